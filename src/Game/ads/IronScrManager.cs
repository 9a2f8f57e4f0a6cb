/*
 * Starts the mediation SDK and prepares its ads. Init subscribes to the SDK, reads the unit ids
 * and starts SetUserIdAndInit, which waits for the user id before starting the SDK. Success leads
 * to SdkInitializationCompletedEvent, which creates and loads the interstitial and rewarded ads at
 * once, while the banner waits for the remote configuration. OnDestroy undoes the subscriptions.
 */
using System.Collections;
using Engine.Core;
using Platform.Ads.Mediation;
using Quorel.FirebaseService;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;

namespace Quorel;

/// <summary>
/// Banner, interstitial and rewarded ads through the mediation service, and the service's impression-level
/// revenue. The SDK starts once the analytics instance id is known (or after a bounded wait), with that id as
/// the user id; the app's pause state is forwarded to it.
/// </summary>
public sealed partial class IronScrManager : AdsManager
{
    public const float UserIdWaitSeconds = 10f;

    public bool useAdaptiveBanner;
    public string bannerAdUnitId = string.Empty;
    public string bannerMRECAdUnitId = string.Empty;
    public string interstitialAdUnitId = string.Empty;
    public string rewardAdUnitId = string.Empty;
    public IMediationBannerAd? bannerAd;
    /// <summary>
    /// This and rewardedAd stay null until the SDK reports success, so their users have to check
    /// for null.
    /// </summary>
    public IMediationInterstitialAd? interstitialAd;
    public IMediationRewardedAd? rewardedAd;

    /// <summary>
    /// The instance whose events are subscribed, or null. It keeps a repeated Init from subscribing
    /// twice and tells OnDestroy which instance to release.
    /// </summary>
    private IMediationSdk? subscribedSdk;

    private static IMediationSdk? Sdk => PlatformServices.Mediation;

    public override void Init()
    {
        base.Init();
        var sdk = Sdk;
        if (sdk is not null && subscribedSdk is null)
        {
            // Subscribed before the coroutine can start the SDK, so that its success or failure is
            // not missed.
            subscribedSdk = sdk;
            sdk.OnInitSuccess += SdkInitializationCompletedEvent;
            sdk.OnInitFailed += SdkInitializationFailedEvent;
        }
        var settings = quorelSettings;
        if (settings is null)
        {
            Log.Error("Quorel Settings is NULL");
            return;
        }
        if (string.IsNullOrEmpty(settings.irsAppKey))
        {
            Log.Error("QuorelSettings IronsouceAppKey is EMPTY!!!");
            return;
        }
        bannerAdUnitId = FirstId(settings.irsBannerID);
        bannerMRECAdUnitId = FirstId(settings.irsMRECBannerID);
        interstitialAdUnitId = FirstId(settings.irsInterstitialID);
        rewardAdUnitId = FirstId(settings.irsRewardedID);
        // The unit ids are assigned first, because the success handler creates the ads from them.
        StartCoroutine(SetUserIdAndInit(settings.irsAppKey));
    }

    /// <summary>
    /// The event is static and would keep a destroyed manager reachable and called, so OnDestroy
    /// has to remove this handler.
    /// </summary>
    protected override void Awake() => Application.PauseChanged += OnApplicationPause;

    protected override void OnDestroy()
    {
        Application.PauseChanged -= OnApplicationPause;
        if (subscribedSdk is null)
            return;
        subscribedSdk.OnInitSuccess -= SdkInitializationCompletedEvent;
        subscribedSdk.OnInitFailed -= SdkInitializationFailedEvent;
        // Removing a handler that was not added does nothing, so this also holds when the SDK
        // never finished starting.
        subscribedSdk.OnImpressionDataReady -= ImpressionDataReadyEvent;
        subscribedSdk = null;
    }

    /// <summary>Losing the focus pauses the SDK; regaining it resumes it.</summary>
    private void OnApplicationPause(bool paused) => Sdk?.SetPause(paused);

    /// <summary>
    /// Only the first id of the first group is used. An empty list, or an empty first group, gives
    /// an empty string even if a later group has ids.
    /// </summary>
    private static string FirstId(List<AdsInterIdsGroup> groups) =>
        groups.Count > 0 && groups[0].adsIds.Count > 0 ? groups[0].adsIds[0] : string.Empty;

    /// <summary>Waits up to <see cref="UserIdWaitSeconds"/> of unscaled time for the analytics instance id, then starts the SDK.</summary>
    private IEnumerator SetUserIdAndInit(string appKey)
    {
        // Unscaled time keeps the wait bounded while the game is paused with a time scale of 0.
        // The id is polled once per frame, so the SDK starts early when it arrives.
        var deadline = Time.UnscaledTimeAsDouble + UserIdWaitSeconds;
        while (string.IsNullOrEmpty(AdjustInitializer.firebaseAppInstanceId) && Time.UnscaledTimeAsDouble < deadline)
            yield return null;
        var userId = AdjustInitializer.firebaseAppInstanceId;
        // After a timeout the SDK starts all the same, with an empty user id.
        if (string.IsNullOrEmpty(userId))
            userId = string.Empty;
        else
            Log.Info("IronSource Set User Id: " + userId);
        var sdk = Sdk;
        if (sdk is null)
            yield break;
        sdk.Init(appKey, userId, [MediationAdFormat.Banner, MediationAdFormat.Interstitial, MediationAdFormat.Rewarded]);
        sdk.ValidateIntegration();
        sdk.AdQuality.Initialize(appKey);
    }

    private void SdkInitializationCompletedEvent(MediationConfiguration configuration)
    {
        Log.Info("IronSource sdk Initialization Completed");
        // Set before the loads below, because LoadInterstitialInit refuses to request an ad while
        // this is false.
        adsInitializationCompleted = true;
        var sdk = Sdk;
        if (sdk is null)
            return;
        sdk.ShouldTrackNetworkState(true);
        CreateInterstitial(sdk);
        CreateRewarded(sdk);
        // Removing before adding keeps a single subscription if the success event comes again; a
        // second one would report each impression's revenue twice.
        sdk.OnImpressionDataReady -= ImpressionDataReadyEvent;
        sdk.OnImpressionDataReady += ImpressionDataReadyEvent;
        StartCoroutine(WaitRemoteAndLoadBanner());
        LoadInterstitial();
        LoadRewardAd();
    }

    private void SdkInitializationFailedEvent(MediationError error) => Log.Error("Ironsource Sdk Initialization Failed: " + error);

    private IEnumerator WaitRemoteAndLoadBanner()
    {
        // This wait has no time limit: until the remote data is complete, this routine creates no
        // banner.
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        bannerConfig = RemoteBannerConfig;
        // Must be set before InitLoadBanner, which reads it to choose the size.
        useAdaptiveBanner = bannerConfig.IsAdaptiveMediationBanner;
        InitLoadBanner();
        LoadBannerAd(mBannerPosition);
    }
}
