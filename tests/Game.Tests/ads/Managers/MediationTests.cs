/*
 * Checks the mediation manager against the simulated SDK, where results arrive over time and not
 * within the call. Tests may change the simulation settings, then call CreateMediation for a
 * manager whose SDK is still starting, or StartedMediation for one with its ads loaded. From there
 * they step frames at 60 to the second and compare callbacks, events and reports. Settings have to
 * be changed before either helper runs, since the SDK is built from them there.
 */
using Engine.Core;
using Platform.Ads.Mediation;
using Platform.Ads.Simulation;
using Quorel;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Ads.Managers;

/// <summary>The mediation manager on the simulated mediation SDK: every ad fills after a short latency, viewers close ads at once.</summary>
public sealed class MediationTests : ManagersTestBase
{
    private readonly AdSimulationSettings simulation = new()
    {
        seed = 7,
        mediation = new MediationSimulation
        {
            initSeconds = 0.1,
            networks = ["UnityAds"],
            banner = Quick(),
            interstitial = Quick(),
            rewarded = Quick(),
        },
        viewer = new ViewerSimulation { autoClose = true, closeDelaySeconds = 0.1, earlyCloseFraction = 0.5 },
    };

    private DesktopMediationSdk? sdk;

    /// <summary>
    /// The wait stops 6 frames short of the limit: 10 * 60 - 6 = 594 frames without an id, and none
    /// with one. The next 36 frames cross the limit and leave time for the 0.1 second start and the
    /// 0.05 second loads.
    /// </summary>
    [Theory]
    [InlineData("instance-7", 0)]
    [InlineData("", 10)]
    public void The_sdk_starts_with_the_analytics_instance_id_or_after_ten_seconds_without_it(string instanceId, int secondsWaited)
    {
        using var log = new LogCapture();
        var manager = CreateMediation(instanceId);

        Host.Step(Math.Max(0, secondsWaited * 60 - 6));
        Assert.False(manager.adsInitializationCompleted);
        Host.Step(36);

        Assert.True(manager.adsInitializationCompleted);
        Assert.Equal(instanceId != "", log.Contains("IronSource Set User Id: instance-7"));
        Assert.True(log.Contains("IronSource sdk Initialization Completed"));
        Assert.True(sdk!.AdQuality.IsInitialized);
        // Passing false leaves the interval out, so this tests only whether an ad is loaded.
        Assert.True(manager.IsInterAdReady(false));
        Assert.True(manager.IsRewardAdReady());
    }

    [Fact]
    public void A_failed_initialisation_loads_nothing_and_show_requests_answer_false()
    {
        // Must precede StartedMediation, which builds the SDK from these settings.
        simulation.mediation.initFails = true;
        using var log = new LogCapture();
        var manager = StartedMediation();
        var closed = new List<bool>();

        manager.ShowAdsInterstitial(closed.Add, null, LocationTracking.reset_beat);
        manager.ShowAdsReward(closed.Add, null, ButtonName.BtnHintGuessVoice);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Ironsource Sdk Initialization Failed: "));
        Assert.Equal([false, false], closed);
        // Loads wait for a successful start, so not even a request is reported.
        Assert.DoesNotContain(AdReports, r => r.Contains("RequestLoad"));
    }

    [Fact]
    public void An_interstitial_is_shown_after_the_overlay_closes_once_and_reports_its_revenue()
    {
        var manager = StartedMediation();
        var displayed = new List<bool>();
        var closed = new List<bool>();
        // Drops the reports of the first loads, so the exact list below starts with the show
        // request.
        Recorder.Events.Clear();

        manager.ShowAdsInterstitial(closed.Add, displayed.Add, LocationTracking.reset_beat);
        // The manager counts as showing from the request on, before the ad has been displayed.
        Assert.True(manager.HaveInterOrRewardShowing);
        Host.Step(60 * 8);

        Assert.Equal([true], displayed);
        Assert.Equal([true], closed);
        Assert.False(manager.HaveInterOrRewardShowing);
        // Only 8 seconds have been stepped, well inside the 30 second interval set in
        // CreateMediation.
        Assert.False(manager.isIntervalShowInter());
        Assert.Equal(
            ["interstitial RequestShow ironSource None", "interstitial ShowSuccess ironSource UnityAds", "interstitial Close ironSource UnityAds",
                "interstitial RequestLoad ironSource None", "interstitial Loaded ironSource UnityAds"],
            AdReports);
        var impression = EventsNamed("ad_impression_mediation").Single().Values;
        Assert.Equal(("interstitial", "USD", "UnityAds"), (impression["ad_format"], impression["currency"], impression["ad_network"]));
        var revenue = Assert.Single(Attribution.AdRevenue);
        Assert.Equal(("ironsource_sdk", "USD", "irsinter", "interstitial"), (revenue.Source, revenue.Currency, revenue.Unit, revenue.Placement));
        // The simulation produces the amount, so a range is checked instead of one value.
        Assert.InRange(revenue.Revenue, 0.004, 0.018);
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void A_rewarded_ad_answers_whether_the_reward_was_earned(double watchedToEndRate, bool earned)
    {
        // A rate of 1 makes the simulated viewer watch to the end and earn the reward; 0 makes
        // them leave without it.
        simulation.mediation.rewarded.watchedToEndRate = watchedToEndRate;
        var manager = StartedMediation();
        var closed = new List<bool>();

        manager.ShowAdsReward(closed.Add, null, ButtonName.BtnHintGuessVoice);
        Assert.True(manager.rewardAdShowing);
        Host.Step(60 * 8);

        Assert.Equal([earned], closed);
        Assert.False(manager.rewardAdShowing);
        Assert.Equal(earned, AdReports.Contains("rewarded Completed ironSource UnityAds"));
        // The 8 seconds also cover the load of a replacement ad after the close.
        Assert.True(manager.IsRewardAdReady());
    }

    [Fact]
    public void A_rewarded_request_without_an_ad_answers_false_and_shows_the_toast()
    {
        // No frames are stepped after Init, so the SDK has not started and no ad can be loaded.
        var manager = CreateMediation();
        var toasts = new List<string>();
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, param) => toasts.Add((string)param![0]));
        var closed = new List<bool>();

        manager.ShowAdsReward(closed.Add, null, ButtonName.BtnHintGuessVoice);

        Assert.Equal([false], closed);
        // The wording differs from the AdMob manager's toast ("are" here, "is" there), and both
        // tests compare the exact text.
        Assert.Equal(["Video Ads are unavailable at the moment"], toasts);
    }

    [Fact]
    public void A_banner_loaded_before_it_is_asked_for_is_hidden_and_a_new_position_recreates_it()
    {
        var showing = new List<bool>();
        EventDispatcher.RegisterListener(EventID.BannerShowing, (_, param) => showing.Add((bool)param![0]));
        var manager = StartedMediation();
        var first = manager.bannerAd!;

        // The load reports the banner as showing, and hiding it straight away reports false.
        Assert.Equal([true, false], showing);
        Assert.False(first.IsVisible);
        Assert.Equal(new System.Numerics.Vector2(320, 136), manager.bannerSize);

        // The position belongs to the options a banner is created with, so a new one is loaded;
        // half a second is ample for its 0.05 second latency.
        manager.ShowAdsBanner(BannerPosition.Top, LocationTracking.main_menu);
        Host.Step(30);

        Assert.NotSame(first, manager.bannerAd);
        Assert.Equal(MediationBannerPosition.TopCenter, manager.bannerAd!.Options.Position);
        Assert.True(manager.bannerAd.IsVisible);
        Assert.True(manager.bannerAdShowing);
        Assert.Equal([true, false, true], showing);
    }

    [Fact]
    public void Going_to_the_background_and_back_pauses_and_resumes_the_sdk_and_the_focus_alone_does_not()
    {
        StartedMediation();

        // Losing focus alone must leave the SDK running; only the pause notification stops it.
        Application.NotifyFocusChanged(false);
        Assert.False(sdk!.IsPaused);
        Application.NotifyPauseChanged(true);
        Assert.True(sdk.IsPaused);
        Application.NotifyPauseChanged(false);
        Assert.False(sdk.IsPaused);
    }

    /// <summary>
    /// The cases cover a different letter case ("BANNER"), a shortened name ("Inter") and a name of
    /// neither kind ("offerwall"), which counts as rewarded.
    /// </summary>
    [Theory]
    [InlineData("banner", "banner")]
    [InlineData("BANNER", "banner")]
    [InlineData("interstitial", "interstitial")]
    [InlineData("Inter", "interstitial")]
    [InlineData("rewarded_video", "rewarded")]
    [InlineData("offerwall", "rewarded")]
    public void Impression_formats_are_matched_by_name(string reported, string format) =>
        Assert.Equal(format, IronScrManager.FormatOfImpression(reported).ToString());

    /// <summary>
    /// Equal bounds fix the latency at 0.05 seconds, or 3 frames. Each call returns a new object,
    /// so changing the rewarded settings leaves the other formats alone.
    /// </summary>
    private static AdFormatSimulation Quick() => new() { loadLatencyMin = 0.05, loadLatencyMax = 0.05, durationSeconds = 1 };

    /// <summary>
    /// The id, remote records, SDK and settings are all in place before the manager is created, and
    /// it gets one frame before Init. The SDK has not finished starting on return.
    /// </summary>
    private IronScrManager CreateMediation(string instanceId = "instance-7")
    {
        AdjustInitializer.firebaseAppInstanceId = instanceId;
        UseRemoteRecords(("ApiInfor", "{\"InterstitialInterval\":30,\"TimeLoading\":0.5}"));
        sdk = new DesktopMediationSdk(new AdSimulation(simulation));
        PlatformServices.Mediation = sdk;
        Api.quorelSettings = Settings(MediationType.IronSource);
        var manager = new GameObject("IronScrManager").AddComponent<IronScrManager>();
        Api.adsManager = manager;
        Host.Step();
        manager.Init();
        return manager;
    }

    /// <summary>A mediation manager whose SDK has started and whose first loads have finished.</summary>
    private IronScrManager StartedMediation()
    {
        var manager = CreateMediation();
        // One second covers the 0.1 second start and the 0.05 second loads that follow it.
        Host.Step(60);
        return manager;
    }
}
