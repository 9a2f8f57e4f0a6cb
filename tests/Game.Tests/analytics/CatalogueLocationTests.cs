/*
 * Follows the current and the previous screen as screen events move them. The base constructor
 * leaves the player on MenuBeatNormal, having come from MenuHome, and the tests start from that
 * pair. They read the result both from the recorded events and from GetLocation and
 * GetPreLocation, which turn the hub's stored text back into a screen name.
 */
using Engine.Core;
using static Quorel.Analytics.TrackingManagerCustom;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.Analytics;

public sealed class CatalogueLocationTests : CatalogueTestBase
{
    [Fact]
    public void A_screen_that_opens_by_itself_closes_the_current_one_and_becomes_the_location()
    {
        TrackingGameScreenAutoOpen(ScreenName.PopupRate);
        TrackingGameScreenButtonClick(ButtonName.BtnFiveStar, ScreenName.None, ScreenName.PopupRate);

        // Each event describes the state before its own move: the first still has MenuBeatNormal
        // as its location although it opens PopupRate. Only the second event, sent after the move,
        // has PopupRate there.
        Assert.Equal(
            [("MenuBeatNormal", "MenuHome", "None", "Show", "PopupRate", "MenuBeatNormal"),
                ("PopupRate", "MenuBeatNormal", "BtnFiveStar", "Click", "None", "PopupRate")],
            Recorder.Events.Select(ScreenFields));
        Assert.Equal((ScreenName.PopupRate, ScreenName.MenuBeatNormal), (GetLocation(), GetPreLocation()));
    }

    [Fact]
    public void A_click_that_opens_a_screen_moves_the_location_and_one_that_opens_none_leaves_it()
    {
        TrackingGameScreenButtonClick(ButtonName.BtnMusicSetting);
        Assert.Equal((ScreenName.MenuBeatNormal, ScreenName.MenuHome), (GetLocation(), GetPreLocation()));

        TrackingGameScreenButtonClick(ButtonName.BtnSettingBeatNormal, ScreenName.PopupSetting);

        Assert.Equal(("None", "None"), (Field(Recorder.Events[0], "screen_open"), Field(Recorder.Events[0], "screen_close")));
        // No screen to close was passed, so the current location, MenuBeatNormal, fills that
        // field. The click above opened nothing, and its screen_close stayed None.
        Assert.Equal(("PopupSetting", "MenuBeatNormal"), (Field(Recorder.Events[1], "screen_open"), Field(Recorder.Events[1], "screen_close")));
        Assert.Equal(ScreenName.PopupSetting, GetLocation());
    }

    [Fact]
    public void Setting_the_location_logs_it_and_a_text_that_is_no_screen_name_reads_back_as_none()
    {
        // Opened after the constructor has run, so the log lines of its two SetLocation calls are
        // not captured.
        using var log = new LogCapture();

        SetLocation(ScreenName.PopupNoInternet);

        Assert.Equal(["QUOREL SDK: Tracking: game_screen :PopupNoInternet"], log.Texts);
        Assert.Equal(("PopupNoInternet", "MenuBeatNormal"), (Hub.Location, Hub.Prelocation));
        // Enum.TryParse would accept "3" and the comma separated list, so these rows demand a
        // stricter reading: only the exact name of a screen counts.
        foreach (var text in new[] { "spl", "3", "menuhome", "MenuHome, PopupRate", "" })
        {
            Hub.Location = text;
            Assert.Equal(ScreenName.None, GetLocation());
        }
        // The assignments in the loop have also pushed older texts into Prelocation, replacing
        // MenuBeatNormal, so it no longer holds a screen name either.
        Assert.Equal(ScreenName.None, GetPreLocation());
    }

    private static (object?, object?, object?, object?, object?, object?) ScreenFields((string Name, (string Key, object? Value)[] Parameters) e) =>
        (Field(e, "location"), Field(e, "prelocation"), Field(e, "button"), Field(e, "state"), Field(e, "screen_open"), Field(e, "screen_close"));

    /// <summary>
    /// Single throws when the key is absent or occurs twice, so each lookup also checks that the
    /// field was sent exactly once.
    /// </summary>
    private static object? Field((string Name, (string Key, object? Value)[] Parameters) e, string key) =>
        e.Parameters.Single(p => p.Key == key).Value;
}
