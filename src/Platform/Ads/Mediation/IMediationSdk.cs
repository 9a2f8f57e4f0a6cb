namespace Platform.Ads.Mediation;

/// <summary>
/// The mediation SDK: one initialisation for the app, then banner, interstitial and rewarded objects per
/// ad unit, and an impression-level revenue event. Events arrive on the main thread, at the end of a frame.
/// </summary>
public interface IMediationSdk
{
    event Action<MediationConfiguration>? OnInitSuccess;

    event Action<MediationError>? OnInitFailed;

    /// <summary>Raised for every impression of every format, with its revenue.</summary>
    event Action<ImpressionData>? OnImpressionDataReady;

    bool IsInitialized { get; }

    /// <summary>While paused, no ad is loaded or shown.</summary>
    bool IsPaused { get; }

    /// <summary>Starts the SDK for the app; success or failure is raised once.</summary>
    void Init(string appKey, string userId, IReadOnlyList<MediationAdFormat> formats);

    void ShouldTrackNetworkState(bool track);

    /// <summary>Checks the integration and logs what is missing.</summary>
    void ValidateIntegration();

    /// <summary>Forwards the app's pause state.</summary>
    void SetPause(bool paused);

    /// <summary>Tells the networks whether the user gave consent to personalised ads.</summary>
    void SetConsent(bool consent);

    IAdQuality AdQuality { get; }

    IMediationBannerAd CreateBanner(string adUnitId, MediationBannerOptions options);

    IMediationInterstitialAd CreateInterstitial(string adUnitId);

    IMediationRewardedAd CreateRewarded(string adUnitId);
}
