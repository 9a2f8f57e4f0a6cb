using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

public sealed partial class API
{
    public const string RewardSuccessToast = "Success Reward";

    /// <summary>
    /// A rewarded video through the mediation manager. Not gated: bought-away ads and level thresholds do not apply.
    /// <paramref name="onClosed"/> is called exactly once, with true only when the reward was earned.
    /// </summary>
    public void ShowReward(Action<bool>? onClosed, ButtonName buttonName)
    {
        if (!AdsConsent.AdsMayBeRequested || (IsEditor() && HaveFullScreenFakeShowing))
        {
            // No answer to the consent form yet, or the placeholder on screen keeps its own callback: not served.
            onClosed?.Invoke(false);
            return;
        }
        _onRewardSuccess = result =>
        {
            onClosed?.Invoke(result);
            ResumeAfterFullScreenAd();
        };
        if (IsEditor())
        {
            ShowAdsFake(AdsType.rewarded, CallbackRewardVideo);
            return;
        }
        if (adsManager is null)
        {
            CallbackRewardVideo(false);
            return;
        }
        adsManager.ShowAdsReward(CallbackRewardVideo, OnRewardDisplayed, buttonName);
    }

    /// <summary>The end of a rewarded request: the caller's callback once, then the reward's notifications.</summary>
    public void CallbackRewardVideo(bool Success)
    {
        ActiveLoading(false);
        var callback = _onRewardSuccess;
        _onRewardSuccess = null;
        callback?.Invoke(Success);
        if (!Success)
            return;
        this.PostEvent(EventID.UpdateData);
        this.PostEvent(EventID.ShowToast, [RewardSuccessToast]);
    }

    private void OnRewardDisplayed(bool displayed)
    {
        if (displayed)
            PauseForFullScreenAd();
    }
}
