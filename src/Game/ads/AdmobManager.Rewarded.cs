/*
 * Holds one rewarded ad and reloads it from rewardVideoIDs, a single list with no placement
 * groups. ShowAdsReward leaves the order of events to ShowRewardedFlow and supplies the call that
 * shows the ad. Load answers go to OnRewardedLoaded, which stores the ad and attaches its events,
 * or to OnRewardedLoadFailed, which moves to the next unit.
 */
using Engine.Core;
using Platform.Ads.Network;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>AdMob rewarded ads, loaded from the rewarded units in rotation.</summary>
public sealed partial class AdmobManager
{
    public const string VideoUnavailableToast = "Video Ads is unavailable at the moment";

    /// <summary>
    /// Unlike the interstitial test, this one looks at no interval and no initialization flag.
    /// </summary>
    public override bool IsRewardAdReady() => rewardedAd is not null && rewardedAd.CanShowAd();

    /// <summary>
    /// The reward is reported from the callback given to Show, apart from the close event, so
    /// closing the ad does not by itself report a reward.
    /// </summary>
    public override void ShowAdsReward(Action<bool>? callback, Action<bool>? displayedCallBack, ButtonName buttonName)
        => ShowRewardedFlow(callback, displayedCallBack, buttonName, AdMediation.admob, VideoUnavailableToast,
            () => rewardedAd!.Show(_ => RewardAdRewardedEvent(AdMediation.admob, AdmobNetwork)));

    public override void LoadRewardAdInit()
    {
        var network = Network;
        if (IsRewardAdReady() || network is null)
        {
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
            return;
        }
        if (rewardVideoIDs.Count == 0)
        {
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
            Log.Error("Admob RewardVideoIDs is EMPTY!!!");
            return;
        }
        // Keeps the index inside the list, which may be shorter than when the index was last
        // moved.
        if (currentRewardIndexID >= rewardVideoIDs.Count)
            currentRewardIndexID = 0;
        SetTimeLoadReward();
        TrackingAd(AdFormatTracking.rewarded, AdState.RequestLoad, AdMediation.admob, adNetwork: NoNetwork);
        network.LoadRewarded(rewardVideoIDs[currentRewardIndexID], new AdRequest(), LoadAnswer<IRewardedAd>(OnRewardedLoaded, OnRewardedLoadFailed));
    }

    /// <summary>The in-flight mark stays set until the ad is used: it also says that an unused ad is held.</summary>
    private void OnRewardedLoaded(IRewardedAd ad)
    {
        retryAttemptReward = 0;
        TrackingAd(AdFormatTracking.rewarded, AdState.Loaded, AdMediation.admob, adNetwork: string.Empty);
        if (rewardedAd is not null && !ReferenceEquals(rewardedAd, ad))
            rewardedAd.Destroy();
        rewardedAd = ad;
        ad.OnAdFullScreenContentOpened += () => RewardAdImpressionEvent(AdMediation.admob, AdmobNetwork);
        ad.OnAdFullScreenContentFailed += failure =>
        {
            RewardAdShowFailedEvent(AdMediation.admob, failure.ToString(), failure.ToString());
            Log.Info("Admob Reward Ad show failed: " + failure);
        };
        ad.OnAdFullScreenContentClosed += () => RewardAdCloseEvent(AdMediation.admob, AdmobNetwork);
        ad.OnAdPaid += value => ReportPaid(AdFormatTracking.rewarded, value, ad.GetResponseInfo());
    }

    private void OnRewardedLoadFailed(AdError? error)
    {
        // With two units the index goes 0, 1, 0, so the next load tries the other one; an empty
        // list gives 0 rather than a division by zero.
        currentRewardIndexID = rewardVideoIDs.Count > 0 ? (currentRewardIndexID + 1) % rewardVideoIDs.Count : 0;
        RewardAdLoadFailedEvent(AdMediation.admob, error?.ToString() ?? string.Empty);
        Log.Info("Admob Reward Ad show failed: " + error);
    }
}
