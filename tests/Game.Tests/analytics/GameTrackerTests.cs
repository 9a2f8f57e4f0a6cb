/*
 * Tests the game-side tracker from its public methods down to the calls that reach the backends.
 * The tracker keeps two lists of targets: Analytics, whose calls appear as "analytics:", and
 * LimitedAnalytics, whose calls appear as "attribution:". Tests create it with CreateTracker, open
 * the gate before or after as the case needs, and compare the text form that Sent makes of the
 * recorded calls. The rest covers waiting, failing targets, focus changes, and what start-up reads
 * from the settings.
 */
using Engine.Core;
using Engine.Storage;
using Quorel;
using Quorel.Analytics;
using static Quorel.Analytics.AnalyticID;
using GameTracker = Quorel.Analytics.TrackingManager;

namespace Game.Tests.Analytics;

public sealed class GameTrackerTests : TrackingTestBase
{
    /// <summary>
    /// The step after AddComponent lets the start-up code run, so the targets exist when a test
    /// gets the tracker. The gate is left alone, and tests that expect immediate delivery call
    /// OpenGate first.
    /// </summary>
    private GameTracker CreateTracker()
    {
        var tracker = new GameObject(nameof(GameTracker)).AddComponent<GameTracker>();
        Host.Step();
        return tracker;
    }

    /// <summary>
    /// Turns each call into target, name and parameters, as in "analytics:level_start
    /// level=3,play_mode=none"; without parameters the trailing space is left out. A value ending
    /// in L was sent as an integer and one ending in d as a real number, while a bare value was
    /// sent as text, so level=3 and level=3L are different results.
    /// </summary>
    private string[] Sent() => Calls.Select(c => c.Target + ":" + c.Name + (c.Texts.Length > 0 ? " " + string.Join(",", c.Texts) : "")).ToArray();

    /// <summary>
    /// Each call sends three times. The attribution name gets the mode as a suffix but not the
    /// level, while the last analytics name gets both, as in Lv_Start_beat_normal_3. Mode none adds
    /// no suffix to either name, yet still appears as play_mode=none. Victory and skip count as
    /// success and leave out the reason; lose and replay count as failure and send it, even when it
    /// is none.
    /// </summary>
    public static TheoryData<Action<GameTracker>, string[]> FirstEvents => new()
    {
        { t => t.TrackLevelFirstPlay(3, GameModeName.beat_normal), ["attribution:lv_start_beat_normal", "analytics:level_start level=3,play_mode=beat_normal", "analytics:Lv_Start_beat_normal_3"] },
        { t => t.TrackLevelFirstPlay(3, GameModeName.none), ["attribution:lv_start", "analytics:level_start level=3,play_mode=none", "analytics:Lv_Start_3"] },
        { t => t.TrackLevelFirstVictory(2, GameModeName.guess_emoji, LevelFailedReason.none), ["attribution:lv_com_guess_emoji", "analytics:level_end level=2,play_mode=guess_emoji,success=True", "analytics:Lv_Com_guess_emoji_2"] },
        { t => t.TrackLevelFirstLose(4, GameModeName.none, LevelFailedReason.none), ["attribution:lv_lose", "analytics:level_end level=4,play_mode=none,success=False,reason=none", "analytics:Lv_Lose_4"] },
        { t => t.TrackLevelFirstSkip(5, GameModeName.guess_voice, LevelFailedReason.none), ["attribution:lv_skip_guess_voice", "analytics:level_end level=5,play_mode=guess_voice,success=True", "analytics:Lv_Skip_guess_voice_5"] },
        { t => t.TrackLevelFirstReplay(6, GameModeName.beat_horror, LevelFailedReason.none), ["attribution:lv_replay_beat_horror", "analytics:level_end level=6,play_mode=beat_horror,success=False,reason=none", "analytics:Lv_Replay_beat_horror_6"] },
    };

    [Theory]
    [MemberData(nameof(FirstEvents))]
    public void First_level_events_send_the_attribution_name_the_standard_level_event_then_the_named_event(Action<GameTracker> track, string[] expected)
    {
        // Opened first because the last of the three events has no parameters, and such events are
        // dropped while the backend is not ready.
        OpenGate();
        var tracker = CreateTracker();

        track(tracker);

        Assert.Equal(expected, Sent());
    }

    /// <summary>
    /// The rows fix the parameter order, the types and the conditions. Game play events put the
    /// mode into the name and not among the parameters. Spending gives resource_sink, earning gives
    /// resource_source, and the state none sends nothing. The booster is added only when it is not
    /// None. Extra parameters come after the fixed ones. Level is text in some events and an
    /// integer in others, so a change to one builder should not be copied blindly to the rest. An
    /// empty expected list means that no call may reach either backend.
    /// </summary>
    public static TheoryData<Action<GameTracker>, string[]> Builders => new()
    {
        { t => t.TrackLevelStartCostCenter(7, GameModeName.beat_normal), ["analytics:level_start level=7,play_mode=beat_normal"] },
        { t => t.TrackLevelEndCostCenter(7, GameModeName.none, true, LevelFailedReason.none), ["analytics:level_end level=7,play_mode=none,success=True"] },
        { t => t.TrackLevelEndCostCenter(7, GameModeName.none, false, LevelFailedReason.none), ["analytics:level_end level=7,play_mode=none,success=False,reason=none"] },
        { t => t.TrackGamePlay(GamePlayEvent.game_start, 2, GameModeName.beat_horror, new() { ["location"] = "gameplay", ["state"] = "playing" }), ["analytics:game_start_beat_horror level=2,location=gameplay,state=playing"] },
        { t => t.TrackGamePlay(GamePlayEvent.game_end, 2, GameModeName.none), ["analytics:game_end level=2"] },
        { t => t.TrackButtonGameScreen(ScreenID.setting, ButtonID.music, 4), ["analytics:game_screen screen=setting,button=music,level=4L"] },
        { t => t.TrackGameEconomy("coin", 50, GameEconomyState.earn, LocationTracking.spin_popup, new() { ["x"] = 1 }), ["analytics:game_economy currency=coin,value=50,state=earn,location=spin_popup,x=1L"] },
        { t => t.TrackGameSkin("skin", 3, GameItemState.unlock, LocationTracking.skin_popup), ["analytics:game_skin type=skin,id=3,state=unlock,location=skin_popup"] },
        { t => t.TrackGameSkill("hint", GameItemState.trying, LocationTracking.gameplay), ["analytics:game_skill type=hint,state=trying,location=gameplay"] },
        { t => t.TrackSpin(3, GameModeName.none, 2), ["analytics:user_spin level=3L,play_mode=none,times=2L"] },
        { t => t.TrackDailyReward(3, GameModeName.none, 5, "ads"), ["analytics:user_claim_daily level=3L,play_mode=none,day=5L,claim_type=ads"] },
        { t => t.TrackingTotalResource(ItemResourceType.Coin), ["analytics:total_item level=0L,total_value=0L"] },
        { t => t.TrackingResourceCostCenter(GameEconomyState.spend, 3, GameModeName.guess_voice, ItemResourceType.Diamond, 10, LocationTracking.hint_guess_voice, TypeGet.Spend, ItemResourceType.None), ["analytics:resource_sink level=3,play_mode=guess_voice,name=Diamond,amount=10L,balance=0L,item=hint_guess_voice,item_type=Spend"] },
        { t => t.TrackingResourceCostCenter(GameEconomyState.earn, 3, GameModeName.none, ItemResourceType.Coin, 5, LocationTracking.victory_popup, TypeGet.Reward_Ad, ItemResourceType.Key), ["analytics:resource_source level=3,play_mode=none,name=Coin,amount=5L,balance=0L,item=victory_popup,item_type=Reward_Ad,booster=Key"] },
        { t => t.TrackingResourceCostCenter(GameEconomyState.none, 3, GameModeName.none, ItemResourceType.Coin, 5, LocationTracking.none, TypeGet.None, ItemResourceType.None), [] },
        { t => t.TrackAds(AdsType.rewarded, MonetizationState.show_success, LocationTracking.reset_beat), ["analytics:ads type=rewarded,state=show_success,location=reset_beat"] },
        { t => t.TrackIAP("remove_ads", LocationTracking.shop_popup, MonetizationState.completed), ["analytics:iap id=remove_ads,location=shop_popup,state=completed"] },
        { t => t.TrackIAPCostCenter(3, GameModeName.none, "remove_ads", 1.99, "USD"), ["analytics:iap_sdk level=3,play_mode=none,value=1.99d,currency=USD,product_id=remove_ads"] },
        { t => t.TrackUserBehavior(UseBehaviourState.app_quit, LocationTracking.main_menu), ["analytics:user_behaviour state=app_quit,location=main_menu"] },
        { t => t.TrackEvent("more games"), ["analytics:moregames"] },
        { t => t.TrackEvent("more games", new() { ["k"] = "v" }), ["analytics:more games k=v"] },
        { t => t.TrackLimitedEvent("lv start"), ["attribution:lvstart"] },
        { t => t.TrackAjustEvent("lv com"), ["attribution:lvcom"] },
        { t => t.TrackLimitedEvent("lv", new() { ["k"] = "v" }), [] },
        { t => t.TrackAdjustIAPRevenue(1, "USD", "p", "t", "r"), [] },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Each_builder_sends_its_event_with_the_parameters_in_order(Action<GameTracker> track, string[] expected)
    {
        OpenGate();
        var tracker = CreateTracker();

        track(tracker);

        // Comparing the whole list also catches additional calls, including one sent to the wrong
        // backend.
        Assert.Equal(expected, Sent());
    }

    [Fact]
    public void Before_the_backend_is_ready_named_events_are_dropped_and_events_with_parameters_wait()
    {
        var tracker = CreateTracker();
        using var log = new LogCapture();

        tracker.TrackEvent("dropped");
        tracker.TrackEvent("kept", new() { ["level"] = 1 });
        // At this point one event is lost and the other is held back; both look the same from
        // outside until the gate opens.
        Assert.Empty(Calls);
        OpenGate();

        Assert.Equal(["analytics:kept level=1L"], Sent());
        // Opening the gate also has to switch collection on, besides releasing the event that
        // waited.
        Assert.True(Analytics.CollectionEnabled);
        Assert.True(tracker.Analytics[0].InitSuccess);
        Assert.Contains("FirebaseAnalytics Inited", log.Texts);
        Assert.Contains("FirebaseAnalytics: kept- Parameters: level--1", log.Texts);
    }

    [Fact]
    public void A_failing_target_is_logged_and_the_next_target_still_gets_the_event()
    {
        OpenGate();
        var tracker = CreateTracker();
        // Placed at the front so that it fails before the working target gets its turn; at the end
        // of the list it would prove nothing about the targets after it.
        tracker.Analytics.Insert(0, new ThrowingAnalytic());
        using var log = new LogCapture();

        tracker.TrackEvent("e");
        tracker.TrackEvent("f", new() { ["k"] = 1 });

        Assert.Equal(["analytics:e", "analytics:f k=1L"], Sent());
        // One line for each of the two events, so the overloads with and without parameters both
        // have to catch and log the failure.
        Assert.Equal(2, log.Count("<color=red>Error when sending analytic event: boom</color>"));
    }

    [Fact]
    public void Focus_changes_name_the_current_screen_or_a_full_screen_ad_shown_in_the_last_two_seconds()
    {
        OpenGate();
        var tracker = CreateTracker();

        // No screen has been reported yet, so the name sent is the starting one, "spl".
        Application.NotifyFocusChanged(false);
        // Besides sending its own event, this makes home the current screen, which is used
        // whenever no recent full screen ad applies.
        tracker.TrackButtonGameScreen(ScreenID.home, ButtonID.play, 1);
        tracker.ShowAdsEvent(AdsType.interstitial);
        Application.NotifyFocusChanged(false);
        Application.NotifyFocusChanged(true);
        Host.StepSeconds(1.5f);
        // The newest ad replaces the earlier one, so the next return is named "reward" although
        // the interstitial was shown only 1.5 s before.
        tracker.ShowAdsEvent(AdsType.rewarded);
        Application.NotifyFocusChanged(true);
        tracker.ShowAdsEvent(AdsType.app_open);
        Application.NotifyFocusChanged(true);
        // A banner does not cover the screen, so the name falls back to home, even though the app
        // open ad was shown in the same instant.
        tracker.ShowAdsEvent(AdsType.banner);
        Application.NotifyFocusChanged(true);
        Host.StepSeconds(2.1f);
        Application.NotifyFocusChanged(true);

        // Losing focus gives app_ignore and gaining it gives app_back. The filter removes the
        // game_screen event sent by the button call above.
        Assert.Equal(["app_ignore screen=spl", "app_ignore screen=inter", "app_back screen=inter", "app_back screen=reward", "app_back screen=appopen",
            "app_back screen=home", "app_back screen=home"],
            Calls.Where(c => c.Name.StartsWith("app_", StringComparison.Ordinal)).Select(c => c.Name + " " + string.Join(",", c.Texts)));
    }

    [Fact]
    public void The_attribution_id_becomes_a_user_property_once_the_backend_has_started()
    {
        var tracker = CreateTracker();
        using var log = new LogCapture();

        // An empty id is not passed on and only leaves the log entry checked at the end.
        tracker.SetUserProperty("");
        tracker.SetUserProperty("adid-7");
        // Frames alone must not send the property; this is the waiting state before the backend
        // starts.
        Host.Step(3);
        Assert.DoesNotContain(Calls, c => c.Name == "attribution_id");
        StartBackend();
        // The property goes out after a further frame, not inside StartBackend alone, so this step
        // is part of the sequence.
        Host.Step();

        // The id is kept in a static field and can be read without a tracker instance.
        Assert.Equal("adid-7", GameTracker.attributionId);
        Assert.Contains(Calls, c => c.Target == RecordingAnalytics.PropertyTarget && c.Name == "attribution_id" && c.Texts.SequenceEqual(["value=adid-7"]));
        Assert.Contains("FirebaseAnalytics Attribution Id is EMPTY", log.Texts);
        Assert.Contains("FirebaseAnalytics SetUserProperty Attribution Id: adid-7", log.Texts);
    }

    [Fact]
    public void Start_up_takes_the_attribution_token_from_the_services_settings_and_learns_the_app_instance_id()
    {
        // The field is static and can still hold the id from an earlier test, in which case the
        // wait below would end at once without showing anything.
        GameTracker.firebaseAppInstanceId = string.Empty;
        using var log = new LogCapture();
        var tracker = CreateTracker();

        Assert.True(tracker.IsInited);
        Assert.Equal(QuorelSettings.Load()!.adjustAppToken, tracker.adjustAppToken);
        // Needed beside the comparison above, which two empty tokens would also pass.
        Assert.NotEmpty(tracker.adjustAppToken);
        // The two lists must not be mixed up: full events go to the first, and only the limited
        // ones go to the second.
        Assert.Equal([typeof(FirebaseAnalytics)], tracker.Analytics.Select(a => a.GetType()));
        Assert.Equal([typeof(AdjustAnalytics)], tracker.LimitedAnalytics.Select(a => a.GetType()));
        StartBackend();
        // The id does not have to be there in the same frame in which the backend starts, so the
        // test steps until it appears.
        StepUntil(() => GameTracker.firebaseAppInstanceId.Length > 0);

        Assert.Equal("instance-1", GameTracker.firebaseAppInstanceId);
        Assert.Contains("Firebase App Instance Id: instance-1", log.Texts);
    }

    [Fact]
    public void Without_services_settings_the_tracker_logs_it_and_still_builds_its_targets()
    {
        // Points resource loading at the test's own folder, where no settings are found. It has to
        // happen before CreateTracker, because the tracker reads the settings during start-up.
        Resources.Folder = Folder;
        using var log = new LogCapture();

        var tracker = CreateTracker();

        Assert.Contains((LogLevel.Error, "Quorel Settings is NULL"), log.Lines);
        // The token ends up as an empty string and not null, and start-up still completes.
        Assert.Equal(string.Empty, tracker.adjustAppToken);
        Assert.True(tracker.IsInited);
    }
}
