using Engine.Core;
using Quorel.Services;

namespace Quorel.Analytics;

/// <summary>The game-side attribution target: it sends name-only events; everything else does nothing.</summary>
public sealed class AdjustAnalytics : IAnalytic
{
    /// <summary>Stays false: the attribution service is started by the services layer, not here.</summary>
    public bool InitSuccess { get; }

    public void Init(params object[] args)
    {
    }

    public void TrackEvent(string eventName)
    {
        PlatformServices.Attribution?.TrackEvent(eventName);
        Log.Info("AdjustAnalytics: " + eventName);
    }

    public void TrackEvent(string eventName, Dictionary<string, object?> parameters)
    {
    }

    public void ApplicationOnPause(bool paused)
    {
    }
}
