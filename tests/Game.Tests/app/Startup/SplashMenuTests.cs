/*
 * Drives a SplashMenu frame by frame and compares the number in its label, the width of its fill
 * and the static loadingEffectDone flag. The constructor builds a menu under a new canvas for each
 * test, and the static state is reset on both sides because it outlives the menu object.
 */
using System.Globalization;
using Engine.Core;
using Quorel;
using Scenes.Startup;

namespace Game.Tests.App.Startup;

public sealed class SplashMenuTests : EngineTestBase
{
    private readonly SplashMenu menu;

    public SplashMenuTests()
    {
        SplashMenu.Reset();
        menu = (SplashMenu)SplashMenuView.Create(StartupWidgets.Canvas(new GameObject("Canvas"), 0));
    }

    public override void Dispose()
    {
        SplashMenu.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Cuts off the prefix and the last character, so "LOADING 37%" gives 37; a label in another
    /// format makes this throw.
    /// </summary>
    private int Shown => int.Parse(menu.percentTxt!.Value["LOADING ".Length..^1], CultureInfo.InvariantCulture);

    private float FillWidth => menu.loadingFillImageRect!.SizeDelta.X;

    [Fact]
    public void The_bar_starts_empty_and_fills_in_five_seconds_of_real_time_whatever_the_time_scale()
    {
        Assert.Equal(0f, FillWidth);
        Assert.True(menu.sizeOfFillImage.X > 0f);
        Time.TimeScale = 0f;
        var shown = new List<int>();

        // The 10 s bound ends the loop if the flag is never set, so the range check fails instead
        // of the test hanging.
        while (!SplashMenu.loadingEffectDone && Time.UnscaledTime < 10f)
        {
            Host.Step();
            shown.Add(Shown);
        }

        Assert.InRange(Time.UnscaledTime, 5f, 5.05f);
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(100, shown[^1]);
        Assert.Equal("LOADING 100%", menu.percentTxt!.Value);
        // Each value moves the fill half-way, so it trails the last few steps by a little.
        Assert.InRange(FillWidth, menu.sizeOfFillImage.X * 0.99f, menu.sizeOfFillImage.X);
        Assert.Equal(menu.sizeOfFillImage.Y, menu.loadingFillImageRect!.SizeDelta.Y);
    }

    [Fact]
    public void After_a_long_frame_the_bar_catches_up_with_its_label_before_the_loading_counts_as_done()
    {
        Host.Step();
        // One 6 s frame is longer than the whole 5 s fill: the label jumps to 100 while the bar
        // still lags, so the flag must wait for later frames.
        EngineLoop.Step(6f);
        Assert.Equal(100, Shown);
        Assert.False(SplashMenu.loadingEffectDone);

        Assert.True(Host.StepUntil(() => SplashMenu.loadingEffectDone, 60));

        Assert.Equal(100, Shown);
        Assert.InRange(FillWidth, menu.sizeOfFillImage.X * 0.99f, menu.sizeOfFillImage.X);
    }

    [Theory]
    [InlineData(250f, 100, 0.5f)]
    [InlineData(37f, 37, 0.185f)]
    public void A_shown_value_is_clamped_to_100_and_the_fill_moves_half_way_towards_it(float value, int text, float fraction)
    {
        // From an empty bar one call covers half the distance: 37 gives 0.37 / 2 = 0.185 of the
        // full width, and 250 is clamped to 100 and gives 0.5.
        menu.UpdatePercent(value);

        Assert.Equal(text, Shown);
        Assert.Equal(menu.sizeOfFillImage.X * fraction, FillWidth, 0.01f);
    }
}
