/*
 * Holds the state shared by the ad formats and brings them up in order. InitStart subscribes to
 * app-state changes and starts the network, whose callback sets adsInitializationCompleted. Init
 * starts two coroutines: WaitLoadAds copies the unit ids and begins the first loads once the
 * remote config and the network are ready, and WaitFirebase takes the intervals and banner
 * settings from the remote data. Each return to the foreground leads through OnAppStateChanged to
 * a request for an app-open ad.
 */
using System.Collections;
using Engine.Core;
using Platform.Ads.Network;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Quorel;

/// <summary>
/// Banner, interstitial and rewarded ads through the AdMob network, and app-open ads shown when the app returns to
/// the foreground. Interstitial and app-open units are grouped by placement and tried in rotation.
/// </summary>
public sealed partial class AdmobManager : AdsManager
{
    public List<string> bannerIDs = [];
    public List<AdsInterIdsGroup> interstitialIDs = [];
    public List<string> rewardVideoIDs = [];
    public IBannerView? bannerView;
    public IInterstitialAd? interstitial;
    public IRewardedAd? rewardedAd;
    public int retryAttemptAppOpen;
    public int maxRetryAttemptAppOpen = DefaultMaxRetryAttempt;
    public int indexAdsOpen;
    public float timeScaleBeforAds = 1f;
    public bool useAdaptive;
    public List<AdsIdsGroup> appOpenAdIds = [];
    public IAppOpenAd? appOpenAd;
    public int currentBannerIndexID;
    /// <summary>
    /// Position within the chosen group; groups can differ in length, so a load checks it before
    /// use.
    /// </summary>
    public int currentInterIndexID;
    /// <summary>
    /// Length of the group GetInterstitialGroup last returned, used as the wrap-around point for
    /// currentInterIndexID.
    /// </summary>
    public int lengthOfAdId;
    public int currentRewardIndexID;
    public DateTime _expireTime = Clock.Now;
    public float appOpenInterval = 10f;
    public float _lastTimeShowAppOpen = -10f;
    public AdsIdsGroup? unitIdAppOpen;
    public bool appOpenAdsLoading;
    public int lengthOfAppOpenID;

    /// <summary>
    /// Doubles as the mark that InitStart has run and as the object to unsubscribe from, which
    /// Network might no longer return.
    /// </summary>
    private IAdNetwork? subscribedNetwork;

    private static IAdNetwork? Network => PlatformServices.AdNetwork;

    /// <summary>Starts the network and listens for the app's return to the foreground.</summary>
    public override void InitStart()
    {
        var network = Network;
        if (network is null || subscribedNetwork is not null)
            return;
        subscribedNetwork = network;
        network.AppStateChanged += OnAppStateChanged;
        network.Initialize(status =>
        {
            adsInitializationCompleted = true;
            Log.Info("ADMOB:" + status);
            Log.Info("Show Banner: adMob:InitDone");
        });
    }

    public override void Init()
    {
        base.Init();
        // The two coroutines wait for different conditions and may finish in either order.
        StartCoroutine(WaitLoadAds());
        StartCoroutine(WaitFirebase());
    }

    public override IEnumerator WaitFirebase()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var apiInfor = RemoteApiInfor;
        interstitialInterval = apiInfor.AdmobInterstitialInterval;
        // Put one interval into the past so that the first ad is not held back: with Now 5 and an
        // interval of 30 this is -25, and 5 - (-25) = 30.
        _lastTimeShowInterstitial = Now - interstitialInterval;
        bannerConfig = RemoteBannerConfig;
        useAdaptive = bannerConfig.IsAdaptiveAdmobBanner;
        appOpenInterval = apiInfor.AppOpenInterval;
        _lastTimeShowAppOpen = Now - appOpenInterval;
    }

    /// <summary>Takes the unit ids, waits for the remote records and the network, then starts every format's first load.</summary>
    public IEnumerator WaitLoadAds()
    {
        var settings = quorelSettings;
        if (settings is null)
        {
            Log.Error("Quorel Settings is NULL");
            yield break;
        }
        // New lists, so adding or removing entries here leaves the settings' own lists alone.
        bannerIDs = [.. settings.admobBannerID];
        interstitialIDs = [.. settings.admobInterstitialID];
        rewardVideoIDs = [.. settings.admobRewardVideoID];
        currentBannerIndexID = 0;
        currentInterIndexID = 0;
        currentRewardIndexID = 0;
        if (settings.admobAppOpenID.Count > 0)
            appOpenAdIds = [.. settings.admobAppOpenID];
        else
            Log.Error("Quorel Settings AdmobAppOpenId is EMPTY");
        // Loading sooner would be wasted: LoadAppOpenAd and LoadInterstitialInit give up while
        // adsInitializationCompleted is false.
        yield return new WaitUntil(() => API.adsConfigLoaded && adsInitializationCompleted);
        if (settings.mediationType == MediationType.Admob || settings.mixAdmobAndMediation)
        {
            if (bannerIDs.Count > 0)
                LoadBannerAd(mBannerPosition);
            else
                Log.Info("Admob Banner Id is EMPTY!");
            if (interstitialIDs.Count > 0)
                LoadInterstitial();
            else
                Log.Info("Admob Interstitial Id is EMPTY!");
            if (rewardVideoIDs.Count > 0)
                LoadRewardAd();
            else
                Log.Info("Admob Rewarded Id is EMPTY!");
        }
        // Outside the mediation test, so app-open ads load whichever mediation is set.
        if (appOpenAdIds.Count > 0)
            LoadAppOpenAd();
        else
            Log.Error("AdmobAppOpenId is EMPTY");
    }

    protected override void OnDestroy()
    {
        // Without this the network's event would keep calling a destroyed manager.
        if (subscribedNetwork is not null)
            subscribedNetwork.AppStateChanged -= OnAppStateChanged;
        subscribedNetwork = null;
    }

    private void OnAppStateChanged(AppState state)
    {
        if (state != AppState.Foreground)
            return;
        Log.Info("App State changed to : " + state);
        ShowAdIfAvailable(true);
    }

    /// <summary>A network's load answer split in two: the loaded ad, or the error when none came.</summary>
    private static Action<TAd?, AdError?> LoadAnswer<TAd>(Action<TAd> loaded, Action<AdError?> failed) where TAd : class =>
        (ad, error) =>
        {
            // The ad alone decides: an error that comes with an ad is ignored, and a missing ad
            // counts as a failure even without an error.
            if (ad is null)
                failed(error);
            else
                loaded(ad);
        };
}
