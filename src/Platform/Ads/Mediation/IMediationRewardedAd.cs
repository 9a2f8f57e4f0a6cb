namespace Platform.Ads.Mediation;

public interface IMediationRewardedAd : IMediationFullScreenAd
{
    /// <summary>Raised before <see cref="IMediationFullScreenAd.OnAdClosed"/> when the viewer watched the ad to the end.</summary>
    event Action<MediationAdInfo, MediationReward>? OnAdRewarded;
}
