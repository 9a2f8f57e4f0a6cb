/*
 * Reports ad steps, impressions and revenue, and purchases. The event methods fill a parameter
 * array and hand it to Hub.LogEvent, where Hub is the SDK's TrackingManager and not the game-side
 * class of the same name in this namespace. Ad revenue for attribution skips the hub and goes to
 * PlatformServices.Attribution, with the mediation layer translated by GetSourceNameAdjust;
 * purchases go through the hub's own revenue call. Enum values are turned into their names before
 * sending, so renaming a member changes the reported data.
 */
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>One observed step of an ad's life. <paramref name="time"/> is accepted from the ad managers and not sent.</summary>
    public static void TrackingAd(AdFormatTracking format, AdState adState, AdMediation mediation, float time = 0f,
        string adNetwork = NoneText, GameModeName mode = GameModeName.none, ButtonName button = ButtonName.None) =>
        Hub.LogEvent(TrackingEvent.ads, new (object, object?)[]
        {
            (TrackingParam.play_mode, PlayModeOfManager(mode)),
            (TrackingParam.level, Level),
            (TrackingParam.ad_format, format.ToString()),
            (TrackingParam.ad_network, adNetwork),
            ("ad_state", adState.ToString()),
            ("ad_button", button.ToString()),
            (TrackingParam.location, Location),
            (TrackingParam.mediation, mediation.ToString()),
            ("time_event", TimeEvent),
        });

    /// <summary>The impression of a paid ad: always the plain impression event, then the one of the serving layer.</summary>
    public static void TrackingAdImpresstionCostCenter(AdImpressionCostCenterType type, AdMediation mediation, AdFormatTracking format,
        string adNetwork, string currency, double revenue)
    {
        // One array serves both events below, so the second repeats the values of the first. The
        // network name fills both the source and the network entry, while the mediation layer is
        // the platform.
        var parameters = new (TrackingParam, object?)[]
        {
            (TrackingParam.ad_platform, mediation.ToString()),
            (TrackingParam.ad_source, adNetwork),
            (TrackingParam.ad_network, adNetwork),
            (TrackingParam.ad_format, format.ToString()),
            (TrackingParam.currency, currency),
            (TrackingParam.value, revenue),
        };
        // Sent before the type is looked at, so each call produces this event whatever the type.
        Hub.LogEvent(TrackingEvent.ad_impression, parameters);
        // The type alone picks the second event; the mediation argument is only reported as a
        // value. OnlyImpression therefore yields one event, while Admob and Mediation yield two
        // each.
        if (type == AdImpressionCostCenterType.Admob)
            Hub.LogEvent(TrackingEvent.ad_impression_admob, parameters);
        else if (type == AdImpressionCostCenterType.Mediation)
            Hub.LogEvent(TrackingEvent.ad_impression_mediation, parameters);
    }

    /// <summary>
    /// Reports the revenue of one ad as an event of its own, apart from the impression events, and
    /// adds the play mode, level and location that those do not carry. A caller that wants the
    /// attribution service to get the revenue too must also call TrackingAdRevenueMMP.
    /// </summary>
    public static void TrackingAdRevenueCostcenter(AdMediation mediation, AdFormatTracking format, double revenue, string adNetwork,
        string currency, GameModeName mode = GameModeName.none)
    {
        // Read once, so that the location and placement entries below hold the same value.
        var location = Location;
        // Revenue goes out as the number passed in, together with its currency and without
        // conversion: 0.02 is sent as 0.02.
        Hub.LogEvent(TrackingEvent.ad_revenue_sdk, new (object, object?)[]
        {
            (TrackingParam.play_mode, PlayModeOfManager(mode)),
            (TrackingParam.level, Level),
            (TrackingParam.ad_format, format.ToString()),
            (TrackingParam.value, revenue),
            (TrackingParam.currency, currency),
            (TrackingParam.location, location),
            (TrackingParam.ad_platform, mediation.ToString()),
            (TrackingParam.ad_source, adNetwork),
            (TrackingParam.ad_network, adNetwork),
            (TrackingParam.placement, location),
        });
    }

    /// <summary>Ad revenue straight to the attribution service, in the currency reported; nothing without one.</summary>
    public static void TrackingAdRevenueMMP(AdMediation mediation, AdFormatTracking format, double revenue, string adNetwork,
        string currency, string adUnit) =>
        PlatformServices.Attribution?.TrackAdRevenue(GetSourceNameAdjust(mediation), revenue, currency, adNetwork, adUnit, format.ToString());

    /// <summary>A purchase to every attribution target of the hub; <paramref name="name"/> is not sent.</summary>
    public static void TrackIAPMMP(string name, double revenue, string currencyCode, string productId, string transactionId,
        string receipt) =>
        Hub.TrackIAPRevenue(revenue, currencyCode, productId, transactionId, receipt);

    /// <summary>The attribution service's name of the network layer that served an ad.</summary>
    public static string GetSourceNameAdjust(AdMediation mediation) => mediation switch
    {
        AdMediation.admob => "admob_sdk",
        AdMediation.ironSource => "ironsource_sdk",
        AdMediation.max => "applovin_max_sdk",
        AdMediation.pubscale => "admob_sdk",
        _ => "none",
    };
}
