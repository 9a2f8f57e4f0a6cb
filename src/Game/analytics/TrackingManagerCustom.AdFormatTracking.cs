namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Ad formats as the ad events name them. Sent as the value names.</summary>
    public enum AdFormatTracking
    {
        none = 0,
        banner = 1,
        interstitial = 2,
        rewarded = 3,
        app_open = 4,
        collapsible = 5,
        native = 6,
        audio = 7,
        mrec = 8,
        rewarded_inter = 9,
    }
}
