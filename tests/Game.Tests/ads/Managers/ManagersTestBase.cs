using System.Diagnostics;
using Engine.Core;
using Engine.Storage;
using Game.Tests.Analytics;
using Game.Tests.RemoteConfig;
using Platform.Backend;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.Ads.Managers;

/// <summary>
/// A facade whose remote advertising records are in (every gate open at level 0), a hub that records every event
/// and an attribution service that records ad revenue. Network managers are created by the tests.
/// </summary>
public abstract class ManagersTestBase : EngineTestBase
{
    protected ManagersTestBase()
    {
        AdjustInitializer.firebaseAppInstanceId = string.Empty;
        Hub.Adapters.Clear();
        Hub.MmpAdapters.Clear();
        Hub.Adapters.Add(Recorder);
        PlatformServices.Attribution = Attribution;
        Api = new GameObject("API").AddComponent<API>();
        API.adsConfigLoaded = true;
    }

    protected API Api { get; }

    internal FakeAdNetwork Network { get; } = new();

    protected CatalogueHubRecorder Recorder { get; } = new();

    protected CatalogueAttributionRecorder Attribution { get; } = new();

    /// <summary>Every ad report as "format state mediation network".</summary>
    protected IEnumerable<string> AdReports => Recorder.Events.Where(e => e.Name == "ads").Select(e =>
    {
        var values = e.Parameters.ToDictionary(p => p.Key, p => p.Value);
        return $"{values["ad_format"]} {values["ad_state"]} {values["mediation"]} {values["ad_network"]}";
    });

    protected (string Name, Dictionary<string, object?> Values)[] EventsNamed(params string[] names) =>
        Recorder.Events.Where(e => names.Contains(e.Name)).Select(e => (e.Name, e.Parameters.ToDictionary(p => p.Key, p => p.Value))).ToArray();

    public override void Dispose()
    {
        AdjustInitializer.firebaseAppInstanceId = string.Empty;
        base.Dispose();
    }

    /// <summary>
    /// Runs the remote configuration until its records are in: the shipped records empty, the given ones (key to JSON)
    /// served by the backend. Steps frames while the readiness check finishes on another thread.
    /// </summary>
    protected void UseRemoteRecords(params (string Key, string Json)[] records)
    {
        Resources.Register(FirebaseRemote.DefaultsResource, "{" + string.Join(",", RemoteRecordCatalogue.Keys.Select(k => $"\"{k}\":{{}}")) + "}");
        var backend = new FakeRemoteConfigService();
        foreach (var (key, json) in records)
            backend.Values[key] = json;
        PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings());
        PlatformServices.RemoteConfig = backend;
        new GameObject(nameof(FirebaseRemote)).AddComponent<FirebaseRemote>();
        var watch = Stopwatch.StartNew();
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the remote records never arrived");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Settings with one banner unit, three units in each interstitial group, three rewarded and three app-open units per group.</summary>
    protected static QuorelSettings Settings(MediationType mediation = MediationType.Admob) => new()
    {
        mediationType = mediation,
        irsAppKey = "appkey",
        irsBannerID = [new AdsInterIdsGroup { adsIds = ["irsbanner"] }],
        irsMRECBannerID = [new AdsInterIdsGroup { adsIds = ["irsmrec"] }],
        irsInterstitialID = [new AdsInterIdsGroup { adsIds = ["irsinter"] }],
        irsRewardedID = [new AdsInterIdsGroup { adsIds = ["irsreward"] }],
        admobBannerID = ["banner0"],
        admobInterstitialID =
        [
            new AdsInterIdsGroup { placement = AdPlace.start_game, adsIds = ["start0", "start1", "start2"] },
            new AdsInterIdsGroup { placement = AdPlace.in_game, adsIds = ["inter0", "inter1", "inter2"] },
        ],
        admobRewardVideoID = ["reward0", "reward1", "reward2"],
        admobAppOpenID =
        [
            new AdsIdsGroup { placement = AppOpenPlacement.app_open_ads, adsIds = ["launch0"] },
            new AdsIdsGroup { placement = AppOpenPlacement.app_open_resume, adsIds = ["open0", "open1", "open2"] },
        ],
    };

    /// <summary>An AdMob manager on the fake network, started and handed its settings, with its first loads done.</summary>
    internal AdmobManager CreateAdmob(QuorelSettings settings, bool fill = true)
    {
        Network.Fill = fill;
        PlatformServices.AdNetwork = Network;
        Api.quorelSettings = settings;
        var manager = new GameObject("AdmobManager").AddComponent<AdmobManager>();
        Host.Step();
        manager.Init();
        Host.Step();
        return manager;
    }
}
