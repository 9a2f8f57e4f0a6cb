using Engine.Core;

namespace Quorel;

/// <summary>
/// The load-request protocol. A failed load clears the in-flight mark and asks again at once, so at most five
/// attempts follow each other; then the series ends with the counter at 0 and only a later trigger (a show that
/// finds no ad, the close or failure of a shown ad, a position change) starts the next one.
/// </summary>
public partial class AdsManager
{
    public virtual void LoadBannerAd(BannerPosition position, bool isRenew = false)
    {
        if (isBannerLoading)
            return;
        if (retryAttemptBanner < maxRetryAttemptBanner && adsInitializationCompleted && (Api?.CanShowBanerNotCheckLevel ?? false))
        {
            isBannerLoading = true;
            retryAttemptBanner++;
            LoadBannerAdInit(position, isRenew);
            return;
        }
        Log.Info("Show Banner: ADManager:LoadBannerAd:" + retryAttemptBanner + "/" + maxRetryAttemptBanner);
        retryAttemptBanner = 0;
        isBannerLoading = false;
    }

    public virtual void LoadInterstitial()
    {
        if (interAdsLoading)
            return;
        if (retryAttemptInter < maxRetryAttemptInter && CanLoadInter)
        {
            interAdsLoading = true;
            retryAttemptInter++;
            LoadInterstitialInit();
            return;
        }
        retryAttemptInter = 0;
        interAdsLoading = false;
    }

    public virtual void LoadRewardAd()
    {
        if (rewardedAdsLoading)
            return;
        if (retryAttemptReward < maxRetryAttemptReward && adsInitializationCompleted && !IsRewardAdReady())
        {
            rewardedAdsLoading = true;
            retryAttemptReward++;
            LoadRewardAdInit();
            return;
        }
        if (retryAttemptReward < maxRetryAttemptReward)
            return;
        retryAttemptReward = 0;
        rewardedAdsLoading = false;
    }
}
