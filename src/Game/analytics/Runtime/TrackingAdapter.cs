namespace QuorelSDK.Runtime.Analytics;

/// <summary>One event target of the tracking hub.</summary>
public abstract class TrackingAdapter
{
    public GdkTrackingSettings? GdkTrackingSettings;
    public bool IsInitializing;
    public bool InitSuccess;

    /// <summary>Keeps the settings; <paramref name="settings"/> is null when the build ships none.</summary>
    public virtual void Init(GdkTrackingSettings? settings) => GdkTrackingSettings = settings;

    public abstract void LogEvent(string name);

    public abstract void LogEvent(string name, Dictionary<string, object?> parameters);

    public abstract void LogEvent(string name, (string, object?)[] parameters);

    public abstract void SetUserProperty(string key, string? value);
}
