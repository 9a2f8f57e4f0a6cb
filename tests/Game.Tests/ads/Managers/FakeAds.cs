using Engine.Core;
using Engine.Hosting;
using Quorel;
using Quorel.Services;

namespace Game.Tests.Ads.Managers;

/// <summary>
/// The ad facade on a device, on the fake network: its interstitial and rewarded ads load at once when it fills. The
/// managers survive scene loads.
/// </summary>
internal static class FakeAds
{
    internal static (API Api, FakeAdNetwork Network) Install(HeadlessHost host, bool fill = true)
    {
        var network = new FakeAdNetwork { Fill = fill };
        var compat = new GameObject("CompatAdsManager").AddComponent<CompatAdsManager>();
        var api = new GameObject("API").AddComponent<API>();
        host.Step();
        API.adsConfigLoaded = true;
        Application.IsEditor = false;
        PlatformServices.AdNetwork = network;
        api.quorelSettings = new QuorelSettings
        {
            mediationType = MediationType.Admob,
            admobInterstitialID = [new AdsInterIdsGroup { adsIds = ["inter0"] }],
            admobRewardVideoID = ["reward0"],
        };
        var manager = new GameObject("AdmobManager").AddComponent<AdmobManager>();
        host.Step();
        manager.Init();
        host.Step();
        api.admobAdsManager = manager;
        api.adsManager = manager;
        // They live for the whole run, as under the start-up scene's surviving object.
        foreach (var component in new Component[] { compat, api, manager })
            EngineObject.DontDestroyOnLoad(component.GameObject);
        return (api, network);
    }
}
