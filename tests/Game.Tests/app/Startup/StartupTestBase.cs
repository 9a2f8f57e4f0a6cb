using System.Diagnostics;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Ads.Managers;
using Game.Tests.Core;
using Game.Tests.RemoteConfig;
using Platform.Backend;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using Scenes.Startup;

namespace Game.Tests.App.Startup;

/// <summary>
/// The run-wide managers of the start-up scene on a device (no placeholder ads): saved data, remote configuration
/// serving the given splash record, the ad facade with the managers a test asks for, and the scene loader. The
/// start-up flow and the loading screen come later, at a known time, so the test can time the home scene's arrival.
/// </summary>
public abstract class StartupTestBase : SaveDataTestBase
{
    private float startedAt;

    protected StartupTestBase()
    {
        SplashMenu.Reset();
        Application.IsEditor = false;
        SceneManager.Register(SceneNames.nameSceneHome, _ => new GameObject("HomeContent"));
        SceneManager.ActiveSceneChanged += (_, scene) =>
        {
            if (scene.Name == SceneNames.nameSceneHome)
                HomeActivations.Add(Since);
        };
    }

    internal FakeAdNetwork Network { get; } = new();

    protected API Api { get; private set; } = null!;

    protected SplashMenu Menu { get; private set; } = null!;

    protected SplashSceneManager Manager { get; private set; } = null!;

    /// <summary>Seconds from the start of the flow to each activation of the home scene.</summary>
    protected List<float> HomeActivations { get; } = [];

    /// <summary>Seconds from the start of the flow to the start of the home scene's preload, once it started.</summary>
    protected float? PreloadStartedAt { get; private set; }

    protected float Since => Time.UnscaledTime - startedAt;

    public override void Dispose()
    {
        SplashMenu.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The managers, with the splash record <paramref name="apiInfor"/> as the shipped default. When the remote
    /// configuration answers, frames run until its records are in; otherwise its fetch never ends.
    /// </summary>
    internal void Services(string apiInfor, bool remoteAnswers = true, bool removeAds = false, bool? admobFill = null,
        FakeMediationManager? mediation = null)
    {
        Resources.Register(FirebaseRemote.DefaultsResource,
            "{" + string.Join(",", RemoteRecordCatalogue.Keys.Select(k => $"\"{k}\":{(k == nameof(ApiInfor) ? apiInfor : "{}")}")) + "}");
        var backend = new FakeRemoteConfigService();
        if (!remoteAnswers)
            backend.FetchResult = new TaskCompletionSource().Task;
        PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings());
        PlatformServices.RemoteConfig = backend;
        PlatformServices.AdNetwork = Network;
        new GameObject(nameof(GameData)).AddComponent<GameData>().RemoveAds = removeAds;
        new GameObject(nameof(FirebaseRemote)).AddComponent<FirebaseRemote>();
        new GameObject(nameof(SceneLoadManager)).AddComponent<SceneLoadManager>();
        Api = new GameObject(nameof(API)).AddComponent<API>();
        Api.quorelSettings = new QuorelSettings
        {
            mediationType = MediationType.Admob,
            admobInterstitialID = [new AdsInterIdsGroup { placement = AdPlace.start_game, adsIds = ["start0"] }],
            admobAppOpenID = [new AdsIdsGroup { placement = AppOpenPlacement.app_open_ads, adsIds = ["launch0"] }],
        };
        if (admobFill is { } fill)
        {
            Network.Fill = fill;
            Api.admobAdsManager = new GameObject(nameof(AdmobManager)).AddComponent<AdmobManager>();
        }
        if (mediation is not null)
            Api.adsManager = mediation;
        var watch = Stopwatch.StartNew();
        while (!API.apiStarted || (remoteAnswers && !API.adsConfigLoaded))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the managers never got ready");
            Host.Step();
            Thread.Sleep(1);
        }
        Host.Step(2);
    }

    internal static FakeMediationManager Mediation() => new GameObject("Mediation").AddComponent<FakeMediationManager>();

    /// <summary>The start-up flow and the loading screen, as the start-up scene creates them.</summary>
    protected void StartSplash()
    {
        startedAt = Time.UnscaledTime;
        Manager = new GameObject(nameof(SplashSceneManager)).AddComponent<SplashSceneManager>();
        var canvas = StartupWidgets.Canvas(new GameObject("Canvas"), 0);
        Menu = (SplashMenu)SplashMenuView.Create(canvas);
    }

    /// <summary>Runs frames until the home scene is active or <paramref name="seconds"/> have passed; the seconds it took.</summary>
    protected float RunUntilHome(float seconds = 20f)
    {
        while (HomeActivations.Count == 0 && Since < seconds)
        {
            Host.Step();
            if (PreloadStartedAt is null && SceneLoadManager.Instance!.GetSceneInfo(SceneNames.nameSceneHome) is not null)
                PreloadStartedAt = Since;
        }
        Assert.True(HomeActivations.Count > 0, "the home scene never became active");
        return HomeActivations[0];
    }
}
