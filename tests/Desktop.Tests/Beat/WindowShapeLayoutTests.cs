/*
 * Opens the home menu and then a beat stage at several window shapes, from tall to very wide, and
 * checks the controls' final screen rectangles against the window's edges. The opening helpers
 * come from GameRunTestBase, and AssertOnScreen does the check for both screens.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Beat;

/// <summary>Every control on screen at any window shape: the layout scales to fit and nothing is cut.</summary>
public sealed class WindowShapeLayoutTests : GameRunTestBase
{
    public static TheoryData<int, int> Shapes => new() { { 720, 1280 }, { 1000, 1000 }, { 2560, 1080 }, { 1280, 720 } };

    private static void AssertOnScreen(Component control, string what)
    {
        var rect = RectTransform.Of(control.GameObject).GetScreenRect();
        var screen = new RectF(0, 0, Screen.Width, Screen.Height);
        // Half a pixel of rounding is allowed on each side: in a window 720 wide, a right edge at
        // 720.4 passes and one at 720.6 fails.
        Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= screen.XMax + 0.5f && rect.YMax <= screen.YMax + 0.5f,
            $"{what} at {rect} is cut by the {Screen.Width}×{Screen.Height} window");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Home_cards_stage_slots_palette_icons_and_top_buttons_are_all_inside_the_window(int width, int height)
    {
        // The size is set before the menu opens, and AssertOnScreen reads the same Screen values
        // back.
        Screen.SetSize(width, height);
        OpenHome();
        var home = HomeMenu.Instance!;
        foreach (var card in new[] { home.playGameBeatBtn, home.playGameBeatHorrorBtn, home.playGameGuessEmojiBtn, home.playGameGuessVoiceBtn,
            home.settingBtn, home.quitBtn })
            AssertOnScreen(card!, card!.Name);

        var menu = OpenStage(GameModeName.beat_normal);
        // The exact counts keep the loops honest: over an empty or partly filled collection they
        // would pass without checking the missing controls.
        Assert.Equal(7, menu.listCharacterBeatUIControl.Count);
        foreach (var slot in menu.listCharacterBeatUIControl.Values)
            AssertOnScreen(slot, "slot " + slot.Name);
        Assert.Equal(20, menu.listSelectBeatItemControl.Count);
        foreach (var icon in menu.listSelectBeatItemControl.Values)
            AssertOnScreen(icon, "palette icon " + icon.Index);
        foreach (var button in new[] { menu.backHomeBtn, menu.replayBeatBtn, menu.settingBtn, menu.howToPlaybtn })
            AssertOnScreen(button!, button!.Name);
    }
}
