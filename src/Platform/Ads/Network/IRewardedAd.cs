namespace Platform.Ads.Network;

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when the viewer has watched it to the end.</summary>
    void Show(Action<Reward> onUserEarnedReward);
}
