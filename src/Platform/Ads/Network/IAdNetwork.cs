namespace Platform.Ads.Network;

/// <summary>
/// The ad network SDK: initialisation, banners, and full-screen ads obtained by asynchronous load.
/// Every callback and ad event arrives on the main thread, at the end of a frame.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Raised when the app goes to the background or returns to the foreground.</summary>
    event Action<AppState>? AppStateChanged;

    bool IsInitialized { get; }

    RequestConfiguration RequestConfiguration { get; set; }

    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs once, when every adapter has reported.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>An adaptive banner size as wide as <paramref name="width"/> pixels, for the current orientation.</summary>
    AdSize AdaptiveBannerSize(int width);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);
}
