using System.Collections;
using Engine.Core;
using Quorel.FirebaseService;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;
using QuorelSDK.Runtime.QuorelDebug;

namespace Quorel.Analytics;

/// <summary>
/// The game-side tracker: full event targets (<see cref="Analytics"/>), attribution-only targets
/// (<see cref="LimitedAnalytics"/>) and the ready-made event builders of the game. A failing target is logged
/// and never stops the others or the caller.
/// </summary>
public sealed partial class TrackingManager : SingletonMonoBehaviour<TrackingManager>
{
    /// <summary>How long a full-screen ad counts as the reason the app lost or regained focus.</summary>
    public const float AdReturnWindowSeconds = 2f;

    public static string attributionId = string.Empty;
    public static string firebaseAppInstanceId = string.Empty;

    public string currentScreen = "spl";
    public string adjustAppToken = string.Empty;

    /// <summary>Attribution event tokens of the level and purchase events; empty in this build, so none is sent.</summary>
    public string adjustLevelStartToken = string.Empty;
    public string adjustLevelCompleteToken = string.Empty;
    public string adjustLevelLoseToken = string.Empty;
    public string adjustPurchaseToken = string.Empty;

    public AnalyticID.AdsType adsType = AnalyticID.AdsType.none;

    public List<IAnalytic> Analytics { get; } = [];

    public List<IAnalytic> LimitedAnalytics { get; } = [];

    public bool IsInited { get; private set; }

    /// <summary>Sends the event unchanged to every full target.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object?> parameters) =>
        Each(Analytics, target => target.TrackEvent(eventName, parameters));

    /// <summary>Sends the name, without spaces and with no parameters, to every full target.</summary>
    public void TrackEvent(string eventName)
    {
        var name = WithoutSpaces(eventName);
        Each(Analytics, target => target.TrackEvent(name));
    }

    public void TrackLimitedEvent(string eventName)
    {
        var name = WithoutSpaces(eventName);
        Each(LimitedAnalytics, target => target.TrackEvent(name));
    }

    /// <summary>The attribution target ignores parameters, so this sends nothing through it.</summary>
    public void TrackLimitedEvent(string eventName, Dictionary<string, object?> parameters)
    {
        var name = WithoutSpaces(eventName);
        Each(LimitedAnalytics, target => target.TrackEvent(name, parameters));
    }

    public void TrackAjustEvent(string eventName) => TrackLimitedEvent(eventName);

    /// <summary>This build has no Singular target.</summary>
    public void TrackSingularEvent(string eventName)
    {
    }

    /// <summary>Remembers the attribution device id and, once the backend is ready, sets it as a user property.</summary>
    public void SetUserProperty(string attributionId)
    {
        TrackingManager.attributionId = attributionId;
        if (string.IsNullOrEmpty(attributionId))
        {
            Log.Info("FirebaseAnalytics Attribution Id is EMPTY");
            return;
        }
        StartCoroutine(SetAttributionIdWhenReady(attributionId));
    }

    /// <summary>Notes a full-screen ad, so a focus change within the next two seconds is put down to it.</summary>
    public void ShowAdsEvent(AnalyticID.AdsType adsType)
    {
        this.adsType = adsType;
        StartCoroutine(ClearAdsTypeLater());
    }

    public void CloseAdsEvent() => StartCoroutine(ClearAdsTypeLater());

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
            return;
        StartCoroutine(FirebaseAppInstanceId.Request(id => firebaseAppInstanceId = id));
    }

    protected override void OnEnable() => Application.FocusChanged += OnApplicationFocus;

    protected override void OnDisable() => Application.FocusChanged -= OnApplicationFocus;

    protected override void Start()
    {
        var settings = QuorelSettings.Load();
        if (settings is null)
            Log.Error("Quorel Settings is NULL");
        else
            adjustAppToken = settings.adjustAppToken;
        var firebase = new FirebaseAnalytics();
        firebase.Init();
        Analytics.Add(firebase);
        var adjust = new AdjustAnalytics();
        adjust.Init(adjustAppToken);
        LimitedAnalytics.Add(adjust);
        IsInited = true;
    }

    /// <summary>Reports leaving ("app_ignore") or coming back ("app_back") and the screen, or the ad, it happened on.</summary>
    private void OnApplicationFocus(bool focused)
    {
        TrackEvent(focused ? "app_back" : "app_ignore", new Dictionary<string, object?> { ["screen"] = FocusScreen() });
        Each(Analytics, target => target.ApplicationOnPause(!focused));
        Each(LimitedAnalytics, target => target.ApplicationOnPause(!focused));
    }

    private string FocusScreen() => adsType switch
    {
        AnalyticID.AdsType.interstitial => "inter",
        AnalyticID.AdsType.rewarded => "reward",
        AnalyticID.AdsType.app_open => "appopen",
        _ => currentScreen,
    };

    private IEnumerator ClearAdsTypeLater()
    {
        yield return new WaitForSecondsRealtime(AdReturnWindowSeconds);
        adsType = AnalyticID.AdsType.none;
    }

    private static IEnumerator SetAttributionIdWhenReady(string id)
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseInitCompleted);
        PlatformServices.Analytics?.SetUserProperty("attribution_id", id);
        Log.Info("FirebaseAnalytics SetUserProperty Attribution Id: " + id);
    }

    private static string WithoutSpaces(string name) => (name ?? string.Empty).Replace(" ", string.Empty, StringComparison.Ordinal);

    private static void Each(List<IAnalytic> targets, Action<IAnalytic> call)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            try
            {
                call(targets[i]);
            }
            catch (Exception e)
            {
                QuorelLogger.LogError("Error when sending analytic event: " + e.Message);
            }
        }
    }

    /// <summary>Sends straight to the analytics service, past the targets, as the cost-centre events do.</summary>
    private static void SendToFirebase(string eventName, Dictionary<string, object?> parameters)
    {
        try
        {
            PlatformServices.Analytics?.LogEvent(eventName, FirebaseParameters.ToParameters(parameters));
        }
        catch (Exception e)
        {
            QuorelLogger.LogError("Error when sending analytic event: " + e.Message);
        }
    }

    /// <summary>The listed entries in order, then the caller's extra entries.</summary>
    private static Dictionary<string, object?> Parameters(Dictionary<string, object?>? extra, params (string Key, object? Value)[] entries)
    {
        var parameters = new Dictionary<string, object?>();
        foreach (var (key, value) in entries)
            parameters[key] = value;
        if (extra is not null)
        {
            foreach (var (key, value) in extra)
                parameters[key] = value;
        }
        return parameters;
    }
}
