using System.Collections;
using System.Numerics;
using Engine.Core;
using Quorel.FirebaseService;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// What both network managers share: the load-request protocol with a bounded retry counter per format, the
/// showing flags the facade and the layout read, interstitial pacing in unscaled real time, the callbacks of the
/// request under way and the common event handlers that report every ad event and complete those callbacks.
/// The base forms of the network operations do nothing; the subclasses drive their SDKs.
/// </summary>
public partial class AdsManager : MonoBehaviour
{
    public const int DefaultMaxRetryAttempt = 5;

    public QuorelSettings? quorelSettings;
    public int retryAttemptBanner;
    public int maxRetryAttemptBanner = DefaultMaxRetryAttempt;
    public BannerPosition mBannerPosition = BannerPosition.Bottom;
    public LocationTracking mBannerPlaceID = LocationTracking.none;
    public Dictionary<string, object> bannerDictTracking = [];
    public bool bannerAdShowing;
    public bool bannerLoaded;
    public bool isShowBannerOnLoaded;
    public Vector2 bannerSize = new(0, 145);
    public BannerConfig? bannerConfig;
    public float interstitialInterval = 30f;
    public float _lastTimeShowInterstitial = -30f;
    public int retryAttemptInter;
    public int maxRetryAttemptInter = DefaultMaxRetryAttempt;
    public LocationTracking mInterPlaceID = LocationTracking.none;
    public Dictionary<string, object> interDictTracking = [];
    public Action<bool>? mInterstitialAdCallback;
    public Action<bool>? mInterstitialAdDisplayedCallback;
    public bool interstitialAdShowing;
    public bool showInterWithInterval = true;
    public int retryAttemptReward;
    public int maxRetryAttemptReward = DefaultMaxRetryAttempt;
    public ButtonName mRewardPlaceID = ButtonName.None;
    public Action<bool>? mRewardedAdCallback;
    public Action<bool>? mRewardedAdDisplayedCallback;
    public bool mHaveRewarded;
    public bool rewardAdShowing;
    public bool adsInitializationCompleted;
    public bool isBannerLoading;
    public double _timeLoadBanner;
    public bool interAdsLoading;
    public double _timeLoadInter;
    public bool rewardedAdsLoading;
    public double _timeLoadReward;

    public bool HaveBannerAdsShowing => bannerAdShowing;

    public Vector2 GetBannerSize => bannerSize;

    public bool HaveInterOrRewardShowing => interstitialAdShowing || rewardAdShowing;

    public virtual bool CanShowBanner => adsInitializationCompleted && (Api?.CanShowBanner ?? false);

    public bool CanLoadBanner =>
        adsInitializationCompleted && !isBannerLoading && retryAttemptBanner < maxRetryAttemptBanner && (Api?.CanShowBanerNotCheckLevel ?? false);

    public bool CanShowInterHaveTimeInterval => adsInitializationCompleted && isIntervalShowInter() && (Api?.CanShowInter ?? false);

    public bool CanShowInterNotCheckLevelHaveTimeInterval =>
        adsInitializationCompleted && isIntervalShowInter() && (Api?.CanShowInterNotCheckLevel ?? false);

    public bool CanShowInterNotTimeInterval => adsInitializationCompleted && (Api?.CanShowInter ?? false);

    public bool CanShowInterNotCheckLevelNotTimeInterval => adsInitializationCompleted && (Api?.CanShowInterNotCheckLevel ?? false);

    public bool CanLoadInter =>
        adsInitializationCompleted && !interAdsLoading && retryAttemptInter < maxRetryAttemptInter && !IsInterAdReady(true)
        && (Api?.CanShowInterNotCheckLevel ?? false);

    public bool CanLoadRewarded =>
        adsInitializationCompleted && !rewardedAdsLoading && retryAttemptReward < maxRetryAttemptReward && !IsRewardAdReady();

    /// <summary>The facade; absent only in a scene without one, where every gate it answers counts as closed.</summary>
    protected static API? Api => API.Instance;

    /// <summary>The remote records; the shipped defaults while no remote configuration runs.</summary>
    protected static ApiInfor RemoteApiInfor => FirebaseRemote.Instance?.GetApiInfor() ?? new ApiInfor();

    protected static BannerConfig RemoteBannerConfig => FirebaseRemote.Instance?.GetBannerConfig() ?? new BannerConfig();

    /// <summary>Pacing and request times are unscaled real time, so a paused game still counts them.</summary>
    protected static float Now => Time.RealtimeSinceStartup;

    public virtual void InitStart()
    {
    }

    /// <summary>Called by the facade once the remote advertising records are in.</summary>
    public virtual void Init() => quorelSettings = Api?.GetQuorelSettings();

    /// <summary>Waits for the remote records, then paces the first interstitial so that it may come at once.</summary>
    public virtual IEnumerator WaitFirebase()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        interstitialInterval = RemoteApiInfor.InterstitialInterval;
        _lastTimeShowInterstitial = Now - interstitialInterval;
    }

    public virtual void LoadBannerAdInit(BannerPosition position, bool isRenew = false)
    {
    }

    public virtual void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking = null)
    {
    }

    /// <summary>Clears the banner flags and tells the layout the banner is gone.</summary>
    public virtual void HideAdsBanner()
    {
        bannerAdShowing = false;
        isShowBannerOnLoaded = false;
        PostBannerShowing(false);
    }

    public virtual void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking = null, bool showWithInterval = true)
    {
    }

    public virtual bool IsInterAdReady(bool withInterval = true) => false;

    public virtual bool isIntervalShowInter() => interstitialInterval <= Now - _lastTimeShowInterstitial;

    public virtual void LoadInterstitialInit()
    {
    }

    public virtual bool IsRewardAdReady() => false;

    public virtual void LoadRewardAdInit()
    {
    }

    public virtual void ShowAdsReward(Action<bool>? callback, Action<bool>? displayedCallBack, ButtonName buttonName)
    {
    }

    public void ResetTimeShowInterstitial() => _lastTimeShowInterstitial = Now;

    public void SetTimeRequestLoadBanner() => _timeLoadBanner = Time.RealtimeSinceStartupAsDouble;

    public void SetTimeLoadInter() => _timeLoadInter = Time.RealtimeSinceStartupAsDouble;

    public void SetTimeLoadReward() => _timeLoadReward = Time.RealtimeSinceStartupAsDouble;

    public void AdsLog(string logContent, LogType maxLogType = LogType.Debug)
    {
        if (maxLogType == LogType.Debug)
            Log.Info(logContent);
        else
            Log.Warning(logContent);
    }

    protected override void Start()
    {
        if (AdsConsent.AdsMayBeRequested)
            InitStart();
        else
            StartCoroutine(InitStartOnceConsentAnswered());
        StartCoroutine(WaitFirebase());
    }

    /// <summary>The network starts only once the player's consent answer is there to hand it.</summary>
    private IEnumerator InitStartOnceConsentAnswered()
    {
        yield return new WaitUntil(() => AdsConsent.AdsMayBeRequested);
        InitStart();
    }

    protected void PostBannerShowing(bool showing) => EventDispatcher.PostEvent(EventID.BannerShowing, this, [showing]);

    protected void PostToast(string line) => EventDispatcher.PostEvent(EventID.ShowToast, this, [line]);

    /// <summary>Runs the facade's loading overlay for <paramref name="seconds"/> of real time, then <paramref name="then"/>.</summary>
    protected static void AfterLoadingOverlay(float seconds, Action then)
    {
        var api = Api;
        if (api is null)
            then();
        else
            api.ShowLoading(then, seconds);
    }

    protected static void HideLoadingOverlay() => Api?.ActiveLoading(false);

    /// <summary>Hands a request's close and display callbacks over exactly once each.</summary>
    protected static void Complete(ref Action<bool>? callback, bool result)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke(result);
    }
}
