using Quorel.Analytics;

namespace Game.Tests.App;

/// <summary>A target of the game-side tracker that writes each event to a shared trace as "source name key=value ...".</summary>
public sealed class GameplayTraceTarget(string source, List<string> trace) : IAnalytic
{
    public bool InitSuccess => true;

    public void Init(params object[] args)
    {
    }

    public void TrackEvent(string eventName) => trace.Add(source + " " + eventName);

    public void TrackEvent(string eventName, Dictionary<string, object?> parameters) =>
        trace.Add(GameplayTraceService.Line(source, eventName, parameters));

    public void ApplicationOnPause(bool paused)
    {
    }
}
