/*
 * Checks the hub's contract with its adapters: how event forms are passed on, how failures are
 * contained and logged, what state the hub remembers, and which adapters it accepts or registers
 * itself. Most tests swap in recording adapters through UseAdapters and compare the shared list of
 * calls. The settings tests leave the adapters alone, because they check what the hub sets up on
 * first use after the base class has reset it.
 */
using Engine.Core;
using Engine.Storage;
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

public sealed class TrackingHubTests : TrackingTestBase
{
    /// <summary>
    /// A row holds a label, the send, and the expected form, name and parameter texts. Spaces are
    /// dropped from names, so "a b" arrives as "ab". Pairs whose keys are all of one kind stay
    /// pairs, while a mix of TrackingParam and string keys arrives as a dictionary. The type suffix
    /// in the texts, as in "1:Int32", makes a changed value type fail the row.
    /// </summary>
    public static TheoryData<string, Action, string, string, string[]> EventForms => new()
    {
        { "name only, spaces removed", () => TrackingManager.LogEvent("game screen"), "name", "gamescreen", [] },
        { "string dictionary", () => TrackingManager.LogEvent("a b", new Dictionary<string, object?> { ["x"] = 1, ["y"] = null }), "dictionary", "ab", ["x=1:Int32", "y=(null)"] },
        { "string pairs", () => TrackingManager.LogEvent("unlock_beat", ("play_mode", "beat_normal"), ("id", 7)), "pairs", "unlock_beat", ["play_mode=beat_normal", "id=7:Int32"] },
        { "standard event", () => TrackingManager.LogEvent(TrackingEvent.tutorial), "name", "tutorial", [] },
        { "standard event, pairs", () => TrackingManager.LogEvent(TrackingEvent.ads, ("b", 2), ("a", 1)), "pairs", "ads", ["b=2:Int32", "a=1:Int32"] },
        { "standard parameters", () => TrackingManager.LogEvent(TrackingEvent.level_end, (TrackingParam.level, 3), (TrackingParam.success, true)), "pairs", "level_end", ["level=3:Int32", "success=True:Boolean"] },
        { "mixed keys", () => TrackingManager.LogEvent(TrackingEvent.game_screen, (TrackingParam.play_mode, "beat_horror"), ("screen_open", "MenuHome"), (TrackingParam.level, 2)), "dictionary", "game_screen", ["play_mode=beat_horror", "screen_open=MenuHome", "level=2:Int32"] },
        { "standard-parameter dictionary", () => TrackingManager.LogEvent(TrackingEvent.skin, new Dictionary<TrackingParam, object?> { [TrackingParam.skin_id] = 4, [TrackingParam.state] = "Get" }), "dictionary", "skin", ["skin_id=4:Int32", "state=Get"] },
        { "string dictionary, standard event", () => TrackingManager.LogEvent(TrackingEvent.iap_sdk, new Dictionary<string, object?> { ["value"] = 0.99 }), "dictionary", "iap_sdk", ["value=0.99d"] },
    };

    [Theory]
    [MemberData(nameof(EventForms))]
    public void Every_event_form_reaches_each_adapter_with_its_name_and_parameters_in_order(string form, Action send, string expectedForm, string expectedName, string[] expectedParameters)
    {
        UseAdapters(new RecordingAdapter(Calls));

        send();

        // One send must reach the adapter through exactly one overload; a second call would fail
        // here.
        var call = Assert.Single(Calls);
        // The label is passed as the failure message, so a wrong form names its row.
        Assert.True(expectedForm == call.Target, form);
        Assert.Equal(expectedName, call.Name);
        Assert.Equal(expectedParameters, call.Texts);
    }

    [Fact]
    public void A_failing_adapter_is_logged_at_its_level_and_the_next_adapter_is_still_called()
    {
        // The throwing adapter must come first, otherwise the recorder would be called even if the
        // hub stopped at the failure. Both are MmpAdapter objects, so UseAdapters puts them in the
        // second list too, which the "mmp" event depends on.
        UseAdapters(new ThrowingAdapter(), new RecordingAdapter(Calls));
        using var log = new LogCapture();

        TrackingManager.LogEvent("e");
        TrackingManager.SetUserProperty(UserPropertyKey.res_coin, "5");
        TrackingManager.SetUserProperty("custom", "x");
        TrackingManager.TrackIAPRevenue(1.5, "USD", "pack", "t-1", "receipt");
        TrackingManager.TrackAdRevenue(AdNetworkType.Admob, 0.2, "net", "unit", "inter");
        TrackingManager.TrackAdRevenue("admob_sdk", 0.2, "net", "unit", "inter");
        TrackingManager.LogMmpEvent("mmp");

        Assert.Equal(["name:e", "property:res_coin", "property:custom", "iap:pack", "ad:Admob", "ad:admob_sdk", "name:mmp"],
            Calls.Select(c => c.Target + ":" + c.Name));
        // Seven sends give seven lines in the order sent. Failed events and properties are errors,
        // while failed revenue calls are warnings. The whole list is compared, so an extra log
        // line would also fail.
        Assert.Equal(
        [
            (LogLevel.Error, "<color=red>Error when sending analytic event: boom</color>"),
            (LogLevel.Error, "<color=red>Error when setting user properties: boom</color>"),
            (LogLevel.Error, "<color=red>Error when setting user properties: boom</color>"),
            (LogLevel.Warning, "QUOREL SDK: Send tracking iap revenue error: boom"),
            (LogLevel.Warning, "QUOREL SDK: Send tracking ad revenue error: boom"),
            (LogLevel.Warning, "QUOREL SDK: Send tracking ad revenue error: boom"),
            (LogLevel.Error, "<color=red>Error when sending analytic event: boom</color>"),
        ], log.Lines);
    }

    [Fact]
    public void User_properties_remember_the_level_and_play_mode_from_either_key_form()
    {
        UseAdapters(new RecordingAdapter(Calls));

        TrackingManager.SetUserProperty(UserPropertyKey.current_level, "12");
        TrackingManager.SetUserProperty("current_play_mode", "guess_voice");
        // Text that is not a number leaves Level at 12, yet it is still passed on to the adapter
        // unchanged.
        TrackingManager.SetUserProperty("current_level", "not a number");

        Assert.Equal(12, TrackingManager.Level);
        Assert.Equal("guess_voice", TrackingManager.PlayMode);
        Assert.Equal(["current_level", "current_play_mode", "current_level"], Calls.Select(c => c.Name));
        Assert.Equal(["value=not a number"], Calls[2].Texts);
    }

    [Fact]
    public void Setting_the_location_keeps_the_previous_one()
    {
        TrackingManager.Location = "MenuHome";
        TrackingManager.Location = "PopupSetting";

        Assert.Equal("PopupSetting", TrackingManager.Location);
        Assert.Equal("MenuHome", TrackingManager.Prelocation);
    }

    [Fact]
    public void Registration_refuses_the_same_adapter_object_or_a_second_adapter_of_one_class()
    {
        // Empties both lists, so the counts below include only what this test adds.
        UseAdapters();
        using var log = new LogCapture();
        var adapter = new RecordingAdapter(Calls);

        TrackingManager.AddAdapter(adapter);
        TrackingManager.AddAdapter(adapter);
        TrackingManager.AddAdapter(new RecordingAdapter(Calls));
        TrackingManager.AddMmpAdapter(new RecordingAdapter(Calls));

        // AddAdapter reports a refusal with a log line and returns, whereas AddMmpAdapter and
        // AddAnalyticAdapter throw for a second adapter of a class, so their callers must expect
        // an exception.
        Assert.Equal(2, TrackingManager.Adapters.Count);
        Assert.Equal(1, log.Count("<color=red>Adapter already added</color>"));
        Assert.Equal("Adapter already added",
            Assert.Throws<InvalidOperationException>(() => TrackingManager.AddMmpAdapter(new RecordingAdapter(Calls))).Message);
        Assert.Equal("Adapter already added",
            Assert.Throws<InvalidOperationException>(() => TrackingManager.AddAnalyticAdapter(new RecordingAdapter(Calls))).Message);
        // The refused call left the list as it was, with the one adapter added before it.
        Assert.Single(TrackingManager.MmpAdapters);
    }

    [Fact]
    public void The_shipped_settings_start_the_analytics_adapter_and_carry_an_attribution_token()
    {
        // The capture has to be open before Settings is read, because that first access starts the
        // hub and writes the lines checked at the end.
        using var log = new LogCapture();

        var settings = TrackingManager.Settings;

        Assert.NotNull(settings);
        Assert.True(settings.IsTrackingEnabled(TrackingType.Firebase));
        Assert.True(settings.IsMmpTrackingEnabled(MmpType.Adjust));
        Assert.NotEmpty(settings.adjustSettings.appTokenAndroid);
        Assert.IsType<FirebaseTrackingAdapter>(Assert.Single(TrackingManager.Adapters));
        // Adjust is enabled in the settings, but the hub does not register its adapter; a start-up
        // component does that, as StartupComponentsTests shows.
        Assert.Empty(TrackingManager.MmpAdapters);
        Assert.Equal(["QUOREL SDK: Init tracking manager", "QUOREL SDK: Firebase tracking enabled"], log.Texts.Take(2));
    }

    [Theory]
    [InlineData("{\"trackingTypes\":65535,\"mmpTypes\":2}", true, true)]
    [InlineData("{\"trackingTypes\":8,\"mmpTypes\":1}", false, false)]
    public void Settings_switch_the_adapters_the_hub_registers_itself(string json, bool firebase, bool airBridge)
    {
        // Registered before the hub is first touched, since reading Adapters below is what makes
        // it load the settings.
        Resources.Register(GdkTrackingSettings.ResourceName, json);

        Assert.Equal(firebase, TrackingManager.Adapters.Any(a => a is FirebaseTrackingAdapter));
        Assert.Equal(airBridge, TrackingManager.MmpAdapters.Any(a => a is AirBridgeAdapter));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"trackingTypes\":\"all\"}")]
    public void Missing_or_unreadable_settings_still_track_through_one_analytics_adapter(string? json)
    {
        // Points the lookup at the empty temporary folder, so the shipped settings are not found.
        // With null nothing is registered at all; in the other case a text stands where the
        // settings hold a number.
        Resources.Folder = Folder;
        if (json is not null)
            Resources.Register(GdkTrackingSettings.ResourceName, json);
        using var log = new LogCapture();

        Assert.IsType<FirebaseTrackingAdapter>(Assert.Single(TrackingManager.Adapters));
        // Settings stays null after a failed load, so code that reads it must allow for that even
        // though tracking works.
        Assert.Null(TrackingManager.Settings);
        Assert.Contains((LogLevel.Warning, "QUOREL SDK: " + TrackingManager.MissingSettingsMessage), log.Lines);
        Assert.Contains("\nPlease open settings file in menu Quorel\\Analytics\\Settings...", TrackingManager.MissingSettingsMessage);
    }
}
