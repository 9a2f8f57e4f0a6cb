/*
 * Exercises the two components that report screens and buttons from the scene. TrackingGameScreen
 * sends through the catalogue to the hub, so its events land in Recorder and it can move the
 * location; ScreenAnalytics sends through the game-side tracker to a separate target. The helpers
 * build each component on an inactive object, set its fields and then activate it, because
 * activation can already send an event. Clicks are simulated by invoking the Button's OnClick.
 */
using Engine.Core;
using Engine.UI;
using Quorel.Analytics;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Analytics;

public sealed class CatalogueScreenTrackerTests : CatalogueTestBase
{
    [Fact]
    public void A_screen_tracker_reports_its_screen_when_enabled_taking_the_screen_left_from_the_location_once()
    {
        var tracker = CreateScreenTracker(t => t.screenOpen = ScreenName.PopupNoInternet, withButton: false);

        // The screen left was not set on the component, so it comes from the location at that
        // moment, MenuBeatNormal.
        Assert.Equal(("None", "Show", "PopupNoInternet", "MenuBeatNormal"), Fields(LastEvent));
        Assert.Equal(ScreenName.PopupNoInternet, GetLocation());

        tracker.GameObject.SetActive(false);
        SetLocation(ScreenName.MenuHome);
        tracker.GameObject.SetActive(true);
        // The location was MenuHome when the tracker was enabled again, yet MenuBeatNormal is
        // still reported: the value found the first time is kept.
        Assert.Equal(("None", "Show", "PopupNoInternet", "MenuBeatNormal"), Fields(LastEvent));
    }

    [Fact]
    public void A_button_tracker_reports_clicks_and_shows_only_when_asked()
    {
        var tracker = CreateScreenTracker(t =>
        {
            t.buttonName = ButtonName.BtnBackHome;
            t.screenOpen = ScreenName.MenuHome;
            t.screenClose = ScreenName.MenuBeatNormal;
        });
        Host.Step(1);
        // Neither activation nor the frame after it sends anything, since isTrackingShowButton was
        // left at its default.
        Assert.Empty(Recorder.Events);

        tracker.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(("BtnBackHome", "Click", "MenuHome", "MenuBeatNormal"), Fields(LastEvent));
        Assert.Equal(ScreenName.MenuHome, GetLocation());

        CreateScreenTracker(t =>
        {
            t.buttonName = ButtonName.BtnSelectBeatAd;
            t.screenOpen = ScreenName.PopupSetting;
            t.isTrackingShowButton = true;
        });
        // Showing a button opens no screen, so the PopupSetting set on it is left out of the event
        // and the location stays at MenuHome. Only a click would use it.
        Assert.Equal(("BtnSelectBeatAd", "Show", "None", "None"), Fields(LastEvent));
        Assert.Equal(ScreenName.MenuHome, GetLocation());
    }

    [Fact]
    public void A_button_tracker_told_not_to_track_clicks_stays_silent()
    {
        var tracker = CreateScreenTracker(t =>
        {
            t.buttonName = ButtonName.BtnClose;
            // Click reporting is on by default, as the previous test shows, so it has to be
            // switched off here.
            t.isTrackingClickButton = false;
        });
        Host.Step(1);

        tracker.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Empty(Recorder.Events);
    }

    [Fact]
    public void Screen_analytics_reports_a_screen_opened_and_closed_or_each_click_of_a_control()
    {
        // Must come before the components, because the screen reports as soon as it is activated
        // and needs a tracker to send to.
        var target = CreateGameSideTracker();
        var screen = CreateScreenAnalytics(a => { a.screenID = ScreenID.setting; a.trackingType = ScreenAnalytics.TrackingType.Screen; });
        // Deactivation is what counts as closing the screen, and produces the second expected
        // event.
        screen.GameObject.SetActive(false);
        var control = CreateScreenAnalytics(a => { a.screenID = ScreenID.home; a.buttonID = ButtonID.play; });
        Host.Step(1);

        control.GetComponent<Button>()!.OnClick.Invoke();

        // The control has no open event of its own, because it keeps the default tracking type,
        // which reports clicks. The level 7 comes from the game data, not from the component.
        Assert.Equal(
            ["game_screen screen=setting button=open level=7", "game_screen screen=setting button=close level=7", "game_screen screen=home button=play level=7"],
            target.Events);
    }

    private static TrackingGameScreen CreateScreenTracker(Action<TrackingGameScreen> set, bool withButton = true)
    {
        var holder = new GameObject("Tracked");
        // The object stays inactive while the component is added and filled in, so that its
        // enabling code sees the configured fields and not the defaults.
        holder.SetActive(false);
        if (withButton)
            holder.AddComponent<Button>();
        var tracker = holder.AddComponent<TrackingGameScreen>();
        set(tracker);
        holder.SetActive(true);
        return tracker;
    }

    /// <summary>
    /// Adds a Button in both uses, though only the control's is clicked.
    /// </summary>
    private static ScreenAnalytics CreateScreenAnalytics(Action<ScreenAnalytics> set)
    {
        var holder = new GameObject("Analysed");
        holder.SetActive(false);
        holder.AddComponent<Button>();
        var analytics = holder.AddComponent<ScreenAnalytics>();
        set(analytics);
        holder.SetActive(true);
        return analytics;
    }

    private static (object?, object?, object?, object?) Fields((string Name, (string Key, object? Value)[] Parameters) e)
    {
        // Checking the name first makes an unexpected event fail by its name and not by a missing
        // field.
        Assert.Equal("game_screen", e.Name);
        object? Field(string key) => e.Parameters.Single(p => p.Key == key).Value;
        return (Field("button"), Field("state"), Field("screen_open"), Field("screen_close"));
    }
}
