using Engine.Core;
using Quorel.FirebaseService;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;

namespace Quorel.Analytics;

/// <summary>The game-side target for the analytics service.</summary>
public sealed class FirebaseAnalytics : IAnalytic
{
    public bool InitSuccess { get; private set; }

    /// <summary>Once the readiness gate releases, turns analytics collection on.</summary>
    public void Init(params object[] args) => FirebaseInstance.CheckAndTryInit(() =>
    {
        PlatformServices.Analytics?.SetAnalyticsCollectionEnabled(true);
        InitSuccess = true;
        Log.Info("FirebaseAnalytics Inited");
    });

    /// <summary>Sent only when the backend is ready; before that the event is dropped.</summary>
    public void TrackEvent(string eventName)
    {
        if (!FirebaseInstance.HasInstance)
            return;
        PlatformServices.Analytics?.LogEvent(eventName);
        Log.Info("FirebaseAnalytics: " + eventName);
    }

    /// <summary>
    /// Sent at once when the backend is ready, otherwise queued on the readiness gate. The values are converted
    /// now, so the queued send keeps them as they were.
    /// </summary>
    public void TrackEvent(string eventName, Dictionary<string, object?> parameters)
    {
        var converted = FirebaseParameters.ToParameters(parameters);
        if (FirebaseInstance.HasInstance)
            Send(eventName, converted);
        else
            FirebaseInstance.CheckAndTryInit(() => Send(eventName, converted));
    }

    public void ApplicationOnPause(bool paused)
    {
    }

    private static void Send(string eventName, Dictionary<string, object?> parameters)
    {
        foreach (var (key, value) in parameters)
            Log.Info("FirebaseAnalytics: " + eventName + "- Parameters: " + key + "--" + value);
        PlatformServices.Analytics?.LogEvent(eventName, parameters);
    }
}
