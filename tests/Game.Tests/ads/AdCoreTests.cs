/*
 * Tests how AdsManager picks an ad adapter for each format, how it is set up by hand or from a
 * settings resource, and how ad events reach listeners, sound, time and tracking. Recording
 * adapters stand in for the networks and list the calls they get. Tests that set up by hand go
 * through ManualManager and then call Init, where the first adapter is the primary and the rest
 * are secondaries. Some tests use the adapters or their settings directly, without a manager.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Game.Tests.Analytics;
using QuorelSDK.Runtime.Ad.Adapters;
using QuorelSDK.Runtime.Ad.Managers;
using QuorelSDK.Runtime.Ad.Settings;
using QuorelSDK.Runtime.Ad.Types;
using QuorelSDK.Runtime.Analytics;
using AdNetworkType = QuorelSDK.Runtime.Ad.Types.AdNetworkType;

namespace Game.Tests.Ads;

public sealed class AdCoreTests : EngineTestBase
{
    /// <summary>
    /// With this setting the manager builds no networks of its own, which leaves Init or
    /// SetMainAdapter to the test.
    /// </summary>
    private const string ManualSettings = """{ "setupManually": true }""";

    private readonly AdCoreRecordingAdapter primary;
    private readonly AdCoreRecordingAdapter rewardedOnly;
    private readonly AdCoreRecordingAdapter everything;

    /// <summary>
    /// The adapters are created here and not in field initialisers, because those run before the
    /// base constructor, which destroys every root object and would take the adapters with it.
    /// </summary>
    public AdCoreTests()
    {
        // The three overlap on purpose: the last serves all formats, so a banner or rewarded
        // request that reaches it shows that the order of adapters was not respected.
        primary = Adapter(AdTypes.Banner | AdTypes.Interstitial);
        rewardedOnly = Adapter(AdTypes.Rewarded);
        everything = Adapter(AdTypes.All);
    }

    /// <summary>
    /// Route name, request, index of the adapter that must receive it (0 primary, 1 rewarded only,
    /// 2 everything) and the exact calls expected there. A call without arguments shows the
    /// defaults: ShowBanner() arrives as Bottom and False.
    /// </summary>
    public static TheoryData<string, Action<AdsManager>, int, string[]> Routes => new()
    {
        { "banner to the primary", m => m.ShowBanner(AdPosition.Top, true), 0, ["ShowBanner Top True"] },
        { "interstitial to the primary", m => m.LoadInterstitial(true), 0, ["LoadInterstitial True"] },
        { "banner hidden and destroyed where it was shown", m => { m.ShowBanner(); m.HideBanner(AdPosition.Top); m.DestroyBanner(); }, 0,
            ["ShowBanner Bottom False", "HideBanner Top", "DestroyBanner Bottom"] },
        { "interstitial destroyed where it was loaded", m => { m.LoadInterstitial(false); m.DestroyInterstitial(); }, 0,
            ["LoadInterstitial False", "DestroyInterstitial"] },
        { "rewarded to the first secondary that serves it", m => { m.LoadReward(); m.ShowRewarded(null); }, 1, ["LoadRewardedVideo", "ShowRewardedVideo"] },
        { "native full screen to the secondary that serves everything", m => { m.ShowNativeFullscreen(); m.HideNativeFullscreen(); }, 2,
            ["ShowNativeFullscreen", "HideNativeFullscreen"] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_format_goes_to_the_adapter_that_serves_it(string route, Action<AdsManager> request, int expectedAdapter, string[] expectedCalls)
    {
        var manager = ManualManager();
        manager.Init(primary, rewardedOnly, everything);

        request(manager);

        var adapters = new[] { primary, rewardedOnly, everything };
        // Compares all three adapters, so a request that reaches the right one but also leaks to
        // another fails. The route and index in the message tell which.
        for (var i = 0; i < adapters.Length; i++)
            Assert.True((i == expectedAdapter ? expectedCalls : []).SequenceEqual(adapters[i].Calls), route + ": adapter " + i);
    }

    [Fact]
    public void Remove_ads_keeps_every_request_away_from_the_adapters()
    {
        var manager = ManualManager();
        manager.Init(everything);
        // Set after Init, so the flag has to be looked at on each request. It covers rewarded ads
        // too, not just banners and interstitials.
        manager.IsAdsRemovePurchased = true;

        manager.ShowBanner();
        manager.LoadInterstitial(true);
        manager.ShowNativeFullscreen();
        manager.LoadReward();
        manager.ShowRewarded(null);

        Assert.Empty(everything.Calls);
    }

    [Fact]
    public void A_format_no_adapter_serves_is_not_requested_and_leaves_nothing_current()
    {
        var manager = ManualManager();
        // This adapter serves banners and interstitials only, so neither rewarded nor native full
        // screen has a taker. Showing and hiding must then pass quietly, without an exception or a
        // fallback to the primary.
        manager.Init(primary);

        manager.LoadReward();
        manager.ShowRewarded(null);
        manager.ShowNativeFullscreen();
        manager.HideNativeFullscreen();

        Assert.Empty(primary.Calls);
    }

    [Fact]
    public void A_second_manual_set_up_is_refused_and_changes_nothing()
    {
        var manager = ManualManager();
        manager.Init(primary);
        // Capturing starts after the first Init, so the error can only come from the second.
        using var log = new LogCapture();

        manager.Init(everything);
        manager.ShowBanner();

        Assert.Contains((LogLevel.Error, "<color=red>AdsManager already initialized</color>"), log.Lines);
        Assert.Equal(0, everything.Initializations);
        // The banner still goes to the first adapter, which shows that the refused call did not
        // replace it.
        Assert.Equal(["ShowBanner Bottom False"], primary.Calls);
    }

    [Fact]
    public void Start_builds_the_networks_of_the_settings_file_once_and_reports_success_once()
    {
        // Has to be registered before the manager's first step, which reads it. The checks below
        // show which networks the numbers select: 1 gives the AdMob adapter as primary, 2 the
        // IronSource one as secondary.
        Resources.Register(AdSettings.ResourceName, """{ "primaryAdapter": 1, "secondaryAdapters": [2] }""");
        using var log = new LogCapture();
        var manager = new GameObject("Ads").AddComponent<AdsManager>();
        var successes = 0;
        // Subscribed before the step, as set up happens inside it and a later listener would miss
        // the event.
        manager.OnInitSuccessEvent += () => successes++;

        Host.Step();

        var admob = manager.GetComponent<AdmobAdapter>();
        Assert.NotNull(admob);
        Assert.True(admob.IsLoaded);
        // Asking for None returns the primary adapter, the same instance as asking for its network
        // by name.
        Assert.Same(admob, manager.GetAdapter(AdNetworkType.None));
        Assert.Same(admob, manager.GetAdapter(AdNetworkType.Admob));
        var ironSource = Assert.IsType<IronSourceAdapter>(manager.GetAdapter(AdNetworkType.IronSource));
        Assert.True(ironSource.IsLoaded);
        Assert.Equal(1, log.Count("QUOREL SDK: Initializing IronSourceAdapter"));
        // Two adapters were initialised, yet success is reported a single time for the manager as
        // a whole.
        Assert.Equal(1, successes);
        // Set up from the settings counts as initialised, so a later Init by hand is refused and
        // the adapter is never touched.
        manager.Init(primary);
        Assert.Equal(0, primary.Initializations);
    }

    [Fact]
    public void Adapter_reports_native_hides_and_full_screen_show_times_reach_the_listeners()
    {
        var manager = ManualManager();
        var adapterEvents = new List<(AdNetworkType, AdAdapterAction)>();
        // The listener is added before Init because adapters report their initialisation during
        // that call.
        manager.OnAdAdapterEvent += (network, action) => adapterEvents.Add((network, action));
        var hides = 0;
        manager.OnNativeAdHideEvent += () => hides++;

        manager.Init(primary, everything);
        Assert.Equal([(AdNetworkType.None, AdAdapterAction.Initialized), (AdNetworkType.None, AdAdapterAction.Initialized)], adapterEvents);

        // Nothing is being shown yet, so this hide must not raise the event; the one after the
        // show must.
        manager.HideNativeFullscreen();
        Assert.Equal(0, hides);
        // Moves the clock on, so that the recorded show time differs from the time at which the
        // manager was created and an unset value cannot pass.
        Host.StepSeconds(2f);
        manager.ShowNativeFullscreen();
        Assert.Equal(Time.RealtimeSinceStartup, manager.LastFullScreenAdShowTime);
        manager.HideNativeFullscreen();
        Assert.Equal(1, hides);

        Host.StepSeconds(2f);
        // A rewarded video counts as a full screen ad as well and renews the same time stamp.
        manager.OnRewardedVideoOpened("ironSource");
        Assert.Equal(Time.RealtimeSinceStartup, manager.LastFullScreenAdShowTime);
    }

    [Fact]
    public void The_mediation_adapter_tells_its_listeners_of_its_initialisation_rewards_and_banner_loads()
    {
        var adapter = new GameObject("Mediation").AddComponent<IronSourceAdapter>();
        var heard = new List<string>();
        // The flags are read inside the handlers, so the test also proves that IsLoaded and
        // IsBannerLoaded are already true when the events are raised.
        adapter._onInitEvent += () => heard.Add("init loaded=" + adapter.IsLoaded);
        adapter._onAdRewarded += reward => heard.Add("reward " + reward.Type + " " + reward.Amount);
        adapter._bannerLoadEvent += () => heard.Add("banner loaded=" + adapter.IsBannerLoaded);

        adapter.Initialize(new AdSettings());
        Assert.False(adapter.IsBannerLoaded);
        adapter.OnRewardedVideoRewarded(new GdkReward { Type = "coin", Amount = 2 });
        adapter.OnBannerLoaded();
        // Destroying the banner raises no further event but sets IsBannerLoaded back to false.
        adapter.DestroyBanner();

        Assert.Equal(["init loaded=True", "reward coin 2", "banner loaded=True"], heard);
        Assert.False(adapter.IsBannerLoaded);
    }

    [Fact]
    public void A_manual_main_adapter_and_secondaries_are_each_set_once()
    {
        var manager = ManualManager();
        using var log = new LogCapture();

        // The first call of each pair wins and the second only logs an error. The refused main
        // adapter is of the same type as the secondary added next, so its refusal must not leave
        // that type registered.
        manager.SetMainAdapter<AdmobAdapter>(AdTypes.Banner);
        manager.SetMainAdapter<IronSourceAdapter>(AdTypes.All);
        manager.AddAdapter<IronSourceAdapter>(AdTypes.Rewarded);
        manager.AddAdapter<IronSourceAdapter>(AdTypes.All);

        Assert.Equal(AdTypes.Banner, manager.GetAdapter(AdNetworkType.Admob).adTypes);
        // Still Rewarded and not All: neither the refused main call nor the repeated AddAdapter
        // changed the formats.
        Assert.Equal(AdTypes.Rewarded, manager.GetAdapter(AdNetworkType.IronSource).adTypes);
        Assert.Equal(
            ["<color=red>Main ad adapter is already set.</color>", "<color=red>Add ad adapter is already set.</color>"],
            log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }

    [Fact]
    public void Rewarded_events_pause_sound_restore_time_and_are_reported_to_the_tracking_hub()
    {
        var manager = ManualManager();
        manager.Init(everything);
        var calls = new List<RecordedCall>();
        // Both adapter lists are emptied and given a recorder that writes to the same list, so
        // calls holds what either side received, in order.
        TrackingManager.Adapters.Clear();
        TrackingManager.Adapters.Add(new RecordingAdapter(calls));
        TrackingManager.MmpAdapters.Clear();
        TrackingManager.MmpAdapters.Add(new RecordingAdapter(calls));
        AdActionInfo? failure = null;
        // Keeps only the latest event. The check on it below therefore also needs the paid report,
        // which comes after the failure, not to replace it.
        manager.OnAdEvent += info => failure = info;
        Time.TimeScale = 0.5f;

        manager.OnRewardedVideoOpened("ironSource");
        Assert.Equal(0f, AudioListener.Volume);
        // Changes the scale while the ad is open. Closing must bring back 0.5, the value from
        // before the opening, and not 1 or the 0 set here.
        Time.TimeScale = 0f;
        manager.OnRewardedVideoClosed("ironSource");
        Assert.Equal((1f, 0.5f), (AudioListener.Volume, Time.TimeScale));
        manager.OnRewardedVideoFailed("ironSource", "no fill");
        manager.OnRewardedVideoPaid("ironSource_sdk", "ironSource", 0.25, "hint");

        // The fourth parameter is the state, as the full list in the next check shows. Three
        // entries, although two recorders share the list, mean that this event goes to one of the
        // two adapter lists only.
        Assert.Equal(
        [
            "show_success", "close", "show_failed",
        ], calls.Where(c => c.Name == "ads").Select(c => (string)c.Parameters[3].Value!));
        Assert.Equal(["ad_format=rewarded", "ad_network=ironSource", "type=rewarded", "state=show_failed", "location=", "level=0:Int32", "play_mode=", "reason=no fill"],
            calls.Where(c => c.Name == "ads").Last().Texts);
        // The test never asks for a load; both come from the manager's handling of the events, so
        // that another video is fetched.
        Assert.Equal(["LoadRewardedVideo", "LoadRewardedVideo"], everything.Calls);
        Assert.Equal((AdType.Rewarded, AdActionType.AdLoadFailed, "no fill"), (failure!.AdType, failure.ActionType, failure.Message));
        // The paid report appears twice under different names: as an "ad" call named after the
        // first argument, and as a single ad_impression with the network, the value and the
        // currency.
        Assert.Contains(calls, c => c.Target == "ad" && c.Name == "ironSource_sdk");
        Assert.Equal(["ad_platform=ironSource", "ad_format=rewarded", "currency=USD", "value=0.25d"],
            calls.Single(c => c.Name == "ad_impression").Texts);
    }

    [Fact]
    public void An_ad_network_adapter_serves_only_formats_that_have_unit_ids()
    {
        // All formats are switched on but only a banner id exists, so any other refusal below
        // comes from the missing ids or flag.
        var settings = new AdmobSettings { adTypes = AdTypes.All };
        settings.androidIds.bannerIds.Add("unit");

        Assert.True(settings.IsSupported(AdTypes.Banner));
        Assert.False(settings.IsSupported(AdTypes.Interstitial));
        Assert.False(settings.IsSupported(AdTypes.CollapsibleBanner));
        // The collapsible banner needs no id list of its own here: with the flag on, the banner id
        // is enough.
        settings.useCollapsibleBanner = true;
        Assert.True(settings.IsSupported(AdTypes.CollapsibleBanner));
        // The opposite case: the banner id is still there, but the format is switched off. Both
        // conditions have to hold.
        settings.adTypes = AdTypes.Interstitial;
        Assert.False(settings.IsSupported(AdTypes.Banner));
        Assert.Null(AdmobSettings.Keys.Empty.nativeOverlayIds);
        Assert.Equal([string.Empty], AdmobSettings.Keys.Empty.nativeAdIds);
    }

    [Fact]
    public void Work_waiting_for_initialisation_runs_once_when_the_adapter_is_ready()
    {
        var adapter = new GameObject("Pending").AddComponent<AdCoreRecordingAdapter>();
        var runs = 0;

        // Not initialised yet, so the action is held back and the count stays 0.
        adapter.WaitInitAndCall(() => runs++);
        Assert.Equal(0, runs);
        adapter.Initialize(new AdSettings());
        // A further success report after Initialize must not run the waiting action again.
        adapter.OnInitSuccess();
        // The adapter is ready now, so this action runs at once, without a step. One run each
        // gives 2.
        adapter.WaitInitAndCall(() => runs++);

        Assert.Equal(2, runs);
    }

    /// <summary>
    /// Puts each adapter on its own object and sets its formats before any manager sees it, since
    /// routing depends on adTypes.
    /// </summary>
    private static AdCoreRecordingAdapter Adapter(AdTypes types)
    {
        var adapter = new GameObject("Adapter " + types).AddComponent<AdCoreRecordingAdapter>();
        adapter.adTypes = types;
        return adapter;
    }

    /// <summary>
    /// Registers the settings before the manager exists, then steps once so that its start up is
    /// over and has read them. The caller gets a manager without adapters and has to call Init or
    /// SetMainAdapter itself.
    /// </summary>
    private AdsManager ManualManager()
    {
        Resources.Register(AdSettings.ResourceName, ManualSettings);
        var manager = new GameObject("Ads").AddComponent<AdsManager>();
        Host.Step();
        return manager;
    }
}
