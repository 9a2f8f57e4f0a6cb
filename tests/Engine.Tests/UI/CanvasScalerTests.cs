/*
 * Checks how CanvasScaler turns the screen size into a canvas scale factor, and how that factor
 * sets the size of the canvas and its children. Each test sets up the scaler, steps a frame so
 * that the scale is applied, then reads sizes in canvas units, which are screen pixels divided by
 * the factor.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests : UIFixture
{
    /// <summary>
    /// The reference is 1920 by 1080. A 1080 by 2400 screen has the ratios 0.5625 in width and
    /// 2.2222 in height, and match picks the first at 0 and the second at 1. On 960 by 1080 the
    /// ratios are 0.5 and 1: Expand takes the smaller, Shrink the larger.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, ScreenMatchMode.MatchWidthOrHeight, 1f)]
    [InlineData(3840, 2160, 0.3f, ScreenMatchMode.MatchWidthOrHeight, 2f)]
    [InlineData(1080, 2400, 0f, ScreenMatchMode.MatchWidthOrHeight, 0.5625f)]
    [InlineData(1080, 2400, 1f, ScreenMatchMode.MatchWidthOrHeight, 2.2222f)]
    // Half the width and the same height: the logarithmic blend gives 2^-0.5, not the linear 0.75.
    [InlineData(960, 1080, 0.5f, ScreenMatchMode.MatchWidthOrHeight, 0.70711f)]
    [InlineData(960, 1080, 0.5f, ScreenMatchMode.Expand, 0.5f)]
    [InlineData(960, 1080, 0.5f, ScreenMatchMode.Shrink, 1f)]
    public void Scale_with_screen_size_blends_width_and_height(int width, int height, float match, ScreenMatchMode mode, float expected)
    {
        Screen.SetSize(width, height);
        var canvas = CreateCanvas();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.ScreenMatchMode = mode;
        scaler.MatchWidthOrHeight = match;

        Host.Step();

        Assert.Equal(expected, canvas.ScaleFactor, 3);
        var size = canvas.RectTransform.Size;
        // Compared to whole units, because the expected factors are themselves rounded.
        Assert.Equal(width / expected, size.X, 0);
        Assert.Equal(height / expected, size.Y, 0);
    }

    [Fact]
    public void Constant_pixel_size_uses_its_factor_and_follows_screen_changes()
    {
        var canvas = CreateCanvas();
        canvas.AddComponent<CanvasScaler>().ScaleFactor = 2f;
        var stretched = new GameObject("full", canvas.Transform).AddComponent<RectTransform>();
        // Anchors at opposite corners with no size delta make the child fill the canvas, so it
        // shows the canvas size: 1920 / 2 by 1080 / 2.
        stretched.AnchorMin = Vector2.Zero;
        stretched.AnchorMax = Vector2.One;
        stretched.SizeDelta = Vector2.Zero;
        Host.Step();
        Assert.Equal(new Vector2(960, 540), stretched.Size);

        Screen.SetSize(1000, 800);
        Host.Step();
        Assert.Equal(new Vector2(500, 400), stretched.Size);
        AssertRect(new(0, 0, 1000, 800), stretched.GetScreenRect());
    }
}
