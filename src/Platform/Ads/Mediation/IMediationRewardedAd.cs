namespace Platform.Ads.Mediation;

public interface IMediationRewardedAd
{
    event Action<MediationAdInfo>? OnAdLoaded;

    event Action<MediationError>? OnAdLoadFailed;

    event Action<MediationAdInfo>? OnAdDisplayed;

    event Action<MediationAdInfo, MediationError>? OnAdDisplayFailed;

    event Action<MediationAdInfo>? OnAdClicked;

    event Action<MediationAdInfo>? OnAdClosed;

    event Action<MediationAdInfo>? OnAdInfoChanged;

    /// <summary>Raised before <see cref="OnAdClosed"/> when the viewer watched the ad to the end.</summary>
    event Action<MediationAdInfo, MediationReward>? OnAdRewarded;

    string AdUnitId { get; }

    void LoadAd();

    bool IsAdReady();

    void ShowAd(string? placementName = null);
}
