using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Quorel;
using QuorelSDK.Runtime.Ad.Adapters;
using QuorelSDK.Runtime.Ad.Settings;
using QuorelSDK.Runtime.Ad.Types;
using QuorelSDK.Runtime.Analytics;
using QuorelSDK.Runtime.QuorelDebug;
using AdNetworkType = QuorelSDK.Runtime.Ad.Types.AdNetworkType;

namespace QuorelSDK.Runtime.Ad.Managers;

/// <summary>
/// The services layer's ad entry point: routes each format to the first network adapter that serves it,
/// keeps the adapter last used per format, and reports rewarded-ad events and revenue to the tracking hub.
/// </summary>
public sealed class AdsManager : Singleton.SingletonMonoBehaviour<AdsManager>
{
    public const string AlreadyInitializedMessage = "AdsManager already initialized";
    public const string MainAdapterSetMessage = "Main ad adapter is already set.";
    public const string AdapterSetMessage = "Add ad adapter is already set.";
    public const string MissingSettingsMessage = AdSettings.ResourceName + " is missing; the ad layer uses its defaults";
    private const string RewardedFormat = "rewarded";

    private AdSettings _settings = new();
    private AdAdapter? _primaryAdapter;
    /// <summary>
    /// FindAdapter searches this in list order, so the earlier entry wins when several serve a
    /// format.
    /// </summary>
    private readonly List<AdAdapter> _secondaryAdapters = [];
    /// <summary>
    /// Set by the parameterless Init once the configured adapters exist; OnAdapterInit stays silent
    /// until then.
    /// </summary>
    private bool _isInitialized;
    /// <summary>
    /// Set by either Init. It limits the parameterless one to a single OnInitSuccessEvent and makes
    /// the other refuse a second setup.
    /// </summary>
    private bool _hasCallInitialized;

    // A close with no open before it must not leave the game paused.
    private float _currentTimeScale = 1f;
    private float _lastFullScreenAdShowTime;
    private readonly AdsConfigController _adsConfigController = new();
    private bool _isBannerShowing;

    // The banner height last reported, in pixels; 0 while no banner is up.
    private int _bannerHeight;
    private readonly Dictionary<AdNetworkType, AdAdapter> _adAdapters = [];
    /// <summary>
    /// The adapter each format last went to. A value may be null, because ShowNativeFullscreen and
    /// LoadReward store their search result even when nothing was found.
    /// </summary>
    private readonly Dictionary<AdTypes, AdAdapter?> _currentAdapters = [];

    public bool IsAdsRemovePurchased { get; set; }

    public bool IsAppOpenLoading { get; set; }

    /// <summary>Real time at which this layer last had a full-screen ad shown (a native full-screen or a rewarded video).</summary>
    public float LastFullScreenAdShowTime => _lastFullScreenAdShowTime;

    /// <summary>The layer's own configuration, made with the manager.</summary>
    public AdsConfigController AdsConfig => _adsConfigController;

    public event Action? OnInitSuccessEvent;

    public event Action<AdActionInfo>? OnAdEvent;

    /// <summary>An adapter reported what it did; in this layer, that it has initialised.</summary>
    public event Action<AdNetworkType, AdAdapterAction>? OnAdAdapterEvent;

    /// <summary>The native full-screen ad was asked to hide.</summary>
    public event Action? OnNativeAdHideEvent;

    /// <summary>The game put a banner on screen (its placeholder on the development host, else the network's).</summary>
    public event Action<AdType>? OnNativeBannerShowedEvent;

    /// <summary>The placeholder banner's height in pixels: once it is up, and again whenever it changes (the window resized).</summary>
    public event Action<int>? OnNativeBannerSizeChangedEvent;

    protected override void Awake()
    {
        base.Awake();
        var loaded = AdSettings.Load();
        if (loaded is null)
            QuorelLogger.LogWarning(MissingSettingsMessage);
        // The settings must be in place before any adapter is made, since AdapterOfClass and
        // AddAdapter hand them to Initialize.
        _settings = loaded ?? new AdSettings();
    }

    protected override void Start() => Init();

    protected override void OnEnable() => EventDispatcher.RegisterListener(EventID.BannerShowing, OnBannerShowing);

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.BannerShowing, OnBannerShowing);

    protected override void Update()
    {
        if (_isBannerShowing)
            ReportBannerHeight();
    }

    public void Init()
    {
        // Manual setup leaves both flags unset, so the Init that takes adapters is still accepted
        // later.
        if (_settings.setupManually)
            return;
        _primaryAdapter = GetAdapter(_settings.primaryAdapter);
        foreach (var network in _settings.secondaryAdapters)
            _secondaryAdapters.Add(GetAdapter(network));
        _isInitialized = true;
        if (_hasCallInitialized)
            return;
        // Raised as soon as the adapters exist, without checking IsLoaded. A listener that
        // subscribes afterwards misses this call.
        OnInitSuccessEvent?.Invoke();
        _hasCallInitialized = true;
    }

    public void Init(AdAdapter primaryAdapter, params AdAdapter[] secondaryAdapter)
    {
        if (_hasCallInitialized)
        {
            QuorelLogger.LogError(AlreadyInitializedMessage);
            return;
        }
        _hasCallInitialized = true;
        _primaryAdapter = AddAdapter(primaryAdapter);
        foreach (var adapter in secondaryAdapter)
            _secondaryAdapters.Add(AddAdapter(adapter));
    }

    /// <summary>The network's adapter on this object, made and initialised on first use; the mediation network's for IronSource, the ad network's for any other value.</summary>
    public AdAdapter GetAdapter(AdNetworkType adNetworkType)
    {
        // A cached adapter counts only while it is alive; otherwise the component is looked up or
        // added again and replaces the entry.
        if (_adAdapters.TryGetValue(adNetworkType, out var cached) && cached.IsAlive)
            return cached;
        // None also takes the AdmobAdapter branch. None and Admob have separate cache entries, but
        // the component lookup in AdapterOfClass lets both lead to one adapter.
        AdAdapter adapter = adNetworkType == AdNetworkType.IronSource ? AdapterOfClass<IronSourceAdapter>() : AdapterOfClass<AdmobAdapter>();
        _adAdapters[adNetworkType] = adapter;
        return adapter;
    }

    public void SetMainAdapter<T>(AdTypes adTypes) where T : AdAdapter, new()
    {
        if (_primaryAdapter is not null)
        {
            QuorelLogger.LogError(MainAdapterSetMessage);
            return;
        }
        var adapter = AdapterOfClass<T>();
        adapter.adTypes = adTypes;
        _primaryAdapter = adapter;
    }

    public void AddAdapter<T>(AdTypes adTypes) where T : AdAdapter, new()
    {
        // The test is by type, so an adapter of a class derived from T also blocks the addition.
        if (_secondaryAdapters.Any(a => a is T))
        {
            QuorelLogger.LogError(AdapterSetMessage);
            return;
        }
        var adapter = AdapterOfClass<T>();
        adapter.adTypes = adTypes;
        _secondaryAdapters.Add(adapter);
    }

    public AdAdapter AddAdapter(AdAdapter adAdapter)
    {
        // Subscribed before Initialize, so that an adapter which finishes inside that call is
        // still heard.
        adAdapter.OnInitializedEvent += OnAdapterInit;
        adAdapter.Initialize(_settings);
        return adAdapter;
    }

    public void ShowBanner(AdPosition position = AdPosition.Bottom, bool isCollapsible = false)
    {
        if (IsAdsRemovePurchased)
            return;
        var adapter = FindAdapter(AdTypes.Banner);
        // Leaving here keeps the adapter stored earlier, so a banner that is already up can still
        // be hidden or destroyed.
        if (adapter is null)
            return;
        adapter.ShowBanner(position, isCollapsible, string.Empty);
        _currentAdapters[AdTypes.Banner] = adapter;
    }

    public void HideBanner(AdPosition position) => CurrentAdapter(AdTypes.Banner)?.HideBanner(position);

    public void DestroyBanner() => CurrentAdapter(AdTypes.Banner)?.DestroyBanner(AdPosition.Bottom);

    /// <summary>Banners are shown through the format routing; a network cannot be picked for one.</summary>
    public void ShowBanner(AdNetworkType adNetworkType, AdPosition position, bool isCollapsible, string placementName)
    {
    }

    public void HideBanner(AdNetworkType adNetworkType, AdPosition position) => GetAdapter(adNetworkType).HideBanner(position);

    public void DestroyBanner(AdNetworkType adNetworkType) => GetAdapter(adNetworkType).DestroyBanner(AdPosition.Bottom);

    public void LoadInterstitial(bool preloadNextAd)
    {
        if (IsAdsRemovePurchased)
            return;
        var adapter = FindAdapter(AdTypes.Interstitial);
        if (adapter is null)
            return;
        adapter.LoadInterstitial(preloadNextAd);
        _currentAdapters[AdTypes.Interstitial] = adapter;
    }

    /// <summary>Interstitials of this program are shown by the game's own ad managers.</summary>
    public void ShowInterstitial()
    {
    }

    public void DestroyInterstitial() => CurrentAdapter(AdTypes.Interstitial)?.DestroyInterstitial();

    public void LoadNativeBanner() => CurrentAdapter(AdTypes.NativeBanner)?.LoadNativeBanner();

    /// <summary>Native banners of this program are shown by the native-ad manager.</summary>
    public void ShowNativeBanner()
    {
    }

    /// <summary>Native banners of this program are hidden by the native-ad manager.</summary>
    public void HideNativeBanner()
    {
    }

    public void ShowNativeFullscreen()
    {
        if (IsAdsRemovePurchased)
            return;
        var adapter = FindAdapter(AdTypes.NativeFullscreen);
        if (adapter is not null)
        {
            adapter.ShowNativeFullscreen();
            _lastFullScreenAdShowTime = Time.RealtimeSinceStartup;
        }
        _currentAdapters[AdTypes.NativeFullscreen] = adapter;
    }

    public void HideNativeFullscreen()
    {
        if (CurrentAdapter(AdTypes.NativeFullscreen) is not { } adapter)
            return;
        adapter.HideNativeFullscreen();
        OnNativeAdHideEvent?.Invoke();
    }

    public void LoadReward()
    {
        if (IsAdsRemovePurchased)
            return;
        var adapter = FindAdapter(AdTypes.Rewarded);
        adapter?.LoadRewardedVideo();
        _currentAdapters[AdTypes.Rewarded] = adapter;
    }

    /// <summary>Unlike the game's facade, this layer lets the remove-ads purchase block rewarded videos too.</summary>
    public void ShowRewarded(Action<bool, GdkReward>? onResponse)
    {
        if (IsAdsRemovePurchased)
            return;
        // The adapter comes from the last LoadReward, not from a new search. Without one,
        // onResponse is not invoked, so a caller must not wait for an answer.
        CurrentAdapter(AdTypes.Rewarded)?.ShowRewardedVideo(onResponse);
    }

    /// <summary>Requests are not reported by this layer.</summary>
    public void OnRequest(string adNetwork)
    {
    }

    public void OnRewardedVideoOpened(string adNetwork)
    {
        TrackingAdEvent(adNetwork, RewardedFormat, "show_success", null);
        AudioListener.Volume = 0f;
        _currentTimeScale = Time.TimeScale;
        _lastFullScreenAdShowTime = Time.RealtimeSinceStartup;
    }

    public void OnRewardedVideoFailed(string adNetwork, string error)
    {
        TrackingAdEvent(adNetwork, RewardedFormat, "show_failed", error);
        AudioListener.Volume = 1f;
        // The next video is requested before the listeners are told, so a handler of OnAdEvent
        // that calls ShowRewarded works with the adapter this new search chose.
        LoadReward();
        OnAdEvent?.Invoke(new AdActionInfo { Message = error, AdType = AdType.Rewarded, ActionType = AdActionType.AdLoadFailed });
    }

    public void OnRewardedVideoClosed(string adNetwork)
    {
        TrackingAdEvent(adNetwork, RewardedFormat, "close", null);
        AudioListener.Volume = 1f;
        Time.TimeScale = _currentTimeScale;
        LoadReward();
    }

    public void OnRewardedVideoPaid(string source, string adNetwork, double value, string placement)
    {
        // The same value goes out twice, as ad revenue and as an ad_impression event. The event
        // states USD without converting, so the value must already be in dollars.
        TrackingManager.TrackAdRevenue(source, value, adNetwork, RewardedFormat, placement);
        TrackingManager.LogEvent(TrackingEvent.ad_impression,
            (TrackingParam.ad_platform, adNetwork),
            (TrackingParam.ad_format, RewardedFormat),
            (TrackingParam.currency, "USD"),
            (TrackingParam.value, value));
    }

    private void OnAdapterInit(bool isSuccess, AdNetworkType networkType)
    {
        if (isSuccess)
            OnAdAdapterEvent?.Invoke(networkType, AdAdapterAction.Initialized);
        if (!_isInitialized || !_hasCallInitialized)
            return;
        if (_primaryAdapter is { IsLoaded: true } && _secondaryAdapters.All(a => a.IsLoaded))
            OnInitSuccessEvent?.Invoke();
    }

    private void OnBannerShowing(object? sender, object[]? param)
    {
        _isBannerShowing = param is [true, ..];
        if (!_isBannerShowing)
        {
            _bannerHeight = 0;
            return;
        }
        OnNativeBannerShowedEvent?.Invoke(AdType.Banner);
        ReportBannerHeight();
    }

    private void ReportBannerHeight()
    {
        var height = BannerHeightInPixels();
        if (height == 0 || height == _bannerHeight)
            return;
        _bannerHeight = height;
        OnNativeBannerSizeChangedEvent?.Invoke(height);
    }

    /// <summary>The placeholder banner's height on screen; 0 when it is not up. A network banner's size stays with its network and is not reported.</summary>
    private static int BannerHeightInPixels() =>
        API.IsInstanceValid() && API.Instance!.bannerAdsFake is { ActiveInHierarchy: true } banner
            ? (int)MathF.Round(RectTransform.Of(banner).GetScreenRect().Height)
            : 0;

    /// <summary>The primary adapter when it serves every requested format, else the first secondary that does.</summary>
    private AdAdapter? FindAdapter(AdTypes adTypes)
    {
        if (_primaryAdapter is not null && _primaryAdapter.IsSupported(adTypes))
            return _primaryAdapter;
        return _secondaryAdapters.FirstOrDefault(a => a.IsSupported(adTypes));
    }

    private AdAdapter? CurrentAdapter(AdTypes adType) => _currentAdapters.GetValueOrDefault(adType);

    private T AdapterOfClass<T>() where T : AdAdapter, new()
    {
        // An adapter already on this object is returned as it is; only one added below is
        // initialised, which avoids a second Initialize.
        var adapter = GetComponent<T>();
        if (adapter is not null)
            return adapter;
        adapter = AddComponent<T>();
        adapter.Initialize(_settings);
        return adapter;
    }

    /// <summary>
    /// The format is sent as both ad_format and type. Location, level and play mode are read at the
    /// moment of the call, and reason is null except for a failed show.
    /// </summary>
    private static void TrackingAdEvent(string adNetwork, string adFormat, string state, string? reason) =>
        TrackingManager.LogEvent(TrackingEvent.ads,
            (TrackingParam.ad_format, adFormat),
            (TrackingParam.ad_network, adNetwork),
            (TrackingParam.type, adFormat),
            (TrackingParam.state, state),
            (TrackingParam.location, TrackingManager.Location),
            (TrackingParam.level, TrackingManager.Level),
            (TrackingParam.play_mode, TrackingManager.PlayMode),
            (TrackingParam.reason, reason));
}
