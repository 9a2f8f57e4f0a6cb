/*
 * Creates, loads, shows and hides the mediation banner. ShowAdsBanner either shows the existing
 * object or asks for a load, and LoadBannerAdInit makes sure an object exists before loading it.
 * When the load finishes, OnBannerLoaded decides between showing and hiding. The position is fixed
 * when the object is created, so mBannerPosition has to be set before InitLoadBanner runs.
 */
using System.Numerics;
using Engine.Core;
using Platform.Ads.Mediation;
using Quorel.Services;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>The mediation banner: one object at the current position, recreated when the position changes.</summary>
public sealed partial class IronScrManager
{
    public const int StandardBannerWidth = 320;
    public const int BannerLayoutHeight = 136;

    /// <summary>Creates the banner object at <see cref="AdsManager.mBannerPosition"/> and records its size for the layout.</summary>
    public void InitLoadBanner()
    {
        var sdk = PlatformServices.Mediation;
        if (sdk is null)
            return;
        var size = useAdaptiveBanner
            ? new MediationAdSize(Screen.Width, MediationAdSize.Banner.Height, IsAdaptive: true)
            : MediationAdSize.Banner;
        // The recorded size is separate from the one requested from the SDK: a standard banner is
        // recorded as 320 by 136, an adaptive one as the screen width by 136.
        bannerSize = new Vector2(useAdaptiveBanner ? Screen.Width : StandardBannerWidth, BannerLayoutHeight);
        // Every position other than Top ends up at the bottom centre.
        var position = mBannerPosition == BannerPosition.Top ? MediationBannerPosition.TopCenter : MediationBannerPosition.BottomCenter;
        var banner = sdk.CreateBanner(bannerAdUnitId, new MediationBannerOptions(size, position, PlacementName: null, DisplayOnLoad: true,
            RespectSafeArea: false));
        bannerAd = banner;
        banner.OnAdLoaded += info => OnBannerLoaded(info);
        banner.OnAdLoadFailed += error =>
        {
            BannerAdLoadFailEvent(AdMediation.ironSource, error.ToString());
            Log.Info("Ironsource Banner Ad load failed: " + error);
        };
        banner.OnAdDisplayed += info => BannerAdImpressionEvent(AdMediation.ironSource, info.AdNetwork);
        banner.OnAdDisplayFailed += (_, error) => BannerAdShowFailEvent(AdMediation.ironSource, error.ToString());
        banner.OnAdClicked += info => BannerAdClickEvent(AdMediation.ironSource, info.AdNetwork);
    }

    /// <summary>
    /// The object is placed by mBannerPosition, not by the position argument, so a caller that
    /// moves the banner must update that field first.
    /// </summary>
    public override void LoadBannerAdInit(BannerPosition position, bool isRenew = false)
    {
        SetTimeRequestLoadBanner();
        TrackingAd(AdFormatTracking.banner, AdState.RequestLoad, AdMediation.ironSource, adNetwork: NoNetwork);
        if (isRenew)
        {
            // The old object must go before InitLoadBanner overwrites bannerAd, since afterwards
            // nothing here could destroy it. The retry count and loading mark belonged to that
            // object and start afresh.
            DestroyBanner();
            retryAttemptBanner = 0;
            isBannerLoading = false;
            InitLoadBanner();
        }
        else if (bannerAd is null)
        {
            // A show request may come before the banner routine has created the object; without one the load
            // would never finish and the in-flight mark would block every later banner load.
            InitLoadBanner();
        }
        bannerAd?.LoadAd();
    }

    public override void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking = null)
    {
        if (!CanShowBanner)
            return;
        // Set before any load is requested, because OnBannerLoaded reads it to decide whether the
        // banner stays visible.
        isShowBannerOnLoaded = true;
        TrackingAd(AdFormatTracking.banner, AdState.RequestShow, AdMediation.ironSource, adNetwork: NoNetwork);
        mBannerPlaceID = bannerPlaceID;
        bannerDictTracking = addingTracking ?? [];
        if (position == mBannerPosition)
        {
            if (bannerAd is not null)
                bannerAd.ShowAd();
            else
                LoadBannerAd(position);
            return;
        }
        // Stored before the load so that the recreated banner is built at the new position; true
        // asks for the renewal.
        mBannerPosition = position;
        LoadBannerAd(position, true);
    }

    public override void HideAdsBanner()
    {
        base.HideAdsBanner();
        TrackingAd(AdFormatTracking.banner, AdState.Hide, AdMediation.ironSource, adNetwork: NoNetwork);
        // The object is hidden but kept, so a later show at the same position needs no new load.
        bannerAd?.HideAd();
    }

    private void OnBannerLoaded(MediationAdInfo info)
    {
        BannerAdLoadedEvent(AdMediation.ironSource, info.AdNetwork);
        // The banner is created with DisplayOnLoad, so one that is no longer allowed or wanted has
        // to be hidden actively here.
        if (!CanShowBanner || !isShowBannerOnLoaded)
            HideAdsBanner();
        else
            bannerAd?.ShowAd();
    }

    private void DestroyBanner()
    {
        bannerAd?.DestroyAd();
        // Cleared so that the null checks in LoadBannerAdInit and ShowAdsBanner lead to a new
        // object.
        bannerAd = null;
    }
}
