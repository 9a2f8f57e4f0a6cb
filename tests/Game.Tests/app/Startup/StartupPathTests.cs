/*
 * Runs the splash start-up under different ad settings and measures when the home scene becomes
 * active. Each test first sets up the services with a remote configuration, ad fill and optionally
 * a mediation manager, then starts the splash and steps frames until home arrives. Times are
 * seconds since the start, checked against a small window because home comes in a few frames after
 * its condition is met. The tests also check which ad source was asked, as the two interstitial
 * paths must not mix.
 */
using Engine.Core;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.App.Startup;

public sealed class StartupPathTests : StartupTestBase
{
    /// <summary>When the 5 s bar has filled and the loader has let the home scene in (a few frames).</summary>
    private const float AfterBar = 5f;
    /// <summary>
    /// Tolerance for every timing check: with the 5 s bar, home must arrive between 5 and 5.12 s.
    /// </summary>
    private const float Frames = 0.12f;

    /// <summary>
    /// Builds the remote configuration as JSON. The flag is written out by hand because C# would
    /// print True, which is not valid JSON. By default no ad is requested and both limits equal the
    /// length of the bar.
    /// </summary>
    private static string Splash(int inter = 0, bool appOpen = false, float appOpenLimit = 5f, float adsLimit = 5f) =>
        $$"""{"ShowInterSplash":{{inter}},"ShowAppOpenSplash":{{(appOpen ? "true" : "false")}},"MaxTimeWaitLoadAppOpenSceneStart":{{appOpenLimit}},"MaxTimeWaitLoadAdsSceneStart":{{adsLimit}}}""";

    private bool AnyAdShown => Network.Served.Any(ad => ad.Shows > 0);

    [Fact]
    public void With_ads_removed_no_ad_is_asked_for_and_home_follows_the_bar()
    {
        var mediation = Mediation();
        Services(Splash(inter: 2, appOpen: true), removeAds: true, admobFill: true, mediation: mediation);
        StartSplash();

        var home = RunUntilHome();

        Assert.InRange(home, AfterBar, AfterBar + Frames);
        Assert.False(AnyAdShown);
        Assert.Equal(0, mediation.ReadinessChecks);
        Assert.Empty(mediation.Shown);
        Assert.True(Api.isShowAppOpenOrInterStartGame);
    }

    /// <summary>
    /// Home comes at max(limit, 5) + 0.5 s: a limit of 7 gives 7.5, while a limit of 2 is outlasted
    /// by the bar and gives 5.5.
    /// </summary>
    [Theory]
    [InlineData(7f, 7.5f)]
    [InlineData(2f, AfterBar + 0.5f)]
    public void An_app_open_ad_that_never_comes_delays_home_to_the_later_of_limit_and_bar_plus_half_a_second(float limit, float expected)
    {
        Services(Splash(appOpen: true, appOpenLimit: limit), admobFill: false);
        StartSplash();

        var home = RunUntilHome();

        Assert.InRange(home, expected, expected + Frames);
        Assert.False(AnyAdShown);
    }

    [Fact]
    public void Without_the_network_manager_the_app_open_path_goes_home_after_the_bar()
    {
        // The limit of 9 s must have no effect here, as home is expected right after the bar.
        Services(Splash(appOpen: true, appOpenLimit: 9f));
        StartSplash();

        Assert.InRange(RunUntilHome(), AfterBar, AfterBar + Frames);
    }

    [Fact]
    public void ShowInterSplash_1_shows_the_first_networks_interstitial_and_home_waits_for_its_close()
    {
        var mediation = Mediation();
        Services(Splash(inter: 1), admobFill: true, mediation: mediation);
        StartSplash();

        Host.StepUntil(() => AnyAdShown, 600);
        Assert.InRange(Since, AfterBar, AfterBar + Frames);
        // Two seconds pass with the ad still open and home not active. As the ad appeared at about
        // 5 s, closing it now lets home in at about 7 s, the time checked below.
        Host.StepSeconds(2f);
        Assert.Empty(HomeActivations);
        var ad = Network.LastServed("interstitial");
        ad.Open();
        ad.Close();

        Assert.InRange(RunUntilHome(), 7f, 7f + Frames);
        Assert.Equal(0, mediation.ReadinessChecks);
        Assert.Empty(mediation.Shown);
    }

    [Fact]
    public void ShowInterSplash_2_asks_only_the_mediation_manager()
    {
        var mediation = Mediation();
        Services(Splash(inter: 2), admobFill: true, mediation: mediation);
        StartSplash();

        var home = RunUntilHome();

        Assert.InRange(home, AfterBar, AfterBar + Frames);
        Assert.Equal([LocationTracking.splash], mediation.Shown);
        Assert.True(mediation.ReadinessChecks > 0);
        Assert.False(AnyAdShown);
    }

    /// <summary>
    /// The limit of 8 s outlasts the bar, so it decides the time. With 2, the fake records the
    /// request and calls back at once even though it is not ready; with 1, the mediation manager
    /// must not be asked to show anything.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_interstitial_that_never_gets_ready_is_still_asked_for_after_the_limit_and_its_failure_goes_home(int inter)
    {
        var mediation = Mediation();
        mediation.Ready = false;
        Services(Splash(inter: inter, adsLimit: 8f), admobFill: false, mediation: mediation);
        StartSplash();

        var home = RunUntilHome();

        Assert.InRange(home, 8f, 8f + Frames);
        Assert.Equal(inter == 2 ? 1 : 0, mediation.Shown.Count);
    }

    [Fact]
    public void ShowInterSplash_0_goes_home_after_the_bar_without_an_ad()
    {
        var mediation = Mediation();
        // Both networks could deliver an ad here, so its absence comes from the setting and not
        // from a lack of fill.
        Services(Splash(inter: 0), admobFill: true, mediation: mediation);
        StartSplash();

        Assert.InRange(RunUntilHome(), AfterBar, AfterBar + Frames);
        Assert.False(AnyAdShown);
        Assert.Empty(mediation.Shown);
    }

    [Fact]
    public void Unanswered_remote_configuration_holds_the_preload_for_3_seconds_then_its_defaults_rule()
    {
        Services(Splash(inter: 0, adsLimit: 9f), remoteAnswers: false, admobFill: true);
        StartSplash();

        var home = RunUntilHome();

        Assert.InRange(PreloadStartedAt!.Value, 3f, 3f + Frames);
        // The 3 s wait runs alongside the bar rather than before it, so home still comes at 5 s
        // and not at 8.
        Assert.InRange(home, AfterBar, AfterBar + Frames);
        Assert.Equal(9f, Manager.maxTimeWaitLoadAdsSceneStart);
        Assert.True(ATT.attTrackingDone);
    }

    /// <summary>
    /// Sounds that arrive at 6 s let home in at 6 s without a warning. With null they never arrive,
    /// so home comes at the 7 s limit and the warning is logged.
    /// </summary>
    [Theory]
    [InlineData(6f, 6f, false)]
    [InlineData(null, 7f, true)]
    public void Home_waits_for_its_sound_library_at_most_the_limit_then_comes_in_without_it_with_a_warning(float? soundReadyAt, float expectedHome,
        bool warned)
    {
        Services(Splash(inter: 0), admobFill: true);
        var audio = new GameObject(nameof(Quorel.Audio.AudioManager)).AddComponent<Quorel.Audio.AudioManager>();
        // Puts the audio manager into its waiting state before the splash starts; assigning
        // Serializers in the loop below supplies the library.
        audio.AwaitCatalogue();
        using var log = new LogCapture();
        StartSplash();
        Manager.maxTimeWaitHomeMusic = 7f;

        // Steps by hand because the library has to be delivered partway through. The 20 s cap ends
        // the loop if home never comes, and Single() then fails the test.
        while (HomeActivations.Count == 0 && Since < 20f)
        {
            Host.Step();
            if (soundReadyAt is { } at && Since >= at && audio.IsAwaitingCatalogue)
                audio.Serializers = new Quorel.Audio.AudioAsset();
        }

        Assert.InRange(HomeActivations.Single(), expectedHome, expectedHome + Frames);
        Assert.Equal(warned, log.Lines.Contains((LogLevel.Warning, string.Format(SplashSceneManager.HomeMusicLateMessage, 7f))));
    }

    [Fact]
    public void Home_becomes_active_exactly_once()
    {
        Services(Splash(inter: 2), mediation: Mediation());
        StartSplash();

        RunUntilHome();
        // Runs on after home has arrived so that a late second activation would be counted too.
        Host.StepSeconds(2f);

        Assert.Single(HomeActivations);
        Assert.Equal(SceneNames.nameSceneHome, SceneManager.GetActiveScene().Name);
    }
}
