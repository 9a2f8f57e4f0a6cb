/*
 * Checks how ConvertToCanvas turns a tree of scene objects into a UI canvas, and how its
 * SetRectTransform places bands by name. The first test builds a small tree, converts it once and
 * inspects the new canvas, its scaler and the rebuilt rectangles. The other two call the static
 * method on a lone rectangle.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel;

namespace Game.Tests.animation;

public sealed class ConvertToCanvasTests : EngineTestBase
{
    [Fact]
    public void RebuildsTheHierarchyAsStretchedRectanglesUnderAScaledCanvas()
    {
        var source = new GameObject("Scene Art");
        var back = new GameObject("back", source.Transform);
        new GameObject("tree_01", back.Transform);
        new GameObject("front", source.Transform);
        var converter = source.AddComponent<ConvertToCanvas>();
        converter.SetDirectory("/tmp/art");

        converter.Convert(new Vector2(1080, 1920));

        var canvas = EngineObject.FindObjectOfType<Canvas>()!;
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        Assert.Equal("Canvas", canvas.Name);
        Assert.Equal(ScaleMode.ScaleWithScreenSize, scaler.UiScaleMode);
        Assert.Equal(new Vector2(1080, 1920), scaler.ReferenceResolution);
        Assert.Equal(0.5f, scaler.MatchWidthOrHeight);
        Assert.NotNull(canvas.GetComponent<GraphicRaycaster>());

        var root = (RectTransform)canvas.Transform.Find("Scene Art")!;
        // Siblings come out in reverse: back was created first but ends up last among the
        // children.
        Assert.Equal(["front", "back"], root.Children.Select(c => c.Name));
        Assert.Equal("tree_01", root.Find("back")!.GetChild(0).Name);
        Assert.All(new[] { root, (RectTransform)root.Find("back/tree_01")! }, rect =>
        {
            // Anchors at opposite corners with zero size delta and zero offset make a rectangle
            // exactly as large as its parent.
            Assert.Equal(Vector2.Zero, rect.AnchorMin);
            Assert.Equal(Vector2.One, rect.AnchorMax);
            Assert.Equal(Vector2.Zero, rect.SizeDelta);
            Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        });
        Assert.Equal("/tmp/art", converter.dir);
    }

    /// <summary>
    /// With a centred pivot, a header 300 high placed 150 below the top edge touches that edge, and
    /// the footer mirrors this at the bottom.
    /// </summary>
    [Theory]
    [InlineData("header", 1f, -150f, 300f)]
    [InlineData("footer", 0f, 150f, 300f)]
    [InlineData("mid", 0.5f, 0f, 500f)]
    public void BandsSpanTheWidth(string type, float anchorY, float positionY, float height)
    {
        var rect = RectTransform.Of(new GameObject("band"));
        ConvertToCanvas.SetRectTransform(rect, type);

        Assert.Equal(new Vector2(0, anchorY), rect.AnchorMin);
        Assert.Equal(new Vector2(1, anchorY), rect.AnchorMax);
        Assert.Equal(new Vector2(0, positionY), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0, height), rect.SizeDelta);
    }

    [Fact]
    public void OtherBandTypesLeaveTheRectangleAlone()
    {
        var rect = RectTransform.Of(new GameObject("band"));
        // A size unlike the default makes an unwanted write visible.
        rect.SizeDelta = new Vector2(7, 8);
        ConvertToCanvas.SetRectTransform(rect, "side");
        Assert.Equal(new Vector2(7, 8), rect.SizeDelta);
        Assert.Equal(new Vector2(0.5f), rect.AnchorMin);
    }
}
