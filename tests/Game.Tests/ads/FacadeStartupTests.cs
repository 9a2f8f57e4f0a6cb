/*
 * Follows the ad facade from creation until its managers are started, using fake remote
 * configuration and messaging services. Services and saved data are set up before the facade
 * object is created, and the host is then stepped until a static flag on the facade reports
 * progress. The tests cover a first run, a later run and a run held back by an unanswered consent
 * form. Because the facade and the tracking check keep static state, it is reset both before and
 * after each test.
 */
using Engine.Core;
using Game.Tests.Core;
using Game.Tests.RemoteConfig;
using Platform.Ads.Consent;
using Platform.Ads.Mediation;
using Platform.Ads.Simulation;
using Platform.Backend;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Game.Tests.Ads;

/// <summary>The facade's start: saved data first, then the remote records, then the managers and the messaging token.</summary>
public sealed class FacadeStartupTests : GameDataTestBase
{
    /// <summary>A network manager that only counts the facade's call to start it.</summary>
    private sealed class CountingManager : AdsManager
    {
        public int Inits { get; private set; }

        /// <summary>
        /// Still calls the base so that the manager really starts; the count shows whether the
        /// facade started it exactly once.
        /// </summary>
        public override void Init()
        {
            Inits++;
            base.Init();
        }
    }

    public FacadeStartupTests()
    {
        API.Reset();
        ATT.Reset();
    }

    public override void Dispose()
    {
        // Static state is cleared before the base class tears down, so the next test does not see
        // this run's flags.
        API.Reset();
        ATT.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_first_run_marks_its_first_opening_then_takes_the_remote_thresholds_and_starts_the_managers()
    {
        var remoteConfig = new FakeRemoteConfigService();
        // The three thresholds are all different, so a mix-up between them would fail the
        // comparison with (4, 2, 3).
        remoteConfig.Values["ApiInfor"] = """{"LevelStartShowInter":4,"LevelStartShowBanner":2,"LevelStartShowAppOpen":3,"TimeLoading":1.5}""";
        remoteConfig.Values["NativeAdFullConfig"] = """{"CanShow":true,"CountShowBeforeInter":2,"ListDayCanShow":[2,3,4,5,6,7,8]}""";
        var messaging = new FakeMessagingService("token-1");
        PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings());
        PlatformServices.RemoteConfig = remoteConfig;
        PlatformServices.Messaging = messaging;
        new GameObject(nameof(FirebaseRemote)).AddComponent<FirebaseRemote>();
        var data = CreateGameData();
        var manager = new GameObject("Mediation").AddComponent<CountingManager>();
        var api = new GameObject("API").AddComponent<API>();
        api.adsManager = manager;
        var tokens = new List<string>();
        api.EventOnTokenReceived += tokens.Add;
        using var log = new LogCapture();

        // Completion depends on a readiness check that finishes on another thread, so the test
        // steps until the flag is set, with a limit of 600, instead of using a fixed count.
        Assert.True(Host.StepUntil(() => API.adsConfigLoaded, 600));

        // The saved flag was not set beforehand, so this run counts as the first opening and the
        // flag is now stored as true.
        Assert.True(API.apiStarted && API.isFirstOpenTime && data.FirstOpen);
        Assert.Equal((4, 2, 3), (API.levelStartShowInter, API.levelStartShowBanner, API.levelStartShowAppOpen));
        Assert.Equal(1.5f, api.apiInfo!.TimeLoading);
        // The counter starts from CountShowBeforeInter in the native ad record.
        Assert.Equal(2, api.currentCountInterShowNative);
        Assert.Equal(1, manager.Inits);
        // The manager must hold the same settings instance as the facade, not an equal copy.
        Assert.Same(api.GetQuorelSettings(), manager.quorelSettings);
        Assert.True(ATT.attTrackingDone);

        Host.Step(2);
        // An incoming message must not raise the token event again, so the list still holds a
        // single token.
        messaging.Push(new RemoteMessage("m1", new Dictionary<string, string>()));
        Host.Step(2);
        Assert.Equal(["token-1"], tokens);
        Assert.Equal("token-1", api.FirebaseMessagingToken);
        Assert.Contains("Firebase Messaging Token: token-1", log.Texts);
    }

    [Fact]
    public void A_later_run_is_not_a_first_opening()
    {
        var data = CreateGameData();
        // Set before the facade is created, because its start reads the flag to decide whether
        // this is a first opening.
        data.FirstOpen = true;
        new GameObject("API").AddComponent<API>();

        Assert.True(Host.StepUntil(() => API.apiStarted, 60));
        Assert.False(API.isFirstOpenTime);
    }

    [Fact]
    public void Until_the_consent_form_is_answered_no_manager_starts_and_no_ad_is_shown_or_offered()
    {
        Action<bool>? answerForm = null;
        // Captures the form's callback, so the form stays open until the test answers it.
        ConsentFormLook.Build = (_, answer) => answerForm = answer;
        try
        {
            var simulation = new AdSimulation(new AdSimulationSettings());
            var consent = new DesktopConsentSdk(simulation);
            consent.Reset();
            var mediation = new DesktopMediationSdk(simulation);
            PlatformServices.Consent = consent;
            PlatformServices.Mediation = mediation;
            PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings());
            PlatformServices.RemoteConfig = new FakeRemoteConfigService();
            new GameObject(nameof(FirebaseRemote)).AddComponent<FirebaseRemote>();
            CreateGameData();
            var manager = new GameObject("Mediation").AddComponent<CountingManager>();
            var api = new GameObject("API").AddComponent<API>();
            api.adsManager = manager;
            new GameObject("Consent").AddComponent<GDPRPopup>();
            var rewarded = new List<bool>();

            // Waits for both the open form and the remote records, which leaves the missing answer
            // as the only thing holding the facade back.
            Assert.True(Host.StepUntil(() => answerForm is not null && FirebaseRemote.IsFirebaseGetDataCompleted, 600));
            // Gives a manager that ignored the consent gate time to start and be caught by the
            // checks below.
            Host.Step(120);
            api.ShowBanner();
            // The reward callback is still called, with false, so a caller is not left waiting.
            api.ShowReward(rewarded.Add, Quorel.Analytics.TrackingManagerCustom.ButtonName.BtnHintGuessEmoji);

            Assert.False(API.adsConfigLoaded);
            Assert.Equal(0, manager.Inits);
            Assert.Null(api.bannerAdsFake);
            Assert.Null(api.fullScreenAdsFake);
            Assert.False(api.IsRewardLoaded());
            Assert.Equal([false], rewarded);
            Assert.Null(mediation.HasConsent);

            // Refusing opens the gate just as consenting would: the managers start once, the
            // mediation is told false and a rewarded ad is on offer.
            answerForm!(false);
            Assert.True(Host.StepUntil(() => API.adsConfigLoaded, 120));
            Assert.Equal(1, manager.Inits);
            Assert.Equal(false, mediation.HasConsent);
            Assert.True(api.IsRewardLoaded());
        }
        finally
        {
            ConsentFormLook.Build = null;
        }
    }
}
