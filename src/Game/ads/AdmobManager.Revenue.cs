using Platform.Ads.Network;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>Paid events of every AdMob format, reported as impression, cost-centre revenue and attribution revenue.</summary>
public sealed partial class AdmobManager
{
    public const string AdmobNetwork = "admob";

    private const double MicrosPerUnit = 1_000_000d;

    /// <summary>The network that served the ad is the mediation adapter named in its response information.</summary>
    public static void ReportPaid(AdFormatTracking format, AdValue value, ResponseInfo? responseInfo)
    {
        var revenue = value.Value / MicrosPerUnit;
        var adapter = responseInfo?.MediationAdapterClassName;
        var network = string.IsNullOrEmpty(adapter) ? NoNetwork : adapter;
        TrackingAdImpresstionCostCenter(AdImpressionCostCenterType.Admob, AdMediation.admob, format, network, value.CurrencyCode, revenue);
        TrackingAdRevenueCostcenter(AdMediation.admob, format, revenue, network, value.CurrencyCode, GameModeName.none);
        TrackingAdRevenueMMP(AdMediation.admob, format, revenue, network, value.CurrencyCode, string.Empty);
    }
}
