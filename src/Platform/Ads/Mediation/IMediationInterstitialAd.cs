namespace Platform.Ads.Mediation;

public interface IMediationInterstitialAd
{
    event Action<MediationAdInfo>? OnAdLoaded;

    event Action<MediationError>? OnAdLoadFailed;

    event Action<MediationAdInfo>? OnAdDisplayed;

    event Action<MediationAdInfo, MediationError>? OnAdDisplayFailed;

    event Action<MediationAdInfo>? OnAdClicked;

    event Action<MediationAdInfo>? OnAdClosed;

    event Action<MediationAdInfo>? OnAdInfoChanged;

    string AdUnitId { get; }

    void LoadAd();

    bool IsAdReady();

    void ShowAd(string? placementName = null);
}
