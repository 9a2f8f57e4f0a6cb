/*
 * Checks how the home menu recovers when a mode's scene cannot be loaded. The base constructor
 * leaves the guess-emoji scene unregistered, so tapping its card fails in the loader, and the test
 * then starts another mode from the same menu.
 */
using Engine.Core;
using Quorel;

namespace Game.Tests.App.Home;

public sealed class HomeMenuSceneFailureTests() : HomeTestBase(missingScene: SceneNames.nameSceneGameGuessEmoji)
{
    [Fact]
    public void A_mode_whose_scene_cannot_load_is_logged_and_leaves_the_menu_usable()
    {
        InterstitialOnModeSelect(false);
        OpenHome();
        using var log = new LogCapture();

        Tap(Menu.playGameGuessEmojiBtn!);
        // Gives the card time to grow back from its pressed size before its scale is read below.
        Host.StepSeconds(0.5f);

        Assert.Contains((LogLevel.Error, "Scene GamePlayGuessEmoji is Null"), log.Lines);
        Assert.False(Menu.blockClickObj!.ActiveSelf);
        Assert.Equal("Home", ActiveScene);
        // Back from its pressed size (the pointer still over it, it shows its hover size).
        Assert.True(Menu.playGameGuessEmojiBtn!.Transform.LocalScale.X >= 1f, $"the card stays pressed: {Menu.playGameGuessEmojiBtn.Transform.LocalScale}");
        // A real tap rather than a direct call, so a click blocker left active would stop it and
        // the beat scene would not load.
        Tap(Menu.playGameBeatBtn!);
        Host.Step(5);
        Assert.Equal(SceneNames.nameSceneGameBeat, ActiveScene);
    }
}
