namespace Platform.Ads.Mediation;

public interface IMediationBannerAd
{
    event Action<MediationAdInfo>? OnAdLoaded;

    event Action<MediationError>? OnAdLoadFailed;

    event Action<MediationAdInfo>? OnAdDisplayed;

    event Action<MediationAdInfo, MediationError>? OnAdDisplayFailed;

    event Action<MediationAdInfo>? OnAdClicked;

    event Action<MediationAdInfo>? OnAdCollapsed;

    event Action<MediationAdInfo>? OnAdLeftApplication;

    event Action<MediationAdInfo>? OnAdExpanded;

    string AdUnitId { get; }

    MediationBannerOptions Options { get; }

    /// <summary>Loaded, shown and not destroyed.</summary>
    bool IsVisible { get; }

    void LoadAd();

    void ShowAd();

    void HideAd();

    void DestroyAd();
}
