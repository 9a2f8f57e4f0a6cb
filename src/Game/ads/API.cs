using System.Collections;
using Engine.Core;
using Engine.UI;
using Quorel.FirebaseService;

namespace Quorel;

/// <summary>
/// The one door through which the game asks for ads: the gates, the banner, interstitial and rewarded flows with
/// exactly one callback each, the pause of game time and sound while a full-screen ad is up, the loading overlay,
/// the development host's placeholder ads and the native full-screen ad that follows interstitials.
/// Either network manager may be absent; every operation checks.
/// </summary>
public sealed partial class API : SingletonMonoBehaviour<API>
{
    public const string LoadingText = "LOADING...";

    /// <summary>
    /// The showing gates stay shut while this is false. TakeRemoteRecords sets it once the
    /// thresholds and configs are in place.
    /// </summary>
    public static bool adsConfigLoaded;
    public static int levelStartShowInter;
    public static int levelStartShowBanner;
    public static int levelStartShowCollapsibleBanner;
    public static int levelStartShowNative;
    public static int levelStartShowPubScaleNative;
    public static int levelStartShowAppOpen;
    /// <summary>
    /// Set once the save data is loaded, before the remote records arrive, so it does not mean that
    /// ads can be shown.
    /// </summary>
    public static bool apiStarted;
    public static bool isFirstOpenTime;

    public CompatAdsManager? compatAdsManager;
    public QuorelSettings? quorelSettings;
    public AdsManager? adsManager;
    public AdmobManager? admobAdsManager;
    public bool isShowAppOpenOrInterStartGame;
    public Transform? transSpawnAdsFake;
    public GameObject? loadingObj;
    public Text? loadingInfoText;
    public GameObject? fullScreenAdsFake;
    public GameObject? bannerAdsFake;
    public int fakeAppOpenWaitingTime = 3;
    public int fakeInterWaitingTime = 6;
    public int fakeRewardWaitingTime = 8;
    /// <summary>
    /// Interstitials displayed since the last native full-screen ad: OnInterstitialDisplayed adds
    /// one, and the native ad coming up sets it back to 0.
    /// </summary>
    public int currentCountInterShowNative;
    public ApiInfor? apiInfo;
    public BannerConfig? bannerConfig;
    public NativeBannerConfig? nativeBannerConfig;
    public NativeAdFullConfig? nativeAdFullConfig;
    /// <summary>
    /// The game speed saved when a full-screen ad pauses the game and written back when it closes.
    /// It starts at 1, so a restore with no pause before it gives normal speed.
    /// </summary>
    public float currentTimeScale = 1f;

    /// <summary>
    /// The one rewarded request in progress. CallbackRewardVideo clears it before invoking it, so a
    /// second report cannot call the caller again.
    /// </summary>
    private Action<bool>? _onRewardSuccess;

    /// <summary>Clears the run-wide flags and thresholds: a fresh run, for tests and restarts.</summary>
    public static void Reset()
    {
        // Only static state is cleared; configs, counters and manager references belong to the
        // instance and stay as they are.
        adsConfigLoaded = false;
        levelStartShowInter = 0;
        levelStartShowBanner = 0;
        levelStartShowCollapsibleBanner = 0;
        levelStartShowNative = 0;
        levelStartShowPubScaleNative = 0;
        levelStartShowAppOpen = 0;
        apiStarted = false;
        isFirstOpenTime = false;
    }

    /// <summary>The services settings, read from the shipped file the first time they are asked for.</summary>
    public QuorelSettings? GetQuorelSettings()
    {
        // A load that yields null is not remembered, so the next call tries again.
        if (quorelSettings is null)
        {
            quorelSettings = QuorelSettings.Load();
            Log.Info("Got Data at: " + QuorelSettings.ResourceName);
        }
        return quorelSettings;
    }

    protected override void Awake()
    {
        base.Awake();
        // An instance that is not the registered singleton stops here and builds no second
        // overlay.
        if (!ReferenceEquals(Instance, this))
            return;
        Time.TargetFrameRate = 60;
        ATT.attTrackingDone = true;
        GetQuorelSettings();
        // Must come before Start, whose ActiveLoading(false) hides the loading object made here.
        BuildOverlay();
    }

    protected override void Start()
    {
        EventDispatcher.RegisterListener(EventID.BuyRemoveAds, BuyRemoveAdsEventRegisterListener);
        ActiveLoading(false);
        // Binding precedes the null check below, so a manager found in the scene also gets its
        // handlers attached.
        BindManagers();
        if (compatAdsManager is not null)
        {
            compatAdsManager.OnNativeBannerShow += OnNativeBannerShow;
            compatAdsManager.OnNativeBannerLoadedFailed += OnNativeBannerLoadedFailed;
            compatAdsManager.OnNativeBannerPaid += OnNativeBannerPaid;
            compatAdsManager.OnNativeFullscreenHide += OnNativeFullscreenHide;
            compatAdsManager.OnNativeFullscreenPaid += OnNativeFullscreenPaid;
        }
        StartCoroutine(WaitDataAndRemote());
        StartCoroutine(WaitRemoteForMessaging());
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveListener(EventID.BuyRemoveAds, BuyRemoveAdsEventRegisterListener);
        UnsubscribeMessaging();
    }

    /// <summary>Managers the scene did not hand over are taken from the live objects of the run.</summary>
    private void BindManagers()
    {
        compatAdsManager ??= FindObjectOfType<CompatAdsManager>();
        // The lookup asks for IronScrManager, not for the field's wider type AdsManager, so this
        // slot is filled with that manager in particular.
        adsManager ??= FindObjectOfType<IronScrManager>();
        admobAdsManager ??= FindObjectOfType<AdmobManager>();
    }

    private IEnumerator WaitDataAndRemote()
    {
        yield return new WaitUntil(() => GameData.allDataLoaded);
        if (!FirstOpen)
        {
            FirstOpen = true;
            isFirstOpenTime = true;
        }
        apiStarted = true;
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        // No ad is loaded or shown before the player has answered the consent form.
        yield return new WaitUntil(() => AdsConsent.AdsMayBeRequested);
        TakeRemoteRecords();
    }

    private void TakeRemoteRecords()
    {
        var remote = FirebaseRemote.Instance;
        // With no remote instance or no record, a default object is used, so the code below can
        // read the configs without null checks.
        apiInfo = remote?.GetApiInfor() ?? new ApiInfor();
        levelStartShowInter = apiInfo.LevelStartShowInter;
        levelStartShowBanner = apiInfo.LevelStartShowBanner;
        levelStartShowCollapsibleBanner = apiInfo.LevelStartShowCollapsibleBanner;
        levelStartShowNative = apiInfo.LevelStartShowNative;
        levelStartShowPubScaleNative = apiInfo.LevelStartShowPubScaleNative;
        levelStartShowAppOpen = apiInfo.LevelStartShowAppOpen;
        bannerConfig = remote?.GetBannerConfig() ?? new BannerConfig();
        nativeBannerConfig = remote?.GetNativeBannerConfig() ?? new NativeBannerConfig();
        nativeAdFullConfig = remote?.GetNativeAdFullConfig() ?? new NativeAdFullConfig();
        // Starting at the required count lets the first interstitial be followed by a native ad.
        // With a required count of 3, the first interstitial makes it 4 and qualifies; the native
        // ad resets it to 0, and the third interstitial after that qualifies again.
        currentCountInterShowNative = nativeAdFullConfig.CountShowBeforeInter;
        // Set after the thresholds and configs that the gates read, and before the managers start,
        // so a gate read during their Init already sees the final values.
        adsConfigLoaded = true;
        if (adsManager is not null)
            adsManager.Init();
        if (admobAdsManager is not null)
            admobAdsManager.Init();
        if (compatAdsManager is null)
            return;
        // The ad ids are handed over before the load calls below, which would otherwise start
        // without them.
        compatAdsManager.SetNativeBannerIds([.. nativeBannerConfig.ListIdNativeBanner]);
        compatAdsManager.SetFullScreenIds([.. nativeAdFullConfig.ListIdNativeFull]);
        compatAdsManager.LoadNativeFullscreen();
        compatAdsManager.LoadNativeBanner(false);
        compatAdsManager.SetNativeBannerAutoCollapseTime(nativeBannerConfig.AutoCollapseTime);
    }

    private void BuyRemoveAdsEventRegisterListener(object? sender, object[]? param)
    {
        // A banner already on screen does not ask the gate again, so it has to be hidden here.
        // Later requests are refused by the gates that read IsRemoveAds.
        HideBanner();
        HideNativeBanner();
    }
}
