/*
 * Runs the shared full-screen flow with the rewarded settings and turns a countdown watched to the
 * end into a reward event.
 */
namespace Platform.Ads.Mediation;

internal sealed class DesktopMediationRewardedAd(DesktopMediationSdk sdk, string adUnitId)
    : DesktopMediationFullScreenAd(sdk, adUnitId, sdk.Settings.rewarded, "rewarded_video", "Rewarded Ad"), IMediationRewardedAd
{
    /// <summary>
    /// Each watched ad grants this same single unit.
    /// </summary>
    private static readonly MediationReward GrantedReward = new("reward", 1);

    public event Action<MediationAdInfo, MediationReward>? OnAdRewarded;

    protected override bool IsRewarded => true;

    protected override void Watched(MediationAdInfo shown) => OnAdRewarded?.Invoke(shown, GrantedReward);
}
