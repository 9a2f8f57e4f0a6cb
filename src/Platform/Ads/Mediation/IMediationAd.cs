namespace Platform.Ads.Mediation;

/// <summary>What every mediation ad object reports and does, whatever its format.</summary>
public interface IMediationAd
{
    event Action<MediationAdInfo>? OnAdLoaded;

    event Action<MediationError>? OnAdLoadFailed;

    event Action<MediationAdInfo>? OnAdDisplayed;

    event Action<MediationAdInfo, MediationError>? OnAdDisplayFailed;

    event Action<MediationAdInfo>? OnAdClicked;

    string AdUnitId { get; }

    void LoadAd();
}
