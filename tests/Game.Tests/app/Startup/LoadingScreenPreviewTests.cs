/*
 * Checks that LoadingScreenPreview.Show draws a loading screen at zero progress, runs its callback
 * once and removes what it built. SplashMenu keeps static state, so it is reset before and after
 * the test.
 */
using Engine.Core;
using Engine.UI;
using Quorel;
using Scenes.Startup;

namespace Game.Tests.App.Startup;

public sealed class LoadingScreenPreviewTests : EngineTestBase
{
    public LoadingScreenPreviewTests() => SplashMenu.Reset();

    public override void Dispose()
    {
        SplashMenu.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_preview_draws_the_empty_loading_screen_once_without_running_a_frame_and_leaves_nothing_behind()
    {
        var presented = 0;
        LoadingScreenPreview.Show(() =>
        {
            presented++;
            EngineLoop.DrawOnly();
            // The menu exists while Show runs the callback, so its bar has to be read here; the
            // searches after Show expect to find nothing.
            var menu = EngineObject.FindObjectOfType<SplashMenu>()!;
            Assert.Equal(0f, menu.loadingFillImageRect!.SizeDelta.X);
        });

        Assert.Equal(1, presented);
        Assert.Contains("LOADING 0%", Host.Renderer.Texts);
        Assert.Contains(SplashMenuView.Title, Host.Renderer.Texts);
        Assert.Equal(0, Time.FrameCount);
        Assert.Null(EngineObject.FindObjectOfType<SplashMenu>(includeInactive: true));
        Assert.Null(EngineObject.FindObjectOfType<Canvas>(includeInactive: true));

        // Its menu never starts: no fake progress runs on behalf of the scene's own loading screen.
        Host.StepSeconds(6f);
        // Six seconds exceed the five a running menu needs, so a surviving one would have set this
        // flag.
        Assert.False(SplashMenu.loadingEffectDone);
    }
}
