using Engine.Core;
using Quorel;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Beat;

/// <summary>Escape in the game as built: one step back per press, on every screen, through the screens' own back buttons.</summary>
public sealed class BackKeyWalkTests : GameRunTestBase
{
    private static CanvasManager Canvas => EngineObject.FindObjectOfType<CanvasManager>()!;

    private static string ActiveScene => SceneManager.GetActiveScene().Name;

    /// <summary>
    /// The key is down for a single Step call, so one call is one press.
    /// </summary>
    private void Escape()
    {
        Host.Input.PressKey(Key.Escape);
        Host.Step();
        Host.Input.ReleaseKey(Key.Escape);
        // Long enough for any popup's open or close clip.
        Host.StepSeconds(1f);
    }

    [Fact]
    public void On_the_home_menu_Escape_asks_to_quit_and_a_second_press_plays_on()
    {
        OpenHome();
        Host.StepSeconds(1f);

        Escape();
        Assert.True(Canvas.IsShowing(eUIName.QuitPopup));
        Escape();
        Assert.False(Canvas.IsShowing(eUIName.QuitPopup));
        Assert.False(Application.QuitRequested);

        Escape();
        // The third press has opened the popup again. Its button is invoked directly, since Escape
        // only dismisses it here.
        Canvas.FindEnabling(eUIName.QuitPopup)!.GetComponent<QuitPopup>()!.quitBtn!.OnClick.Invoke();
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void On_the_stage_Escape_closes_the_settings_then_the_how_to_play_page_then_goes_home()
    {
        OpenHome();
        var menu = OpenStage(GameModeName.beat_normal);

        menu.settingBtn!.OnClick.Invoke();
        Host.StepSeconds(1f);
        menu.howToPlaybtn!.OnClick.Invoke();
        Host.StepSeconds(1f);
        Assert.True(Canvas.IsShowing(eUIName.SettingPopup));

        Escape();
        Assert.False(Canvas.IsShowing(eUIName.SettingPopup));
        Assert.True(menu.howToPlayObj!.ActiveSelf);
        Assert.Equal(SceneNames.nameSceneGameBeat, ActiveScene);

        Escape();
        Assert.False(menu.howToPlayObj.ActiveSelf);
        Assert.Equal(SceneNames.nameSceneGameBeat, ActiveScene);

        Escape();
        // The way home may wait on work off the main thread (a cold start's sound on a loaded machine): bounded by wall
        // time, not by a count of frames.
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (ActiveScene != SceneNames.nameSceneHome && DateTime.UtcNow < deadline)
            Host.Step();
        Assert.True(ActiveScene == SceneNames.nameSceneHome, "Escape on the stage never went home");
    }

    [Fact]
    public void A_placeholder_ad_closes_on_Escape_only_once_its_close_button_shows_and_nothing_under_it_reacts_before()
    {
        OpenHome();
        Host.StepSeconds(1f);
        var closed = new List<bool>();
        API.Instance!.ShowAdsFake(Quorel.Analytics.AnalyticID.AdsType.rewarded, closed.Add);
        Host.StepSeconds(1f);

        // The ad has been up for about a second. No callback and no quit popup means the press
        // neither closed it nor reached the home menu.
        Escape();
        Assert.Empty(closed);
        Assert.False(Canvas.IsShowing(eUIName.QuitPopup));

        Host.StepSeconds(10f);
        Escape();
        // A single true in the list shows that the callback ran once, although Escape was pressed
        // twice.
        Assert.Equal([true], closed);
        Assert.False(Canvas.IsShowing(eUIName.QuitPopup));
    }
}
