/*
 * Shows and hides the standard and the native banner so that one makes way for the other. A
 * standard request passes the CanShowBanner gate, then goes to the mediation manager or the AdMob
 * manager, with the manager not chosen hidden first. A native request goes to compatAdsManager, or
 * falls back to the standard banner when the remote records switch native off. The handlers
 * OnNativeBannerShow and OnNativeBannerLoadedFailed, attached in Start, later swap the two as the
 * native banner comes up or fails.
 */
using Engine.Core;
using Platform.Ads.Network;
using static Quorel.Analytics.AnalyticID;

namespace Quorel;

public sealed partial class API
{
    public void ShowBanner(bool isCollapsibleBanner = false, BannerPosition position = BannerPosition.Bottom,
        bool isUserBannerMediation = false, LocationTracking location = LocationTracking.none,
        Dictionary<string, object>? addingTracking = null)
    {
        Log.Info("Show Banner: " + isCollapsibleBanner);
        if (IsEditor() && CanShowBanner)
        {
            ShowAdsFake(AdsType.banner, null);
            this.PostEvent(EventID.BannerShowing, [true]);
        }
        // A collapsible request ends here without reaching a manager. So does a request without a
        // mediation manager, even when the AdMob manager is present.
        if (isCollapsibleBanner || !CanShowBanner || adsManager is null)
            return;
        var manager = adsManager;
        if (admobAdsManager is not null && !ReferenceEquals(admobAdsManager, adsManager))
        {
            // Mediation serves by default. With ShowOnlyAdmobBanner true the AdMob manager serves
            // instead, unless isUserBannerMediation forces mediation for this call. A missing
            // bannerConfig counts as the switch being off.
            if (bannerConfig is not { ShowOnlyAdmobBanner: true } || isUserBannerMediation)
                admobAdsManager.HideAdsBanner();
            else
            {
                adsManager.HideAdsBanner();
                manager = admobAdsManager;
            }
        }
        manager.ShowAdsBanner(position, location, addingTracking);
    }

    public void HideBanner(bool isCollapsibleBanner = false)
    {
        if (!IsEditor())
        {
            // Either manager may have been picked by an earlier ShowBanner, and that choice is not
            // stored, so both are told to hide.
            adsManager?.HideAdsBanner();
            admobAdsManager?.HideAdsBanner();
            return;
        }
        // The placeholder exists only after a first banner request; before that there is nothing
        // to hide and no BannerShowing event is posted.
        if (bannerAdsFake is null)
            return;
        this.PostEvent(EventID.BannerShowing, [false]);
        bannerAdsFake.SetActive(false);
    }

    /// <summary>The native banner, or the standard bottom banner while native banners are switched off remotely.</summary>
    public void ShowNativeBanner(bool isExpandNativeBanner = true, bool isCollapseButtonShow = true, bool isAutoCollapseNativeBanner = true)
    {
        if (!CanShowBanner)
            return;
        if (nativeBannerConfig is not { CanShow: true })
        {
            ShowBanner();
            return;
        }
        if (compatAdsManager is null)
            return;
        // The standard banner goes away now only if a native one is already up. Otherwise it keeps
        // its place until OnNativeBannerShow makes the exchange.
        if (compatAdsManager.IsNativeBannerShowing())
            HideBanner();
        // The button and auto-collapse settings are written only for an expanded show; a collapsed
        // show leaves the values of an earlier call in force.
        if (isExpandNativeBanner)
        {
            compatAdsManager.SetCollapseButtonState(isCollapseButtonShow);
            compatAdsManager.BannerSettings.AutoCollapse = isAutoCollapseNativeBanner;
        }
        compatAdsManager.ShowNativeBanner(isExpandNativeBanner);
    }

    public void ExpandNativeBanner(bool isCollapseButtonShow = true)
    {
        if (!CanShowBanner || nativeBannerConfig is not { CanShow: true } || compatAdsManager is null)
            return;
        compatAdsManager.SetCollapseButtonState(isCollapseButtonShow);
        compatAdsManager.ExpandNativeBanner();
    }

    public void CollapseNativeBanner() => compatAdsManager?.CollapseNativeBanner();

    public void HideNativeBanner() => compatAdsManager?.HideNativeBanner();

    /// <summary>The standard banner makes room for a native banner that is up, and fills in for one that is not.</summary>
    private void OnNativeBannerShow()
    {
        if (compatAdsManager is not null && compatAdsManager.IsNativeBannerShowing())
            HideBanner();
        else
            ShowBanner();
    }

    /// <summary>Once the native banner stops retrying, the standard banner takes its place unless it is up expanded.</summary>
    private void OnNativeBannerLoadedFailed(int count, bool reload)
    {
        if (reload || compatAdsManager is null || compatAdsManager.IsShowExpanded())
            return;
        // A native banner that is up but collapsed is taken down first, so the standard one does
        // not share the screen with it. ShowBanner still applies its own gate.
        compatAdsManager.HideNativeBanner();
        ShowBanner();
    }

    private void OnNativeBannerPaid(AdValue value) => ReportNativeRevenue(value, Analytics.TrackingManagerCustom.AdFormatTracking.banner);
}
