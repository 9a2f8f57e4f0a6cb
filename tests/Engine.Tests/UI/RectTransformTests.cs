/*
 * Checks where RectTransform puts a rectangle for given anchors, pivot, position and size, on a
 * 1920x1080 canvas at scale 1. A test builds a canvas and one or two rects through the UIFixture
 * helpers, changes layout properties, then compares GetScreenRect, Position or AnchoredPosition
 * with numbers worked out by hand. Layout values and Position have y pointing up, while
 * GetScreenRect has y pointing down from the top, so expected tops are 1080 minus the upper edge.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : UIFixture
{
    /// <summary>
    /// First row traced: the anchor is (960, 1080) with y up, and the offset of -150 puts the
    /// centred pivot at (960, 930). A size of 300x100 then gives a left edge of 810 and an upper
    /// edge of 980, which is 1080 - 980 = 100 in screen pixels.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect (pixels, y down)
        { new(0.5f, 1f), new(0.5f, 1f), new(0.5f), new(0, -150), new(300, 100), new(810, 100, 300, 100) },
        { new(0f, 0f), new(0f, 0f), new(0f), new(10, 20), new(100, 50), new(10, 1010, 100, 50) },
        { new(1f, 0f), new(1f, 0f), new(1f, 0f), Vector2.Zero, new(200, 100), new(1720, 980, 200, 100) },
        // Stretched: the size delta is added to the anchors' span, the anchored position shifts the pivot.
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-100, -100), new(50, 50, 1820, 980) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0, -10), new(0, 300), new(0, 10, 1920, 300) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_anchored_position_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, RectF expected)
    {
        var canvas = CreateCanvas();
        var rect = new GameObject("r", canvas.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        Host.Step();

        AssertRect(expected, rect.GetScreenRect());
    }

    [Fact]
    public void Offsets_and_sizing_keep_the_other_edge_in_place()
    {
        var canvas = CreateCanvas();
        var rect = new GameObject("r", canvas.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(0, 150);
        rect.OffsetMax = new Vector2(0, -50);
        // The bottom edge stays 150 up after the top is pulled down by 50, so the height is 1080 -
        // 150 - 50 = 880. The size delta is OffsetMax minus OffsetMin, hence -200.
        AssertRect(new(0, 50, 1920, 880), rect.GetScreenRect());
        Assert.Equal(new Vector2(0, -200), rect.SizeDelta);

        // Collapsing the anchors to a point removes their span, so the width of 400 must come from
        // the size delta alone.
        rect.AnchorMax = rect.AnchorMin = new Vector2(0.5f);
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 400);
        Assert.Equal(400, rect.Rect.Width);
    }

    [Fact]
    public void Children_follow_a_parent_that_resizes_or_moves()
    {
        var canvas = CreateCanvas();
        var panel = new GameObject("panel", canvas.Transform).AddComponent<RectTransform>();
        panel.SizeDelta = new Vector2(400, 200);
        var corner = new GameObject("corner", panel).AddComponent<RectTransform>();
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(50, 50);

        panel.SizeDelta = new Vector2(600, 400);
        // No step runs before this read, so the child must already follow its parent. The panel's
        // right edge is 960 + 300 and its top is 540 - 200 = 340, which puts the corner's left at
        // 1260 - 50 = 1210.
        AssertRect(new(1210, 340, 50, 50), corner.GetScreenRect());
        panel.Pivot = Vector2.Zero;
        // With its pivot at the bottom left, the panel now spans 960 to 1560 across and rises 400
        // from the centre, so the corner moves to (1510, 140).
        AssertRect(new(1510, 140, 50, 50), corner.GetScreenRect());
    }

    [Fact]
    public void A_local_position_set_directly_becomes_the_anchored_position()
    {
        var canvas = CreateCanvas();
        var rect = new GameObject("r", canvas.Transform).AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(10, 10);

        rect.LocalPosition = new Vector3(100, -50, 0);
        Assert.Equal(new Vector2(100, -50), rect.AnchoredPosition);

        // Parent resizes after the move: the moved position is kept relative to the anchor.
        canvas.AddComponent<CanvasScaler>().ScaleFactor = 2f;
        Host.Step();
        Assert.Equal(new Vector2(100, -50), rect.AnchoredPosition);
        // The anchored position stays in canvas units while the world position is in pixels: at
        // scale 2 the offset (100, -50) becomes (200, -100) from the screen centre.
        Assert.Equal(new Vector3(960 + 200, 540 - 100, 0), rect.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_anchored_position()
    {
        var canvas = CreateCanvas();
        Host.Step();
        var holder = new GameObject("holder", canvas.Transform).AddComponent<RectTransform>();
        holder.AnchoredPosition = new Vector2(300, 0);
        var icon = new GameObject("icon", holder).AddComponent<RectTransform>();
        icon.AnchoredPosition = new Vector2(5, 5);
        var before = icon.Position;

        icon.SetParent(canvas.Transform);
        Assert.Equal(before, icon.Position);
        // World position is kept by default, so the holder's offset of 300 is folded into the
        // anchored position: 300 + 5 = 305.
        Assert.Equal(new Vector2(305, 5), icon.AnchoredPosition);

        icon.SetParent(holder, worldPositionStays: false);
        icon.AnchoredPosition = Vector2.Zero;
        // The icon's anchor is the holder's centre, which is also the holder's pivot, so a zero
        // anchored position makes the two positions equal.
        Assert.Equal(holder.Position, icon.Position);
    }

    [Fact]
    public void A_rectangle_built_under_a_plain_transform_is_placed_once_it_has_a_rect_parent()
    {
        var canvas = CreateCanvas();
        Host.Step();
        var go = new GameObject("late", canvas.Transform);
        var image = go.AddComponent<Image>();
        image.RectTransform.AnchorMin = Vector2.Zero;
        image.RectTransform.AnchorMax = Vector2.One;
        image.RectTransform.SizeDelta = Vector2.Zero;
        Host.Step();
        AssertRect(new(0, 0, 1920, 1080), image.RectTransform.GetScreenRect());
    }
}
