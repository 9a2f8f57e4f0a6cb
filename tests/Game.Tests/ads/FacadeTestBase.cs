using Engine.Core;
using Engine.UI;
using Game.Tests.Ads.Managers;
using Quorel;
using Quorel.Services;

namespace Game.Tests.Ads;

/// <summary>
/// A started facade beside its native-ad manager, with no network manager and its remote records not yet in.
/// Tests open the gates, pose as a device, or add an AdMob manager on the fake network.
/// </summary>
public abstract class FacadeTestBase : EngineTestBase
{
    protected FacadeTestBase()
    {
        Compat = new GameObject("CompatAdsManager").AddComponent<CompatAdsManager>();
        Api = new GameObject("API").AddComponent<API>();
        Host.Step();
    }

    protected API Api { get; }

    protected CompatAdsManager Compat { get; }

    internal FakeAdNetwork Network { get; } = new();

    /// <summary>The remote records are in: every gate is open at level 0.</summary>
    protected static void OpenGates() => API.adsConfigLoaded = true;

    /// <summary>
    /// An AdMob manager on the fake network, serving as both of the facade's managers, on a device. Its first
    /// interstitial and rewarded ads are loaded.
    /// </summary>
    internal AdmobManager DeviceWithAdmob(bool fill = true)
    {
        OpenGates();
        Application.IsEditor = false;
        Network.Fill = fill;
        PlatformServices.AdNetwork = Network;
        Api.quorelSettings = new QuorelSettings
        {
            mediationType = MediationType.Admob,
            admobInterstitialID = [new AdsInterIdsGroup { adsIds = ["inter0"] }],
            admobRewardVideoID = ["reward0"],
        };
        var manager = new GameObject("AdmobManager").AddComponent<AdmobManager>();
        Host.Step();
        manager.Init();
        Host.Step();
        Api.admobAdsManager = manager;
        Api.adsManager = manager;
        return manager;
    }

    protected AdsFake FullScreenFake => Api.fullScreenAdsFake!.GetComponent<AdsFake>()!;

    protected bool CloseButtonShown(AdsFake fake) => fake.closeButton!.GameObject.ActiveInHierarchy;

    /// <summary>Waits out the countdown of the full-screen placeholder, then clicks its close button with the pointer.</summary>
    protected void WaitAndClickClose()
    {
        Assert.True(Host.StepUntil(() => Api.fullScreenAdsFake is { ActiveSelf: true } && CloseButtonShown(FullScreenFake)), "no close button");
        Click(FullScreenFake.closeButton!.RectTransform);
    }

    protected void Click(RectTransform target)
    {
        var centre = target.GetScreenRect().Center;
        Host.Input.MovePointer(centre);
        Host.Input.PressPointer(centre);
        Host.Step();
        Host.Input.ReleasePointer(centre);
        Host.Step();
    }
}
