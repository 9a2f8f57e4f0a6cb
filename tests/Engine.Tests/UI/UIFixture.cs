using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small interfaces for the tests: a canvas at scale 1 on the 1920x1080 host screen, and images in it.</summary>
public abstract class UIFixture : EngineTestBase
{
    protected static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image with a point anchor at the parent's centre.</summary>
    protected static Image CreateImage(Component parent, string name, Vector2 anchoredPosition, Vector2 size, Color? color = null)
    {
        var image = new GameObject(name, parent.Transform).AddComponent<Image>();
        image.RectTransform.AnchoredPosition = anchoredPosition;
        image.RectTransform.SizeDelta = size;
        image.Color = color ?? Color.White;
        return image;
    }

    protected static Vector2 ScreenCentre => new(960, 540);

    protected static void AssertRect(RectF expected, RectF actual, float tolerance = 0.01f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
}
