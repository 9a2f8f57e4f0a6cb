using Engine.Json;
using Engine.Storage;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>Which tracking and attribution services a build uses, read from the shipped settings file.</summary>
[Serializable]
public sealed class GdkTrackingSettings
{
    public const string ResourceName = "QuorelAnalyticsSettings";

    public TrackingType trackingTypes;
    public MmpType mmpTypes;
    public AdjustSettings adjustSettings = new();

    /// <summary>True when every bit of <paramref name="type"/> is switched on.</summary>
    public bool IsTrackingEnabled(TrackingType type) => (trackingTypes & type) == type;

    /// <summary>True when every bit of <paramref name="type"/> is switched on.</summary>
    public bool IsMmpTrackingEnabled(MmpType type) => (mmpTypes & type) == type;

    /// <summary>The shipped settings, or null when the file is absent. A file that does not parse counts as absent.</summary>
    public static GdkTrackingSettings? Load()
    {
        var text = Resources.LoadText(ResourceName);
        if (text is null)
            return null;
        try
        {
            return JsonUtility.FromJson<GdkTrackingSettings>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            QuorelLogger.LogError(ResourceName + " could not be read: " + e.Message);
            return null;
        }
    }
}
