/*
 * Pins down the event that each catalogue operation sends through the hub. Each row of a table
 * holds a label, a call, the expected event name and the expected parameters; one theory runs the
 * call and compares the result with what the base class's Recorder kept. Values that the caller
 * does not pass, such as level, location and time, come from the state that the constructors
 * prepare. A separate test covers user properties and purchases, which the recorder keeps in their
 * own lists.
 */
using Quorel;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Analytics;

public sealed class CatalogueEventTests : CatalogueTestBase
{
    /// <summary>
    /// Must equal the last screen that the base constructor passes to SetLocation; the one before
    /// it, MenuHome, is what appears as prelocation.
    /// </summary>
    private const string Here = "MenuBeatNormal";

    /// <summary>
    /// The base constructor has already run, so the hub and the game data exist while the clock
    /// advances. Changing the number of steps can change the time_event expected in the rows.
    /// </summary>
    public CatalogueEventTests() => Host.Step(150); // 2.5 s of real time: "time_event" is 2

    /// <summary>
    /// The sends are wrapped in lambdas because this static table is built outside the test's
    /// prepared state; they must run only after the constructors have set the level, the location
    /// and the clock. The expected values carry their types: 7 is an int, 1.5f a float, and "False"
    /// is text although the caller passes a bool. Not every event carries the shared fields:
    /// unlock_beat has neither level nor time_event, and level_end has a level but no time.
    /// Operations called without a mode expect "none".
    /// </summary>
    public static TheoryData<string, Action, string, (string, object?)[]> Events => new()
    {
        {
            "screen", () => TrackingGameScreen(ButtonName.BtnReplayBeat, ButtonState.Click, ScreenName.PopupSetting, ScreenName.MenuHome, 3, "x", 1.5f, GameModeName.beat_horror),
            "game_screen",
            [("play_mode", "beat_horror"), ("level", 7), ("location", Here), ("prelocation", "MenuHome"), ("button", "BtnReplayBeat"),
                ("state", "Click"), ("screen_open", "PopupSetting"), ("screen_close", "MenuHome"), ("button_value_int", 3),
                ("button_value_string", "x"), ("button_value_float", 1.5f), ("time_event", 2)]
        },
        {
            "level start", () => TrackingLevelStart(GameModeName.guess_voice),
            "level_start", [("play_mode", "guess_voice"), ("level", 7), ("location_start", "Home"), ("time_event", 2)]
        },
        {
            "level end", () => TrackingLevelEnd(GameModeName.guess_emoji, false, LevelEndReason.Lose),
            "level_end", [("play_mode", "guess_emoji"), ("level", 7), ("success", "False"), ("reason", "Lose")]
        },
        {
            "unlock beat", () => TrackingUnlockBeat(12, GameModeName.beat_normal),
            "unlock_beat", [("play_mode", "beat_normal"), ("id", 12)]
        },
        {
            "play mode", () => TrackingPlayMode(GameModeName.guess_emoji, 4),
            "select_mode", [("play_mode", "guess_emoji"), ("times", 4)]
        },
        {
            "full question list", () => TrackingAnswerFullQuestion(GameModeName.guess_voice, 9),
            "answer_full_question", [("play_mode", "guess_voice"), ("times_play", 9)]
        },
        {
            "ad", () => TrackingAd(AdFormatTracking.rewarded, AdState.RequestShow, AdMediation.admob, 5f, "None", GameModeName.beat_horror, ButtonName.BtnUnlockBeatAdHorror),
            "ads",
            [("play_mode", "beat_horror"), ("level", 7), ("ad_format", "rewarded"), ("ad_network", "None"), ("ad_state", "RequestShow"),
                ("ad_button", "BtnUnlockBeatAdHorror"), ("location", Here), ("mediation", "admob"), ("time_event", 2)]
        },
        {
            "ad revenue", () => TrackingAdRevenueCostcenter(AdMediation.ironSource, AdFormatTracking.banner, 0.25, "unity", "USD"),
            "ad_revenue_sdk",
            [("play_mode", "none"), ("level", 7), ("ad_format", "banner"), ("value", 0.25), ("currency", "USD"), ("location", Here),
                ("ad_platform", "ironSource"), ("ad_source", "unity"), ("ad_network", "unity"), ("placement", Here)]
        },
        {
            "resource source", () => TrackingResourceSource(ItemResourceType.Coin, 30, 130, TypeGetResource.Victory, TypeItem.Reward, Booster.None, GameModeName.beat_normal),
            "resource_source",
            [("play_mode", "beat_normal"), ("level", 7), ("name", "Coin"), ("amount", 30), ("balance", 130), ("item", "Victory"),
                ("item_type", "Reward"), ("booster", "None"), ("location", Here), ("time_event", 2)]
        },
        {
            "resource spent, no mode", () => TrackingResource(ResourceState.Spend, ItemResourceType.Diamond, 5, 2, TypeGetResource.UnlockSkin, TypeItem.Purchase, Booster.None),
            "resource_sink",
            [("play_mode", "none"), ("level", 7), ("name", "Diamond"), ("amount", 5), ("balance", 2), ("item", "UnlockSkin"),
                ("item_type", "Purchase"), ("booster", "None"), ("location", Here), ("time_event", 2)]
        },
        {
            "resource earned, no mode", () => TrackingResource(ResourceState.Earn, ItemResourceType.Coin, 1, 1, TypeGetResource.Spin, TypeItem.None, Booster.None),
            "resource_source",
            [("play_mode", "none"), ("level", 7), ("name", "Coin"), ("amount", 1), ("balance", 1), ("item", "Spin"),
                ("item_type", "None"), ("booster", "None"), ("location", Here), ("time_event", 2)]
        },
        {
            "skin", () => TrackingSkin(3, SkinType.Step, SkinState.Selected, GameModeName.guess_voice),
            "skin",
            [("play_mode", "guess_voice"), ("level", 7), ("skin_id", 3), ("skin_type", "Step"), ("skin_state", "Selected"),
                ("location", Here), ("time_event", 2)]
        },
        {
            "feature", () => TrackingFeature(FeatureName.Loading, FeatureState.None, 2, "done"),
            "feature",
            [("feature_name", "Loading"), ("feature_state", "None"), ("feature_value_int", 2), ("feature_value_string", "done"), ("time_event", 2)]
        },
        {
            "more games", () => TrackingMoreGamePubScale("tag-1", "click", "com.example.game"),
            "more_games", [("more_game_ad_tag", "tag-1"), ("more_game_state", "click"), ("game_target", "com.example.game"), ("time_event", 2)]
        },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_operation_sends_its_event_with_the_parameters_in_order_and_of_their_kind(
        string operation, Action send, string name, (string, object?)[] parameters)
    {
        send();

        // Single also proves that the preparation sent nothing: the recorder was already attached
        // when the base constructor set the two locations, so an event from there would be counted
        // here.
        var sent = Assert.Single(Recorder.Events);
        Assert.Equal(name, sent.Name);
        // The comparison depends on order, and boxed values are equal only when their types match,
        // so an int 3 differs from a long 3 and from the text "3". The message prints each value's
        // type because such a mismatch would otherwise show two identical looking values.
        Assert.True(parameters.SequenceEqual(sent.Parameters.Select(p => (p.Key, p.Value))),
            operation + ": " + string.Join(", ", sent.Parameters.Select(p => $"{p.Key}={p.Value} ({p.Value?.GetType().Name})")));
    }

    [Fact]
    public void User_properties_and_purchases_go_through_the_hub()
    {
        SetUserProperties(UserProperties.current_level, 5);
        SetUserProperties(UserProperties.skin_ball, "red");
        TrackIAPMMP("pack", 1.99, "EUR", "coins_100", "t-1", "receipt");

        // The integer 5 reaches the adapter as the text "5", and the properties keep their sending
        // order.
        Assert.Equal([("current_level", "5"), ("skin_ball", "red")], Recorder.Properties);
        // Setting current_level also updates the hub's own Level, and the later skin_ball call
        // leaves that at 5.
        Assert.Equal(5, QuorelSDK.Runtime.Analytics.TrackingManager.Level);
        // The first argument, "pack", does not reach the adapter; the other five arrive in the
        // order of the recorder's text.
        Assert.Equal(["1.99 EUR coins_100 t-1 receipt"], Recorder.Purchases);
    }
}
