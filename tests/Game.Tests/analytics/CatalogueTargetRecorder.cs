using Quorel.Analytics;

namespace Game.Tests.Analytics;

/// <summary>A target of the game-side tracker that keeps every event as "name key=value ...".</summary>
public sealed class CatalogueTargetRecorder : IAnalytic
{
    public List<string> Events { get; } = [];

    public bool InitSuccess => true;

    public void Init(params object[] args)
    {
    }

    public void TrackEvent(string eventName) => Events.Add(eventName);

    public void TrackEvent(string eventName, Dictionary<string, object?> parameters) =>
        Events.Add(string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value).Prepend(eventName)));

    public void ApplicationOnPause(bool paused)
    {
    }
}
