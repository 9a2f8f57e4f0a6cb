/*
 * Checks what the home menu does when a button is pressed: which mode is stored, which game scene
 * loads, what is reported, and when an interstitial has to come first. Tests that depend on the
 * interstitial switch set it before opening the home scene. Some invoke a button's click directly,
 * which bypasses overlays; others tap through the pointer, so whatever lies on top at that point
 * receives the tap. Frames are then stepped so that the requested scene can become active.
 */
using Engine.Core;
using Engine.UI;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.App.Home;

public sealed class HomeMenuTests : HomeTestBase
{
    /// <summary>
    /// Buttons are given by field name because these rows are built without a menu to take them
    /// from. The two beat modes share one scene, so only the mode and the tracked names tell them
    /// apart.
    /// </summary>
    public static TheoryData<string, GameModeName, string, string, string> Modes => new()
    {
        { nameof(HomeMenu.playGameBeatBtn), GameModeName.beat_normal, "GamePlayBeat", "BtnBeatNormalModeSelect", "MenuBeatNormal" },
        { nameof(HomeMenu.playGameBeatHorrorBtn), GameModeName.beat_horror, "GamePlayBeat", "BtnBeatHorrorModeSelect", "MenuBeatHorror" },
        { nameof(HomeMenu.playGameGuessEmojiBtn), GameModeName.guess_emoji, "GamePlayGuessEmoji", "BtnGuessEmojiModeSelect", "MenuGuessEmoji" },
        { nameof(HomeMenu.playGameGuessVoiceBtn), GameModeName.guess_voice, "GamePlayGuessVoice", "BtnGuessVoiceModeSelect", "MenuGuessVoice" },
    };

    /// <summary>
    /// The last arm catches every other name, so a new row in the mode table needs an arm of its
    /// own here or it would press the voice button.
    /// </summary>
    private Button ModeButton(string field) => field switch
    {
        nameof(HomeMenu.playGameBeatBtn) => Menu.playGameBeatBtn!,
        nameof(HomeMenu.playGameBeatHorrorBtn) => Menu.playGameBeatHorrorBtn!,
        nameof(HomeMenu.playGameGuessEmojiBtn) => Menu.playGameGuessEmojiBtn!,
        _ => Menu.playGameGuessVoiceBtn!,
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void With_the_interstitial_off_a_mode_button_sets_the_mode_and_loads_its_scene_in_the_same_frame(
        string button, GameModeName mode, string scene, string trackedButton, string trackedScreen)
    {
        InterstitialOnModeSelect(false);
        OpenHome();

        ModeButton(button).OnClick.Invoke();

        // No frame is stepped between the click and these checks, so the mode, the pending load
        // and the blocker must all be set within the click itself.
        Assert.Equal(mode, GameManager.gameModeSelect);
        Assert.NotNull(Loader.GetSceneInfo(scene)?.loadingOperation);
        Assert.True(Menu.blockClickObj!.ActiveSelf);
        Assert.Contains((trackedButton, "Click", trackedScreen, "MenuHome"), ScreenReports.Select(r => ((string?)r.Button, (string?)r.State, (string?)r.Open, (string?)r.Close)));
        Assert.Null(Api.fullScreenAdsFake);
        Host.Step(5);
        Assert.Equal(scene, ActiveScene);
    }

    [Fact]
    public void With_the_interstitial_on_and_none_available_the_mode_still_starts()
    {
        InterstitialOnModeSelect(true);
        OpenHome();

        Menu.PlayGameGuessEmojiBtn();

        Assert.Equal(GameModeName.guess_emoji, GameManager.gameModeSelect);
        Host.Step(5);
        Assert.Equal("GamePlayGuessEmoji", ActiveScene);
    }

    [Fact]
    public void With_the_interstitial_on_and_shown_the_mode_starts_only_once_it_is_closed()
    {
        InterstitialOnModeSelect(true);
        API.adsConfigLoaded = true;
        OpenHome();

        Tap(Menu.playGameGuessVoiceBtn!);
        Host.Step(10);

        Assert.True(Api.fullScreenAdsFake is { ActiveSelf: true }, "the placeholder interstitial is up");
        // The tap chose guess voice, yet the mode still reads beat_normal: the choice is applied
        // only after the ad closes.
        Assert.Equal(GameModeName.beat_normal, GameManager.gameModeSelect);
        Assert.Null(Loader.GetSceneInfo("GamePlayGuessVoice"));
        var fake = Api.fullScreenAdsFake!.GetComponent<AdsFake>()!;
        // The close button is not active from the start, so the test waits for it before tapping.
        Assert.True(Host.StepUntil(() => fake.closeButton!.GameObject.ActiveInHierarchy), "no close button");
        Tap(fake.closeButton!);
        Host.Step(5);

        Assert.Equal(GameModeName.guess_voice, GameManager.gameModeSelect);
        Assert.Equal("GamePlayGuessVoice", ActiveScene);
    }

    [Fact]
    public void A_second_tap_on_another_mode_while_the_first_loads_does_nothing()
    {
        OpenHome();

        Tap(Menu.playGameBeatBtn!);
        // A tap takes two frames and the home scene is still active after them, so the second tap
        // falls within the load.
        Assert.Equal("Home", ActiveScene);
        var emojiCentre = RectTransform.Of(Menu.playGameGuessEmojiBtn!.GameObject).GetScreenRect().Center;
        // The first raycast hit at the emoji button's centre is the blocker, which shows why the
        // next tap cannot reach the button.
        Assert.Same(Menu.blockClickObj, EventSystem.RaycastAll(emojiCentre)[0].GameObject);
        Tap(Menu.playGameGuessEmojiBtn!);

        Assert.Equal(GameModeName.beat_normal, GameManager.gameModeSelect);
        Assert.Null(Loader.GetSceneInfo("GamePlayGuessEmoji"));
        Assert.Single(ScreenReports, r => (string?)r.State == "Click");
    }

    [Fact]
    public void The_settings_button_pushes_the_settings_popup_and_reports_it()
    {
        OpenHome();

        Tap(Menu.settingBtn!);

        Assert.True(Canvas.IsShowing(Quorel.UIManager.eUIName.SettingPopup));
        Assert.Contains(("BtnSettingHome", "Click", "PopupSetting"), ScreenReports.Select(r => ((string?)r.Button, (string?)r.State, (string?)r.Open)));
    }

    [Fact]
    public void Once_the_home_menu_is_up_focus_changes_are_reported_on_the_home_screen()
    {
        // The tracker is persistent so that it outlives the scene load that follows.
        var tracker = Persistent("GameTracker").AddComponent<Quorel.Analytics.TrackingManager>();

        OpenHome();

        Assert.Equal("home", tracker.currentScreen);
    }
}
