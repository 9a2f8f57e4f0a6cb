/*
 * Runs the ad facade together with both managers on simulated SDKs, from start-up to a closed
 * interstitial. The constructor puts the settings, SDKs and managers in place and then delivers
 * the remote records; the test afterwards only steps time and looks at the resulting state. Unlike
 * the sibling tests, it does not call Init on the managers itself.
 */
using Engine.Audio;
using Engine.Core;
using Platform.Ads.Mediation;
using Platform.Ads.Network;
using Platform.Ads.Simulation;
using Quorel;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Ads.Managers;

/// <summary>
/// The facade and both managers as a device runs them: the shipped services settings, the simulated SDKs of the
/// shipped simulation file, and the remote records arriving through the facade's own start-up.
/// </summary>
public sealed class DeviceRunTests : ManagersTestBase
{
    public DeviceRunTests()
    {
        Application.IsEditor = false;
        // The base constructor has set this to true; it is reset so that the facade's own start-up
        // must set it.
        API.adsConfigLoaded = false;
        Api.quorelSettings = QuorelSettings.Load();
        var simulation = new AdSimulation(AdSimulationSettings.Load());
        PlatformServices.AdNetwork = new DesktopAdNetwork(simulation);
        PlatformServices.Mediation = new DesktopMediationSdk(simulation);
        // With an empty id the mediation manager would wait ten seconds before it starts its SDK.
        AdjustInitializer.firebaseAppInstanceId = "device-run";
        GameData.allDataLoaded = true;
        Mediation = new GameObject("IronScrManager").AddComponent<IronScrManager>();
        Admob = new GameObject("AdmobManager").AddComponent<AdmobManager>();
        // This comes last because it steps frames until the records arrive, and the services and
        // managers must exist by then.
        UseRemoteRecords(("ApiInfor", "{\"InterstitialInterval\":30,\"AdmobInterstitialInterval\":30,\"AppOpenInterval\":10,\"TimeLoading\":0.5}"));
    }

    private IronScrManager Mediation { get; }

    private AdmobManager Admob { get; }

    [Fact]
    public void Both_managers_start_from_the_shipped_settings_and_an_interstitial_pauses_the_game_until_it_closes()
    {
        StepSeconds(12);
        Assert.True(API.adsConfigLoaded);
        Assert.Same(Mediation, Api.adsManager);
        Assert.True(Mediation.adsInitializationCompleted);
        Assert.True(Admob.adsInitializationCompleted);
        Assert.True(Mediation.IsInterAdReady());
        Assert.True(Admob.IsAppOpenAdAvailable());
        var closes = new List<bool>();

        Api.ShowFull(closes.Add, LocationTracking.reset_beat);
        StepSeconds(2);
        // Two seconds in, the ad is on screen, with game time and sound both at zero.
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        StepSeconds(10);

        Assert.Equal([true], closes);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.False(Api.HaveInterOrRewardShowing);
    }

    /// <summary>
    /// The tests count 60 frames to a second, so 12 seconds are 720 steps.
    /// </summary>
    private void StepSeconds(int seconds) => Host.Step(seconds * 60);
}
