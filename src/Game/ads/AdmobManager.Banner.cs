/*
 * Creates one banner view at a time, wires its events to tracking, and shows or hides it on
 * request. ShowAdsBanner records the request and either shows the existing view or starts a load;
 * when the load finishes, OnBannerLoaded decides from the flags whether the banner appears.
 * HideAdsBanner keeps the view, so a later show at the same position needs no new load.
 */
using Engine.Core;
using Platform.Ads.Network;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>The AdMob banner: always the first banner unit, recreated on every load.</summary>
public sealed partial class AdmobManager
{
    public override void LoadBannerAdInit(BannerPosition position, bool isRenew = false)
    {
        var network = Network;
        // No request goes out, so the loading mark and retry count are cleared to leave room for a
        // later attempt.
        if (bannerIDs.Count == 0 || network is null)
        {
            retryAttemptBanner = 0;
            isBannerLoading = false;
            if (bannerIDs.Count == 0)
                Log.Error("Admob BannerIDs is EMPTY!!!");
            return;
        }
        DestroyBanner();
        var size = useAdaptive ? network.AdaptiveBannerSize(Screen.Width) : AdSize.Banner;
        var banner = network.CreateBanner(bannerIDs[0], size, position == BannerPosition.Top ? AdPosition.Top : AdPosition.Bottom);
        bannerView = banner;
        // The handlers use the local banner, because bannerView may already point to a newer view
        // when an event arrives.
        banner.OnBannerAdLoaded += () => OnBannerLoaded(banner);
        banner.OnBannerAdLoadFailed += error =>
        {
            BannerAdLoadFailEvent(AdMediation.admob, error.ToString());
            Log.Info("Admob Banner Ad load failed: " + error);
        };
        banner.OnAdFullScreenContentOpened += () => BannerAdImpressionEvent(AdMediation.admob, AdmobNetwork);
        banner.OnAdFullScreenContentClosed += () => BannerAdCloseEvent(AdMediation.admob, AdmobNetwork);
        banner.OnAdPaid += value => ReportPaid(AdFormatTracking.banner, value, banner.GetResponseInfo());
        SetTimeRequestLoadBanner();
        TrackingAd(AdFormatTracking.banner, AdState.RequestLoad, AdMediation.admob, adNetwork: NoNetwork);
        // Sent last, once the handlers are attached, so that no answer is missed.
        banner.LoadAd(new AdRequest());
    }

    public override void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking = null)
    {
        if (!CanShowBanner)
            return;
        // Set before a load can start; OnBannerLoaded reads it to show the banner.
        isShowBannerOnLoaded = true;
        TrackingAd(AdFormatTracking.banner, AdState.RequestShow, AdMediation.admob, adNetwork: NoNetwork);
        mBannerPlaceID = bannerPlaceID;
        bannerDictTracking = addingTracking ?? [];
        // A view gets its edge when it is created, so a new position means a new view.
        if (position != mBannerPosition)
        {
            DestroyBanner();
            mBannerPosition = position;
            LoadBannerAd(position, true);
        }
        if (bannerView is not null)
        {
            bannerView.Show();
            return;
        }
        mBannerPosition = position;
        LoadBannerAd(position);
    }

    /// <summary>Hides the banner only; the banner flags stay as they are and no event is posted.</summary>
    public override void HideAdsBanner()
    {
        if (bannerView is null)
            return;
        // A load that finishes after this leaves the banner hidden.
        isShowBannerOnLoaded = false;
        TrackingAd(AdFormatTracking.banner, AdState.Hide, AdMediation.admob, adNetwork: NoNetwork);
        bannerView.Hide();
    }

    private void OnBannerLoaded(IBannerView banner)
    {
        Log.Info("Admob Banner Ads Loaded");
        BannerAdLoadedEvent(AdMediation.admob, AdmobNetwork);
        // CanShowBanner is checked again, as it may have changed while the ad was loading.
        if (!CanShowBanner || !isShowBannerOnLoaded)
            banner.Hide();
        else
            banner.Show();
    }

    private void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }
}
