/*
 * Adds a reward to the shared full-screen behaviour, granted when the ad is watched through.
 */
namespace Platform.Ads.Network;

internal sealed class DesktopRewardedAd(DesktopAdNetwork network, string adUnitId, ResponseInfo responseInfo)
    : DesktopFullScreenAd(network, adUnitId, responseInfo, network.Settings.rewarded, "Rewarded Ad"), IRewardedAd
{
    private static readonly Reward GrantedReward = new("reward", 1);

    public void Show(Action<Reward> onUserEarnedReward)
    {
        // Checked before Present, so a null callback throws without using up the ad.
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        Present(rewarded: true, () => onUserEarnedReward(GrantedReward));
    }
}
