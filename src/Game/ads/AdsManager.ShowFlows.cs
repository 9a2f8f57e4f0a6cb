using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// The show requests both networks share: the request's callbacks are kept and the request is tracked; a ready ad
/// is reported displayed and presented, otherwise both callbacks complete unshown and a new load starts.
/// </summary>
public partial class AdsManager
{
    /// <summary>A ready interstitial is presented once the loading overlay has been up for <paramref name="overlaySeconds"/>.</summary>
    protected void ShowInterstitialFlow(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval, AdMediation mediation, float overlaySeconds, Action present)
    {
        mInterstitialAdCallback = callback;
        mInterstitialAdDisplayedCallback = displayedCallBack;
        mInterPlaceID = interPlaceID;
        interDictTracking = addingTracking ?? [];
        showInterWithInterval = showWithInterval;
        TrackingAd(AdFormatTracking.interstitial, AdState.RequestShow, mediation, adNetwork: NoNetwork);
        if (IsInterAdReady(showWithInterval))
        {
            AfterLoadingOverlay(overlaySeconds, () =>
            {
                Complete(ref mInterstitialAdDisplayedCallback, true);
                present();
                HideLoadingOverlay();
            });
            return;
        }
        Complete(ref mInterstitialAdDisplayedCallback, false);
        Complete(ref mInterstitialAdCallback, false);
        interstitialAdShowing = false;
        LoadInterstitial();
    }

    /// <summary>A ready rewarded ad is presented at once; without one the player is told with <paramref name="unavailableToast"/>.</summary>
    protected void ShowRewardedFlow(Action<bool>? callback, Action<bool>? displayedCallBack, ButtonName buttonName,
        AdMediation mediation, string unavailableToast, Action present)
    {
        mHaveRewarded = false;
        mRewardedAdCallback = callback;
        mRewardedAdDisplayedCallback = displayedCallBack;
        mRewardPlaceID = buttonName;
        TrackingAd(AdFormatTracking.rewarded, AdState.RequestShow, mediation, adNetwork: NoNetwork,
            mode: GameManager.gameModeSelect, button: buttonName);
        if (IsRewardAdReady())
        {
            Complete(ref mRewardedAdDisplayedCallback, true);
            present();
            return;
        }
        Complete(ref mRewardedAdDisplayedCallback, false);
        Complete(ref mRewardedAdCallback, false);
        rewardAdShowing = false;
        LoadRewardAd();
        PostToast(unavailableToast);
    }
}
