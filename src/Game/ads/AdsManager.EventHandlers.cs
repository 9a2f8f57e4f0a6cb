/*
 * Turns ad SDK events into tracking records and changes to the state that AdsManager's load and
 * show methods share. The show flows store the caller's callbacks and present the ad; the later
 * show-failed or close event arrives here and completes what is still pending. Failures and closed
 * full-screen ads lead back into the Load methods, which return at once while their in-flight mark
 * is set, so a handler clears that mark before asking again. The retry counters link the two
 * sides: a Load method raises them, a successful load or a close sets them back to 0.
 */
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// The handlers both managers forward their SDK events to: each reports the event, then completes the request's
/// callbacks and restarts loading where the event ends an ad's life.
/// </summary>
public partial class AdsManager
{
    /// <summary>
    /// Reported as the ad network where no name is at hand, as for show requests, failed loads and
    /// paid events whose response names no adapter.
    /// </summary>
    public const string NoNetwork = "None";

    public void BannerAdLoadedEvent(AdMediation mediation, string adNetwork)
    {
        TrackingAd(AdFormatTracking.banner, AdState.Loaded, AdMediation.ironSource, adNetwork: NoNetwork);
        retryAttemptBanner = 0;
        isBannerLoading = false;
        bannerAdShowing = true;
        bannerLoaded = true;
        // Posted after the flags are set, so a listener that reads HaveBannerAdsShowing already
        // gets true.
        PostBannerShowing(true);
    }

    public void BannerAdLoadFailEvent(AdMediation mediation, string error)
    {
        TrackingAd(AdFormatTracking.banner, AdState.LoadFailed, AdMediation.ironSource, adNetwork: NoNetwork);
        isBannerLoading = false;
        bannerLoaded = false;
        // Retries at the stored position without resetting the counter, so failures in a row use
        // up the attempts.
        LoadBannerAd(mBannerPosition);
    }

    public void BannerAdImpressionEvent(AdMediation mediation, string adNetwork) =>
        TrackingAd(AdFormatTracking.banner, AdState.ShowSuccess, mediation, adNetwork: adNetwork);

    public void BannerAdCloseEvent(AdMediation mediation, string adNetwork)
    {
        TrackingAd(AdFormatTracking.banner, AdState.Close, AdMediation.ironSource, adNetwork: adNetwork);
        retryAttemptBanner = 0;
        isBannerLoading = false;
    }

    public void BannerAdShowFailEvent(AdMediation mediation, string error)
    {
        TrackingAd(AdFormatTracking.banner, AdState.ShowFailed, AdMediation.ironSource, adNetwork: NoNetwork);
        isBannerLoading = false;
        LoadBannerAd(mBannerPosition);
    }

    public void BannerAdClickEvent(AdMediation mediation, string adNetwork) =>
        TrackingAd(AdFormatTracking.banner, AdState.Click, AdMediation.ironSource, adNetwork: adNetwork);

    public void InterAdLoadedEvent(AdMediation mediation, string adNetwork)
    {
        TrackingAd(AdFormatTracking.interstitial, AdState.Loaded, mediation, adNetwork: adNetwork);
        retryAttemptInter = 0;
        interAdsLoading = false;
    }

    /// <summary>
    /// The counter is kept, which bounds the series: with the default maximum of 5, the fifth
    /// failure in a row makes LoadInterstitial find 5 &lt; 5 false, set the counter to 0 and
    /// request nothing.
    /// </summary>
    public void InterAdLoadFailEvent(AdMediation mediation, string error)
    {
        TrackingAd(AdFormatTracking.interstitial, AdState.LoadFailed, mediation, adNetwork: NoNetwork);
        interAdsLoading = false;
        LoadInterstitial();
    }

    public void InterAdImpressionEvent(AdMediation mediation, string adNetwork) =>
        TrackingAd(AdFormatTracking.interstitial, AdState.ShowSuccess, mediation, adNetwork: adNetwork);

    /// <summary>A started interstitial that could not be shown still ends the caller's flow: display false, close true.</summary>
    public void InterAdShowFailEvent(AdMediation mediation, string adNetwork, string error)
    {
        TrackingAd(AdFormatTracking.interstitial, AdState.ShowFailed, mediation, adNetwork: adNetwork);
        // ShowInterstitialFlow completes this callback with true before presenting, and Complete
        // empties the field, so false reaches only a callback that is still pending.
        Complete(ref mInterstitialAdDisplayedCallback, false);
        Complete(ref mInterstitialAdCallback, true);
        interstitialAdShowing = false;
        interAdsLoading = false;
        LoadInterstitial();
    }

    public void InterAdCloseEvent(AdMediation mediation, string adNetwork)
    {
        TrackingAd(AdFormatTracking.interstitial, AdState.Close, mediation, adNetwork: adNetwork);
        interstitialAdShowing = false;
        Complete(ref mInterstitialAdCallback, true);
        interAdsLoading = false;
        retryAttemptInter = 0;
        LoadInterstitial();
        // Only a show that respected the interval restarts it. With an interval of 30, a close at
        // second 100 blocks paced shows until second 130.
        if (showInterWithInterval)
            _lastTimeShowInterstitial = Now;
    }

    public void InterAdClickEvent(AdMediation mediation, string adNetwork) =>
        TrackingAd(AdFormatTracking.interstitial, AdState.Click, mediation, adNetwork: adNetwork);

    /// <summary>The in-flight mark stays set: it also says that a loaded rewarded ad has not been used yet.</summary>
    public void RewardAdLoadedEvent(AdMediation mediation, string adNetwork)
    {
        TrackingAd(AdFormatTracking.rewarded, AdState.Loaded, mediation, adNetwork: adNetwork);
        // LoadRewardAd keeps returning early after this, until a close or failure event clears the
        // mark.
        retryAttemptReward = 0;
    }

    public void RewardAdLoadFailedEvent(AdMediation mediation, string error)
    {
        TrackingAd(AdFormatTracking.rewarded, AdState.LoadFailed, mediation, adNetwork: NoNetwork);
        rewardedAdsLoading = false;
        LoadRewardAd();
    }

    public void RewardAdImpressionEvent(AdMediation mediation, string adNetwork)
    {
        TrackingAd(AdFormatTracking.rewarded, AdState.ShowSuccess, mediation, adNetwork: adNetwork);
        // ShowRewardedFlow leaves the overlay alone, unlike the interstitial flow, so it is taken
        // down here.
        HideLoadingOverlay();
    }

    public void RewardAdShowFailedEvent(AdMediation mediation, string adNetwork, string error)
    {
        TrackingAd(AdFormatTracking.rewarded, AdState.ShowFailed, mediation, adNetwork: adNetwork);
        rewardAdShowing = false;
        Complete(ref mRewardedAdDisplayedCallback, false);
        // Passes false whatever mHaveRewarded holds, so a failed show grants nothing.
        Complete(ref mRewardedAdCallback, false);
        rewardedAdsLoading = false;
        LoadRewardAd();
    }

    /// <summary>The caller learns whether the reward was earned; every rewarded ad restarts the interstitial pacing.</summary>
    public void RewardAdCloseEvent(AdMediation mediation, string adNetwork)
    {
        TrackingAd(AdFormatTracking.rewarded, AdState.Close, mediation, adNetwork: adNetwork);
        // ShowRewardedFlow sets mHaveRewarded to false for each request, so true means the reward
        // event came before this close. The callback runs while rewardAdShowing is still set.
        Complete(ref mRewardedAdCallback, mHaveRewarded);
        rewardAdShowing = false;
        retryAttemptReward = 0;
        rewardedAdsLoading = false;
        LoadRewardAd();
        _lastTimeShowInterstitial = Now;
    }

    public void RewardAdRewardedEvent(AdMediation mediation, string adNetwork)
    {
        TrackingAd(AdFormatTracking.rewarded, AdState.Completed, mediation, adNetwork: adNetwork);
        // Only remembers the reward; the caller hears of it when the ad closes.
        mHaveRewarded = true;
    }

    public void RewardAdClickedEvent(AdMediation mediation, string adNetwork) =>
        TrackingAd(AdFormatTracking.rewarded, AdState.Click, mediation, adNetwork: adNetwork);
}
