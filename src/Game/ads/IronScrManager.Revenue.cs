/*
 * Reports what each impression earned. The SDK event enters at ImpressionDataReadyEvent, which
 * maps the format with FormatOfImpression and sends the same figures to three trackers.
 */
using Platform.Ads.Mediation;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>Impression-level revenue of the mediation service, always in US dollars.</summary>
public sealed partial class IronScrManager
{
    public const string RevenueCurrency = "USD";

    /// <summary>The format whose name contains the reported one (ignoring case): banner, then interstitial, else rewarded.</summary>
    public static AdFormatTracking FormatOfImpression(string reportedFormat)
    {
        // The constant is searched for the reported text, not the other way round. For example,
        // "INTER" is not in "banner" but is in "interstitial", so it yields interstitial;
        // "rewarded_video" is in neither and yields rewarded.
        if ("banner".Contains(reportedFormat, StringComparison.OrdinalIgnoreCase))
            return AdFormatTracking.banner;
        if ("interstitial".Contains(reportedFormat, StringComparison.OrdinalIgnoreCase))
            return AdFormatTracking.interstitial;
        return AdFormatTracking.rewarded;
    }

    private void ImpressionDataReadyEvent(ImpressionData impressionData)
    {
        var format = FormatOfImpression(impressionData.AdFormat);
        // An impression without a revenue figure is still reported, with 0.
        var revenue = impressionData.Revenue ?? 0d;
        var network = impressionData.AdNetwork;
        TrackingAdImpresstionCostCenter(AdImpressionCostCenterType.Mediation, AdMediation.ironSource, format, network, RevenueCurrency, revenue);
        TrackingAdRevenueCostcenter(AdMediation.ironSource, format, revenue, network, RevenueCurrency, GameModeName.none);
        TrackingAdRevenueMMP(AdMediation.ironSource, format, revenue, network, RevenueCurrency, impressionData.MediationAdUnitId);
    }
}
