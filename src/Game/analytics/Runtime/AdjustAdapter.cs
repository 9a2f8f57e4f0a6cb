/*
 * Bridges the tracking hub and the attribution service. AdjustStartup first adds the adapter to
 * TrackingManager and then calls Init, which finds the scene object and, when that object is set
 * to manual start, starts it. From then on the hub's revenue and event calls go to
 * PlatformServices.Attribution, and do nothing while that is null. Data flows back once: when the
 * session starts, the scene object raises SessionSucceeded and the attribution goes to
 * TrackingManager.SetUserProperty, which calls the event adapters and not this one.
 */
using System.Globalization;
using Engine.Core;
using Quorel.Services;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>
/// Starts the attribution service, reports revenue and named events to it, and copies the attribution it
/// learns into analytics user properties through the hub.
/// </summary>
public sealed class AdjustAdapter : MmpAdapter
{
    public const string NoSceneObjectMessage = "No Adjust object found. Please add Adjust object to the scene.";
    public const string NotUsedMessage = "This function is not used for mmp";

    private const string InfoColor = "green";

    /// <summary>
    /// Set by Init, and null before it or when the scene holds no such object.
    /// </summary>
    private AdjustSceneObject? sdk;

    public override void Init(GdkTrackingSettings? settings)
    {
        base.Init(settings);
        QuorelLogger.LogDebug("Initializing AdjustAdapter");
        sdk = EngineObject.FindObjectOfType<AdjustSceneObject>();
        if (sdk is null)
        {
            QuorelLogger.LogError(NoSceneObjectMessage);
            return;
        }
        // An object that is not set to start manually starts the service on its own.
        if (!sdk.startManually || settings is null)
            return;
        var token = settings.adjustSettings.appTokenAndroid;
        // Subscribe before starting: StartSdk launches the routine that raises this event, so a
        // later subscription could miss it.
        sdk.SessionSucceeded += OnSessionSuccess;
        // The token from the settings wins; a null or empty one falls back to the token on the
        // scene object.
        sdk.StartSdk(string.IsNullOrEmpty(token) ? sdk.appToken : token);
    }

    public override void LogEvent(string name) => PlatformServices.Attribution?.TrackEvent(name);

    /// <summary>Every entry travels as a partner parameter, its value as text.</summary>
    public override void LogEvent(string name, Dictionary<string, object?> parameters)
    {
        var partner = new Dictionary<string, object?>();
        // The invariant culture keeps numbers alike on every device: 1.5 is sent as "1.5", never
        // "1,5". A null value becomes empty text. The result goes into a new dictionary, so the
        // caller's one stays unchanged.
        foreach (var (key, value) in parameters)
            partner[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        PlatformServices.Attribution?.TrackEvent(name, partner);
    }

    public override void LogEvent(string name, (string, object?)[] parameters) => QuorelLogger.LogWarning(NotUsedMessage);

    public override void SetUserProperty(string key, string? value) => QuorelLogger.LogWarning(NotUsedMessage);

    /// <summary>Sent only when the settings hold an app token.</summary>
    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt)
    {
        // The settings are those kept by base.Init; when they are null the whole expression is
        // null, so the purchase is skipped as with an empty token.
        if (string.IsNullOrEmpty(GdkTrackingSettings?.adjustSettings.appTokenAndroid))
            return;
        PlatformServices.Attribution?.TrackPurchase(revenue, currencyCode, productId, transactionId);
    }

    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement)
    {
        // The two named networks need a fixed spelling that differs from their enum names:
        // IronSource is sent as "ironSource", not "IronSource". Other values use the enum text, so
        // None is sent as "None".
        var name = source switch
        {
            AdNetworkType.IronSource => "ironSource",
            AdNetworkType.Admob => "admob",
            _ => source.ToString(),
        };
        TrackAdRevenue(name, revenue, adNetwork, adUnit, placement);
    }

    /// <summary>Ad revenue is always reported in US dollars.</summary>
    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement) =>
        PlatformServices.Attribution?.TrackAdRevenue(source, revenue, "USD", adNetwork, adUnit, placement);

    /// <summary>Copies the attribution record into user properties; an unknown cost amount is sent as empty text.</summary>
    public static void SetAttribution(AdjustAttribution attribution)
    {
        QuorelLogger.LogColor(InfoColor, "Adjust::SetAttribution");
        // Unknown fields are empty strings here; FirebaseTrackingAdapter replaces them with "none"
        // before sending.
        TrackingManager.SetUserProperty("adjust_campaign", attribution.campaign);
        TrackingManager.SetUserProperty("adjust_network", attribution.network);
        TrackingManager.SetUserProperty("adjust_adgroup", attribution.adgroup);
        TrackingManager.SetUserProperty("adjust_creative", attribution.creative);
        TrackingManager.SetUserProperty("adjust_cost_type", attribution.costType);
        TrackingManager.SetUserProperty("adjust_cost_currency", attribution.costCurrency);
        // Formatted without regard to the device culture, so 0.25 is sent as "0.25".
        TrackingManager.SetUserProperty("adjust_cost_amount", attribution.costAmount?.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
        TrackingManager.SetUserProperty("adjust_tracker_token", attribution.trackerToken);
        TrackingManager.SetUserProperty("adjust_tracker_name", attribution.trackerName);
        TrackingManager.SetUserProperty("adjust_click_label", attribution.clickLabel);
    }

    /// <summary>
    /// Runs from the scene object's coroutine once the service has a non-empty attribution id, so
    /// some frames may pass after Init.
    /// </summary>
    private void OnSessionSuccess(string attributionId)
    {
        QuorelLogger.LogColor(InfoColor, "Adjust::OnSessionSuccess");
        TrackingManager.SetUserProperty("attribution_id", attributionId);
        if (sdk is not null)
            SetAttribution(sdk.Attribution);
    }
}
