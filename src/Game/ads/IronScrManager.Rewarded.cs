/*
 * Creates, loads and shows the mediation rewarded ad. CreateRewarded must have run before a load
 * or show can reach the SDK; it also connects the ad's events to the shared reward handlers.
 * LoadRewardAdInit requests an ad only when none is ready, and ShowAdsReward leaves the checks and
 * callbacks to the shared flow.
 */
using Engine.Core;
using Platform.Ads.Mediation;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// Mediation rewarded ads. The SDK's rewarded loaded and load-failed events are left alone: the in-flight mark
/// stays set from the load until the ad is closed or fails to show, and a failed load is not retried.
/// </summary>
public sealed partial class IronScrManager
{
    public const string VideoUnavailableToast = "Video Ads are unavailable at the moment";

    public override bool IsRewardAdReady() => adsInitializationCompleted && rewardedAd is not null && rewardedAd.IsAdReady();

    public override void ShowAdsReward(Action<bool>? callback, Action<bool>? displayedCallBack, ButtonName buttonName)
    {
        rewardAdShowing = true;
        // The show call uses rewardedAd without a null check, so the flow may run it only once the
        // object exists, as IsRewardAdReady confirms.
        ShowRewardedFlow(callback, displayedCallBack, buttonName, AdMediation.ironSource, VideoUnavailableToast, () => rewardedAd!.ShowAd());
    }

    public override void LoadRewardAdInit()
    {
        // With an ad ready or no object to load, nothing is requested, so the retry count and
        // loading mark are cleared here instead of waiting for an event.
        if (IsRewardAdReady() || rewardedAd is null)
        {
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
            return;
        }
        SetTimeLoadReward();
        TrackingAd(AdFormatTracking.rewarded, AdState.RequestLoad, AdMediation.ironSource, adNetwork: NoNetwork);
        rewardedAd.LoadAd();
    }

    private void CreateRewarded(IMediationSdk sdk)
    {
        var ad = sdk.CreateRewarded(rewardAdUnitId);
        rewardedAd = ad;
        ad.OnAdDisplayed += info => RewardAdImpressionEvent(AdMediation.ironSource, info.AdNetwork);
        ad.OnAdDisplayFailed += (_, error) =>
        {
            RewardAdShowFailedEvent(AdMediation.ironSource, error.ToString(), error.ToString());
            Log.Info("Ironsource Rewarded Ad show failed: " + error);
        };
        // The reward and the close arrive as separate events and go to separate handlers, so
        // closing the ad does not by itself mean that a reward was earned.
        ad.OnAdRewarded += (info, _) => RewardAdRewardedEvent(AdMediation.ironSource, info.AdNetwork);
        ad.OnAdClicked += info => RewardAdClickedEvent(AdMediation.ironSource, info.AdNetwork);
        ad.OnAdClosed += info => RewardAdCloseEvent(AdMediation.ironSource, info.AdNetwork);
        ad.OnAdInfoChanged += info => Log.Info(string.Format("Rewarded ad info changed with ad info {0}", info));
    }
}
