/*
 * Exercises banner requests made through the facade while it poses as a device, and checks them
 * against a recording mediation manager, the AdMob manager and the native banner callbacks. The
 * constructor opens the gates and supplies empty banner configs, so each test changes only the
 * managers or flags it is about. Calls received by the mediation manager are compared as ordered
 * strings, while the AdMob side is judged by its isShowBannerOnLoaded flag. The paid-event test
 * uses neither: it raises the native callbacks directly and reads the analytics and attribution
 * recorders.
 */
using Engine.Core;
using Game.Tests.Analytics;
using Platform.Ads.Network;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.Ads;

/// <summary>Banners on a device: which manager shows, the native banner's fallbacks, and its revenue.</summary>
public sealed class FacadeBannerTests : FacadeTestBase
{
    /// <summary>
    /// C# runs this initializer before the base constructors, so the manager exists before the
    /// facade does. It has no effect on a test until that test assigns it to Api.adsManager.
    /// </summary>
    private readonly FacadeBannerManager mediation = new GameObject("mediation").AddComponent<FacadeBannerManager>();

    public FacadeBannerTests()
    {
        OpenGates();
        Application.IsEditor = false;
        Api.bannerConfig = new BannerConfig();
        Api.nativeBannerConfig = new NativeBannerConfig();
    }

    private List<string> Calls => mediation.Calls;

    /// <summary>
    /// In the third row AdMob alone is wanted and the caller does not ask for mediation, so
    /// mediation is told to hide and the AdMob banner is flagged to show. In the second row
    /// userMediation overrides the same setting.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void With_both_managers_the_mediation_banner_shows_unless_only_the_AdMob_one_is_wanted(bool onlyAdmob, bool userMediation, bool mediationShows)
    {
        var admob = DeviceWithAdmob();
        // Has to follow DeviceWithAdmob, which puts the AdMob manager in both slots; this replaces
        // only the general one.
        Api.adsManager = mediation;
        Api.bannerConfig!.ShowOnlyAdmobBanner = onlyAdmob;

        Api.ShowBanner(false, BannerPosition.Top, userMediation, LocationTracking.main_menu);

        Assert.Equal(mediationShows ? ["mediation show Top main_menu"] : ["mediation hide"], Calls);
        Assert.Equal(!mediationShows, admob.isShowBannerOnLoaded);
    }

    [Fact]
    public void A_collapsible_banner_shows_nothing_and_neither_does_the_AdMob_manager_alone()
    {
        Api.adsManager = mediation;
        Api.ShowBanner(isCollapsibleBanner: true);
        Api.ShowBanner();
        // Two requests but one entry: the collapsible one left no call behind, and the plain one
        // fell back to the default position and location.
        Assert.Equal(["mediation show Bottom none"], Calls);

        var admob = DeviceWithAdmob();
        // The AdMob manager is still in admobAdsManager here, so the next assertion shows that
        // this slot alone does not bring up a banner.
        Api.adsManager = null;
        Api.ShowBanner();
        Assert.False(admob.isShowBannerOnLoaded);
        Api.adsManager = admob;
        Api.ShowBanner();
        Assert.True(admob.isShowBannerOnLoaded);
    }

    [Fact]
    public void With_native_banners_off_the_native_banner_request_shows_the_standard_bottom_banner()
    {
        Api.adsManager = mediation;
        Api.ShowNativeBanner();
        // With the remote records gone the second request adds no call, which is why a single
        // entry is expected for two requests.
        API.adsConfigLoaded = false;
        Api.ShowNativeBanner();

        Assert.Equal(["mediation show Bottom none"], Calls);
    }

    [Fact]
    public void A_native_banner_that_stops_retrying_gives_way_to_the_standard_banner()
    {
        Api.adsManager = mediation;

        // The callbacks are raised by hand in place of a real native view. Three are raised and
        // two standard banners result, so one of them must leave the mediation manager alone.
        Compat.OnNativeBannerLoadedFailed!(3, true);
        Compat.OnNativeBannerLoadedFailed(4, false);
        Compat.OnNativeBannerShow!();

        Assert.Same(Compat, Api.compatAdsManager);
        Assert.Equal(["mediation show Bottom none", "mediation show Bottom none"], Calls);
    }

    [Theory]
    [InlineData(true, "banner")]
    [InlineData(false, "rewarded_inter")]
    public void Native_paid_events_report_the_impression_and_both_revenues_in_the_currency_paid(bool banner, string format)
    {
        var hub = new CatalogueHubRecorder();
        var attribution = new CatalogueAttributionRecorder();
        Hub.Adapters.Add(hub);
        PlatformServices.Attribution = attribution;

        // The amount is in millionths of the currency unit: 2,500,000 / 1,000,000 gives the 2.5
        // expected below, still in EUR.
        var value = new AdValue(2_500_000, AdValuePrecision.Precise, "EUR");
        (banner ? Compat.OnNativeBannerPaid : Compat.OnNativeFullscreenPaid)!(value);

        Assert.Equal(["ad_impression", "ad_impression_admob", "ad_revenue_sdk"], hub.Names);
        Assert.All(hub.Events, e => Assert.Contains(("ad_format", (object?)format), e.Parameters));
        Assert.All(hub.Events, e => Assert.Contains(("currency", (object?)"EUR"), e.Parameters));
        // Index 2 is ad_revenue_sdk, as fixed by the order asserted on the names above.
        Assert.Contains(("value", (object?)2.5), hub.Events[2].Parameters);
        Assert.Equal([("admob_sdk", 2.5, "EUR", "admob", string.Empty, format)], attribution.AdRevenue);
    }
}
