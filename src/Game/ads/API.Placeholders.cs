using static Quorel.Analytics.AnalyticID;

namespace Quorel;

public sealed partial class API
{
    public const string BannerFakeTitle = "Banner Ads";
    public const string InterstitialFakeTitle = "Interstitial Ads";
    public const string RewardFakeTitle = "Reward Ads";
    public const string AppOpenFakeTitle = "Appopen Ads";

    /// <summary>The full-screen placeholder is on screen.</summary>
    public bool HaveFullScreenFakeShowing => fullScreenAdsFake is { ActiveSelf: true };

    /// <summary>
    /// A placeholder ad drawn in the game window, for the development host where no ad network serves.
    /// A full-screen request while one is already up is not served: its callback hears false at once.
    /// </summary>
    public void ShowAdsFake(AdsType adsType, Action<bool>? onClosed)
    {
        switch (adsType)
        {
            case AdsType.banner:
                ShowBannerFake(onClosed);
                break;
            case AdsType.interstitial:
                adsManager?.ResetTimeShowInterstitial();
                ShowLoading(() => ShowFullScreenFake(InterstitialFakeTitle, onClosed, fakeInterWaitingTime), apiInfo?.TimeLoading ?? 0f);
                break;
            case AdsType.rewarded:
                ShowFullScreenFake(RewardFakeTitle, onClosed, fakeRewardWaitingTime);
                break;
            case AdsType.app_open:
                ShowFullScreenFake(AppOpenFakeTitle, onClosed, fakeAppOpenWaitingTime);
                break;
        }
    }

    private void ShowBannerFake(Action<bool>? onClosed)
    {
        if (bannerAdsFake is null)
            bannerAdsFake = AdsFakeViews.CreateBanner(transSpawnAdsFake!);
        else
            bannerAdsFake.SetActive(true);
        bannerAdsFake.GetComponent<AdsFake>()!.Init(BannerFakeTitle, onClosed, 0);
    }

    private void ShowFullScreenFake(string title, Action<bool>? onClosed, int waitingTime)
    {
        if (HaveFullScreenFakeShowing)
        {
            onClosed?.Invoke(false);
            return;
        }
        if (fullScreenAdsFake is null)
            fullScreenAdsFake = AdsFakeViews.CreateFullScreen(transSpawnAdsFake!);
        else
            fullScreenAdsFake.SetActive(true);
        fullScreenAdsFake.GetComponent<AdsFake>()!.Init(title, onClosed, waitingTime);
    }

    /// <summary>The top canvas the placeholders and the loading overlay are drawn on, over every screen of the game.</summary>
    private void BuildOverlay()
    {
        transSpawnAdsFake = AdsFakeViews.CreateCanvas(Transform);
        (loadingObj, loadingInfoText) = AdsFakeViews.CreateLoading(transSpawnAdsFake);
    }
}
