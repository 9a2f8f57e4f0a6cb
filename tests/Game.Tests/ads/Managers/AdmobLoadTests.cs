/*
 * Checks which AdMob unit the manager requests for each load, and when it gives up after failures.
 * Each test builds a manager through CreateAdmob on the fake network, which answers a load inside
 * the call, so a whole series of retries is over before the next assertion. The order is then read
 * back from Network.RequestsOf. Remote values and the start-up flag have to be set before
 * CreateAdmob, because the first loads happen there.
 */
using Engine.Core;
using Game.Tests.RemoteConfig;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Ads.Managers;

public sealed class AdmobLoadTests : ManagersTestBase
{
    /// <summary>
    /// With three units and five attempts, a series ends on index 1, and the next series carries on
    /// at index 2 instead of restarting: start0 start1 start2 start0 start1, then start2 start0 and
    /// so on.
    /// </summary>
    [Theory]
    [InlineData("interstitial", "start0 start1 start2 start0 start1", "start2 start0 start1 start2 start0")]
    [InlineData("rewarded", "reward0 reward1 reward2 reward0 reward1", "reward2 reward0 reward1 reward2 reward0")]
    [InlineData("app_open", "open0 open1 open2 open0 open1", "open2 open0 open1 open2 open0")]
    public void Five_failed_loads_rotate_through_the_units_and_stop_until_the_next_trigger(string format, string firstSeries, string secondSeries)
    {
        var manager = CreateAdmob(Settings(), fill: false);

        Assert.Equal(firstSeries, string.Join(" ", Network.RequestsOf(format)));
        // Half a second of extra frames shows that no delayed retry is pending after the fifth
        // failure.
        Host.Step(30);
        Assert.Equal(5, Network.RequestsOf(format).Count());

        var closes = new List<bool>();
        switch (format)
        {
            case "interstitial":
                manager.ShowAdsInterstitial(closes.Add, null, LocationTracking.reset_beat);
                Assert.Equal((0, false), (manager.retryAttemptInter, manager.interAdsLoading));
                break;
            case "rewarded":
                manager.ShowAdsReward(closes.Add, null, Quorel.Analytics.TrackingManagerCustom.ButtonName.None);
                break;
            default:
                manager.ShowAdIfAvailable(true);
                // This call takes no close callback, so the expected answer is added by hand to
                // let the shared assertion below serve all three formats.
                closes.Add(false);
                Assert.Equal((0, false), (manager.retryAttemptAppOpen, manager.appOpenAdsLoading));
                break;
        }

        Assert.Equal([false], closes);
        Assert.Equal(firstSeries + " " + secondSeries, string.Join(" ", Network.RequestsOf(format)));
    }

    [Fact]
    public void Five_failed_banner_loads_stop_until_the_banner_is_asked_for_at_another_position()
    {
        var manager = CreateAdmob(Settings(), fill: false);
        Assert.Equal(5, Network.RequestsOf("banner").Count());
        Assert.False(manager.isBannerLoading);

        // Asking for another position starts a new series of five, hence ten requests in total.
        manager.ShowAdsBanner(BannerPosition.Top, LocationTracking.main_menu);

        Assert.Equal(10, Network.RequestsOf("banner").Count());
        Assert.Equal(Platform.Ads.Network.AdPosition.Top, Network.Banners[^1].Position);
    }

    /// <summary>
    /// The start group serves interstitials only while nothing has been handed over and the
    /// app-open splash is off; the app-open launch unit needs the splash on instead. Without a
    /// start group, both formats fall back to their in-game units.
    /// </summary>
    [Theory]
    [InlineData("interstitial", false, false, false, "start0")]
    [InlineData("interstitial", true, false, false, "inter0")]
    [InlineData("interstitial", false, true, false, "inter0")]
    [InlineData("interstitial", false, false, true, "inter0")]
    [InlineData("app_open", false, true, false, "launch0")]
    [InlineData("app_open", false, false, false, "open0")]
    [InlineData("app_open", true, true, false, "open0")]
    [InlineData("app_open", false, true, true, "open0")]
    public void The_start_game_units_serve_until_start_up_has_handed_over(string format, bool handedOver, bool appOpenSplash,
        bool withoutStartGroup, string expectedUnit)
    {
        UseRemoteAppOpenSplash(appOpenSplash);
        Api.isShowAppOpenOrInterStartGame = handedOver;
        var settings = Settings();
        if (withoutStartGroup)
        {
            // Index 0 is the start group in both lists, so this depends on the order in which
            // Settings() builds them.
            settings.admobInterstitialID.RemoveAt(0);
            settings.admobAppOpenID.RemoveAt(0);
        }

        CreateAdmob(settings, fill: false);

        Assert.Equal(expectedUnit, Network.RequestsOf(format).First());
    }

    [Fact]
    public void After_the_first_interstitial_has_loaded_the_in_game_units_serve()
    {
        var manager = CreateAdmob(Settings());
        Assert.Equal(["start0"], Network.RequestsOf("interstitial"));
        // The hand-over flag is set by the load alone, before the ad has been shown.
        Assert.True(Api.isShowAppOpenOrInterStartGame);

        var ad = Network.LastServed("interstitial");
        manager.ShowAdsInterstitial(null, null, LocationTracking.reset_beat, showWithInterval: false);
        Host.Step(2);
        ad.Open();
        ad.Close();

        Assert.Equal(["start0", "inter0"], Network.RequestsOf("interstitial"));
    }

    private static void UseRemoteAppOpenSplash(bool appOpenSplash)
    {
        // The readiness service is replaced before the component is added, and the record is then
        // assigned directly, without the fetch that UseRemoteRecords waits for.
        PlatformServices.Readiness = new ManualReadiness();
        var remote = new GameObject(nameof(FirebaseRemote)).AddComponent<FirebaseRemote>();
        remote.apiInfor = new ApiInfor { ShowAppOpenSplash = appOpenSplash };
    }
}
