using Engine.Core;
using Engine.Graphics;
using QuorelSDK.Runtime.Ad.Settings;
using QuorelSDK.Runtime.Ad.Types;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Ad.Adapters;

/// <summary>
/// One ad network behind the ad layer: it initialises the network and serves the formats in <see cref="adTypes"/>.
/// The manager routes each request to the first adapter whose formats cover it.
/// </summary>
public abstract class AdAdapter : MonoBehaviour
{
    public const string NoPreloadMessage = "No preload set";

    public AdSettings? AdSettings;
    public AdTypes adTypes = AdTypes.All;

    public bool IsLoaded { get; private set; }

    public bool IsAppOpenShowed;
    public bool IsBannerShowed;
    public bool IsInterstitialShowed;
    public bool IsRewardedShowed;

    /// <summary>Raised by a network when it has finished initialising, with whether it succeeded.</summary>
    public event Action<bool, AdNetworkType>? OnInitializedEvent;

    /// <summary>Work waiting for initialisation; run once and forgotten by <see cref="OnInitSuccess"/>.</summary>
    public event Action? EventToCallAfterInit;

    public virtual bool CanShowBanner => IsLoaded && adTypes.HasFlag(AdTypes.Banner);

    public virtual bool CanShowCollapsibleBanner => IsLoaded && adTypes.HasFlag(AdTypes.CollapsibleBanner);

    public virtual bool CanShowNativeBanner => IsLoaded && adTypes.HasFlag(AdTypes.NativeBanner);

    public virtual void Initialize(AdSettings? settings)
    {
        AdSettings = settings;
        Initialize();
    }

    public abstract void Initialize();

    public abstract void DestroyBanner(AdPosition position = AdPosition.Bottom);

    public abstract void ShowBanner(AdPosition position = AdPosition.Bottom, bool isCollapsible = false, string placementName = "");

    public abstract void HideBanner(AdPosition position = AdPosition.Bottom);

    public abstract void LoadInterstitial(bool preloadNexAd);

    public abstract void ShowInterstitial();

    public abstract void DestroyInterstitial();

    public abstract void LoadNativeBanner();

    public abstract void LoadNativeFullscreen();

    public abstract void ShowNativeFullscreen();

    public abstract void HideNativeFullscreen();

    public abstract void LoadRewardedVideo();

    public abstract void ShowRewardedVideo(Action<bool, GdkReward>? callback = null);

    public virtual void Preload() => QuorelLogger.LogColor(Color.Yellow, NoPreloadMessage);

    public abstract void LoadAndInitAppOpen();

    public abstract void ShowOpenAd();

    /// <summary>Runs the work that waited for initialisation, then forgets it so it never runs twice.</summary>
    public void OnInitSuccess()
    {
        EventToCallAfterInit?.Invoke();
        EventToCallAfterInit = null;
    }

    /// <summary>True when every format of <paramref name="type"/> is served by this adapter.</summary>
    public bool IsSupported(AdTypes type) => (adTypes & type) == type;

    public bool IsAdShowed(AdType adType) => adType switch
    {
        AdType.Banner => IsBannerShowed,
        AdType.Interstitial => IsInterstitialShowed,
        AdType.Rewarded => IsRewardedShowed,
        _ => false,
    };

    public static bool IsEditor() => Application.IsEditor;

    /// <summary>For networks: marks the adapter ready, tells the listeners, then runs the work that waited for it.</summary>
    protected void ReportInitialized(AdNetworkType network)
    {
        IsLoaded = true;
        OnInitializedEvent?.Invoke(true, network);
        OnInitSuccess();
    }

    /// <summary>Runs the callback now when the network is ready, else once it has initialised.</summary>
    public void WaitInitAndCall(Action callback)
    {
        if (IsLoaded)
            callback();
        else
            EventToCallAfterInit += callback;
    }
}
