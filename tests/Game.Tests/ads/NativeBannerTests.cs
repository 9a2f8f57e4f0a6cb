/*
 * Drives the banner side of CompatAdsManager, mostly against the recording view library. Tests
 * call the manager, answer as the library through the view's Listener, and move the reload and
 * collapse timers with Host.StepSeconds. The Banner property fails unless exactly one view exists,
 * so it can be read only after a load or show has created the view, and reading it also proves
 * that there is no second one. The last test checks how AdUtils builds a request and leaves the
 * manager out.
 */
using Engine.Core;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;
using Platform.Ads.Simulation;
using Quorel;
using Quorel.Services;

namespace Game.Tests.Ads;

public sealed class NativeBannerTests : NativeTestBase
{
    [Fact]
    public void Showing_before_any_load_creates_a_collapsible_bottom_banner_that_appears_once_loaded()
    {
        Manager.SetNativeBannerIds(["unit-a", "unit-b"]);
        var loaded = 0;
        Manager.OnNativeBannerLoaded += () => loaded++;

        Manager.ShowNativeBanner(true);

        Assert.Equal(("bottom", 150, true, "full", -1), Banner.Creation);
        Assert.Equal(["unit-a"], Banner.LoadedUnits);
        // The show request waits for the load: the banner counts as showing only after the
        // listener call below.
        Assert.False(Manager.IsNativeBannerShowing());
        Assert.Equal("jingloo-engine-1.0.0", Banner.LastRequest!.RequestAgent);
        Banner.Listener.OnNativeAdLoaded();
        Assert.True(Manager.IsNativeBannerShowing());
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void The_fourth_failed_load_of_the_simulated_library_is_not_retried()
    {
        var settings = new AdSimulationSettings();
        // A fill rate of 0 makes the loads fail, and equal latency bounds leave no spread, so all
        // four attempts fit in the 3 seconds stepped below.
        settings.nativeViews.banner.fillRate = 0;
        settings.nativeViews.banner.loadLatencyMin = 0.1;
        settings.nativeViews.banner.loadLatencyMax = 0.1;
        // Replaces the recording library of the base class, and must do so before the first load,
        // which creates the view.
        PlatformServices.NativeViews = new DesktopNativeViewLibrary(new AdSimulation(settings));
        var failures = new List<(int, bool)>();
        Manager.OnNativeBannerLoadedFailed += (count, reload) => failures.Add((count, reload));
        Manager.SetNativeBannerIds(["unit-a"]);

        Manager.LoadNativeBanner(false);
        Host.StepSeconds(3f);

        // The flag tells whether a retry follows: failures 1 to 3 start one, and the fourth ends
        // the run.
        Assert.Equal([(1, true), (2, true), (3, true), (4, false)], failures);
    }

    [Fact]
    public void Failures_are_counted_over_the_client_life_and_retried_with_its_first_id()
    {
        Manager.SetNativeBannerIds(["unit-a", "unit-b"]);
        var failures = new List<(int, bool)>();
        Manager.OnNativeBannerLoadedFailed += (count, reload) => failures.Add((count, reload));
        Manager.LoadNativeBanner(false);

        // The first three failures each start a retry without any time step; the fourth and fifth
        // start none.
        for (var i = 0; i < 5; i++)
            Banner.Listener.OnNativeAdFailedToLoad("no fill");
        Manager.LoadNativeBanner(false);

        Assert.Equal([(1, true), (2, true), (3, true), (4, false), (5, false)], failures);
        // One first load, three retries and the explicit load at the end make five. "unit-b" is
        // not reached, because the client keeps the id it began with.
        Assert.Equal(["unit-a", "unit-a", "unit-a", "unit-a", "unit-a"], Banner.LoadedUnits);
    }

    [Fact]
    public void A_load_in_flight_is_not_doubled()
    {
        Manager.SetNativeBannerIds(["unit-a"]);

        Manager.LoadNativeBanner(false);
        Manager.LoadNativeBanner(true);
        Manager.ShowNativeBanner();

        // The first load has had no answer yet, so neither the second load nor the show may start
        // another.
        Assert.Single(Banner.LoadedUnits);
    }

    [Fact]
    public void A_showing_banner_reloads_every_ten_seconds_of_real_time_and_a_hidden_one_does_not()
    {
        var banner = ShownBanner("unit-a", "unit-b");

        // 9.9 seconds stay just short of the interval, and the next 0.2 bring the total to 10.1.
        Host.StepSeconds(9.9f);
        Assert.Single(banner.LoadedUnits);
        Host.StepSeconds(0.2f);
        Assert.Equal(2, banner.LoadedUnits.Count);
        // Answers the reload. A load still in flight would block further loads by itself and hide
        // whether the hidden banner stopped reloading.
        banner.Listener.OnNativeAdLoaded();
        Manager.HideNativeBanner();
        Host.StepSeconds(20f);

        Assert.Equal(["unit-a", "unit-a"], banner.LoadedUnits);
    }

    /// <summary>
    /// Each row gives the rule, the collapse duration, the time scale, the seconds stepped and
    /// whether the banner is still expanded. A time scale of 0 stops game time, so stepping 20
    /// seconds does not use up a 5 second countdown.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Collapses => new()
    {
        { "collapses after its duration of game time", 5f, 1f, 5.1f, false },
        { "stays expanded before its duration", 5f, 1f, 4.9f, true },
        { "stays expanded while the game is paused", 5f, 0f, 20f, true },
        { "never collapses with a duration below one second", 0.5f, 1f, 20f, true },
    };

    [Theory]
    [MemberData(nameof(Collapses))]
    public void An_expanded_banner_collapses_by_itself_on_game_time(string rule, float duration, float timeScale, float seconds, bool expectedExpanded)
    {
        Manager.SetNativeBannerAutoCollapseTime(duration);
        var banner = ShownBanner("unit-a");
        // Moves the periodic reload far beyond the longest run of 20 seconds, so that only the
        // collapse timer acts.
        Manager.SetNativeBannerTimeInterval(1000f);
        Manager.ExpandNativeBanner();
        Time.TimeScale = timeScale;

        Host.StepSeconds(seconds);

        // Assert.True is used because it takes a message, which names the broken rule when a row
        // fails.
        Assert.True(expectedExpanded == banner.Expanded, rule);
        Assert.Equal(expectedExpanded, Manager.IsShowExpanded());
    }

    [Fact]
    public void Coming_back_to_the_foreground_restarts_the_collapse_countdown()
    {
        var banner = ShownBanner("unit-a");
        Manager.SetNativeBannerTimeInterval(1000f);
        Manager.ExpandNativeBanner();

        Host.StepSeconds(4f);
        Application.NotifyFocusChanged(true);
        Host.StepSeconds(4f);

        // Eight seconds have passed since the expand but only four since the focus change, so the
        // banner is still open. The next 1.2 make 5.2 seconds from the restart, and it collapses.
        Assert.True(banner.Expanded);
        Host.StepSeconds(1.2f);
        Assert.False(banner.Expanded);
    }

    [Fact]
    public void A_hidden_banner_comes_back_when_it_is_shown_again()
    {
        var banner = ShownBanner("unit-a");
        Manager.HideNativeBanner();
        Assert.False(Manager.IsNativeBannerShowing());

        Manager.ShowNativeBanner(true);

        // The view has already loaded, so it appears without another listener call, and the
        // argument sets the expanded state.
        Assert.True(banner.Showing);
        Assert.True(banner.Expanded);
    }

    [Fact]
    public void The_library_callbacks_reach_the_attached_handlers()
    {
        var banner = ShownBanner("unit-a");
        var seen = new List<string>();
        AdValue? paid = null;
        Manager.OnNativeBannerShow += () => seen.Add("show");
        Manager.OnNativeBannerHide += () => seen.Add("hide");
        Manager.OnNativeBannerClicked += () => seen.Add("click");
        Manager.OnNativeBannerPaid += value => paid = value;

        // The manager's events do not follow the library's names: an impression raises the show
        // event and a close raises the hide event.
        banner.Listener.OnAdImpression();
        banner.Listener.OnAdClicked();
        banner.Listener.OnAdClosed();
        // Precision arrives as a number, and 3 becomes AdValuePrecision.Precise; the amount and
        // currency pass through unchanged.
        banner.Listener.OnPaidEvent(3, 1500, "USD");
        banner.SetExpanded(true);
        banner.Listener.OnStateChanged();

        Assert.Equal(["show", "click", "hide"], seen);
        Assert.Equal(new AdValue(1500, AdValuePrecision.Precise, "USD"), paid);
        Assert.True(Manager.IsShowExpanded());
    }

    [Fact]
    public void The_collapse_button_state_is_the_view_state()
    {
        // No view exists yet, so the manager has to answer false without one.
        Assert.False(Manager.GetCollapseButtonState());
        ShownBanner("unit-a");

        Manager.SetCollapseButtonState(true);

        Assert.True(Manager.GetCollapseButtonState());
        Assert.True(Banner.CloseButton);
    }

    [Fact]
    public void Without_a_view_library_nothing_is_loaded_and_a_later_library_is_used()
    {
        PlatformServices.NativeViews = null;
        Manager.SetNativeBannerIds(["unit-a"]);
        using var log = new LogCapture();

        Manager.LoadNativeBanner(false);
        PlatformServices.NativeViews = Library;
        // The first attempt must leave nothing behind that blocks this one, so the library has to
        // be looked up again here.
        Manager.LoadNativeBanner(false);

        Assert.Contains("QUOREL SDK: " + CompatAdsManager.NoLibraryMessage, log.Texts);
        Assert.Equal(["unit-a"], Banner.LoadedUnits);
    }

    [Fact]
    public void The_request_carries_the_keywords_and_extras_with_the_engine_marks()
    {
        var request = new AdRequest();
        request.Keywords.Add("music");
        request.Extras["tag"] = "x";

        var built = AdUtils.GetAdRequestJavaObject(request, "2.1");

        Assert.Equal(["music"], built.Keywords);
        // The version argument is added after "-native-"; requests made by the manager carry the
        // shorter form without it.
        Assert.Equal("jingloo-engine-1.0.0-native-2.1", built.RequestAgent);
        Assert.Equal(
            new Dictionary<string, string> { ["tag"] = "x", ["is_engine"] = "1", ["adw"] = "true" },
            built.NetworkExtras[AdUtils.AdmobAdapterClassName]);
    }
}
