namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>Kinds of monetised placement. Sent as the value names.</summary>
    public enum AdsType
    {
        none = 0,
        banner = 1,
        interstitial = 2,
        rewarded = 3,
        iap = 4,
        app_open = 5,
        collapsible_banner = 6,
        native = 7,
    }
}
