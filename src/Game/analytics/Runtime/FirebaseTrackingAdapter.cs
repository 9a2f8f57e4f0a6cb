using Quorel.Services;
using QuorelSDK.Runtime.Core;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>
/// Sends events and user properties to the analytics service. Until the readiness gate has an app instance,
/// each send is queued on the gate and delivered, in order, when it releases.
/// </summary>
public sealed class FirebaseTrackingAdapter : TrackingAdapter
{
    public override void Init(GdkTrackingSettings? settings)
    {
        base.Init(settings);
        if (FirebaseInstance.HasInstance)
            return;
        IsInitializing = true;
        FirebaseInstance.TryCall(() =>
        {
            IsInitializing = false;
            InitSuccess = true;
        });
    }

    public override void LogEvent(string name) => Send(name, []);

    public override void LogEvent(string name, Dictionary<string, object?> parameters) =>
        Send(name, FirebaseParameters.ToParameters(parameters));

    public override void LogEvent(string name, (string, object?)[] parameters) =>
        Send(name, FirebaseParameters.ToParameters(parameters));

    /// <summary>An empty or missing value is set as "none".</summary>
    public override void SetUserProperty(string key, string? value)
    {
        var text = string.IsNullOrEmpty(value) ? FirebaseParameters.MissingValue : value;
        WhenReady(() => PlatformServices.Analytics?.SetUserProperty(key, text));
    }

    /// <summary>The values are converted at once, so a caller that reuses its dictionary cannot change a queued send.</summary>
    private static void Send(string name, Dictionary<string, object?> parameters)
    {
        QuorelLogger.LogDebug("Firebase Log event: " + name);
        WhenReady(() => PlatformServices.Analytics?.LogEvent(name, parameters));
    }

    private static void WhenReady(Action send)
    {
        if (FirebaseInstance.HasInstance)
            send();
        else
            FirebaseInstance.TryCall(send);
    }
}
