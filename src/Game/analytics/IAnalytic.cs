namespace Quorel.Analytics;

/// <summary>An event target of the game-side tracker.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; }

    void Init(params object[] args);

    void TrackEvent(string eventName);

    void TrackEvent(string eventName, Dictionary<string, object?> parameters);

    void ApplicationOnPause(bool paused);
}
