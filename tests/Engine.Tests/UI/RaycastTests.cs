/*
 * Checks which graphics EventSystem.RaycastAll finds under a screen point and in what order,
 * topmost first. Each test builds a small hierarchy, steps once, then compares the names from
 * NamesAt. Later changes to order, sorting, groups or transforms are checked without another step,
 * so a raycast has to read the current state and not that of the last frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RaycastTests : UIFixture
{
    private static string[] NamesAt(Vector2 point) => EventSystem.RaycastAll(point).Select(r => r.GameObject.Name).ToArray();

    [Fact]
    public void Hits_come_topmost_first_by_hierarchy_and_sibling_order()
    {
        var canvas = CreateCanvas();
        var back = CreateImage(canvas, "back", Vector2.Zero, new Vector2(400, 400));
        CreateImage(back, "child", Vector2.Zero, new Vector2(100, 100));
        CreateImage(canvas, "front", new Vector2(100, 0), new Vector2(100, 100));
        CreateImage(canvas, "hidden", Vector2.Zero, new Vector2(100, 100)).GameObject.SetActive(false);
        CreateImage(canvas, "not a target", Vector2.Zero, new Vector2(100, 100)).RaycastTarget = false;
        Host.Step();

        Assert.Equal(["child", "back"], NamesAt(ScreenCentre));
        // The front image covers 50 to 150 right of the centre and the child ends at 50, so at 120
        // only front and back overlap.
        Assert.Equal(["front", "back"], NamesAt(ScreenCentre + new Vector2(120, 0)));

        back.Transform.SetAsLastSibling();
        Assert.Equal(["child", "back"], NamesAt(ScreenCentre));
        // As last sibling, back now lies over front and takes its child along.
        Assert.Equal(["back", "front"], NamesAt(ScreenCentre + new Vector2(120, 0)));
        Assert.Empty(NamesAt(new Vector2(5, 5)));
    }

    [Fact]
    public void Canvas_sorting_order_decides_between_canvases_including_nested_ones()
    {
        var high = CreateCanvas("high", sortingOrder: 5);
        CreateImage(high, "on high", Vector2.Zero, new Vector2(100, 100));
        var low = CreateCanvas("low", sortingOrder: 1);
        var lowImage = CreateImage(low, "on low", Vector2.Zero, new Vector2(300, 300));
        var nested = new GameObject("nested", lowImage.Transform).AddComponent<Canvas>();
        CreateImage(nested, "on nested", Vector2.Zero, new Vector2(100, 100));
        Host.Step();

        // Without its own sorting the nested canvas draws, and is hit, as part of its parent.
        Assert.Equal(["on high", "on nested", "on low"], NamesAt(ScreenCentre));

        // With its own order of 9 the nested canvas rises above the canvas with 5, although its
        // parent has only 1.
        nested.OverrideSorting = true;
        nested.SortingOrder = 9;
        Assert.Equal(["on nested", "on high", "on low"], NamesAt(ScreenCentre));

        // A disabled raycaster takes out the images of its own canvas. The nested canvas sorts by
        // itself and is still hit.
        low.AddComponent<GraphicRaycaster>().Enabled = false;
        Assert.Equal(["on nested", "on high"], NamesAt(ScreenCentre));
    }

    [Fact]
    public void Masks_and_groups_that_let_raycasts_through_hide_their_subtrees()
    {
        var canvas = CreateCanvas();
        var viewport = CreateImage(canvas, "viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.AddComponent<RectMask2D>();
        // Spans 50 to 250 right of the centre, while the mask ends at 100. The point at 90
        // therefore hits both images, and the one at 150 hits nothing.
        CreateImage(viewport, "overflowing", new Vector2(150, 0), new Vector2(200, 100));
        var panel = CreateImage(canvas, "panel", new Vector2(0, 300), new Vector2(100, 100));
        var group = panel.AddComponent<CanvasGroup>();
        var blocker = CreateImage(panel, "blocker", Vector2.Zero, new Vector2(100, 100));
        var ownGroup = blocker.AddComponent<CanvasGroup>();
        Host.Step();

        Assert.Equal(["overflowing", "viewport"], NamesAt(ScreenCentre + new Vector2(90, 0)));
        Assert.Empty(NamesAt(ScreenCentre + new Vector2(150, 0)));

        // The panel sits 300 above the centre, which is a smaller y on screen.
        var panelPoint = ScreenCentre - new Vector2(0, 300);
        Assert.Equal(["blocker", "panel"], NamesAt(panelPoint));
        // The blocker has a group that still blocks, yet the parent's setting hides it too, until
        // it ignores parent groups. The panel itself stays hidden.
        group.BlocksRaycasts = false;
        Assert.Empty(NamesAt(panelPoint));
        ownGroup.IgnoreParentGroups = true;
        Assert.Equal(["blocker"], NamesAt(panelPoint));
    }

    [Fact]
    public void Rotated_and_collapsed_rectangles_are_hit_by_their_shape()
    {
        var canvas = CreateCanvas();
        var bar = CreateImage(canvas, "bar", Vector2.Zero, new Vector2(400, 20));
        Host.Step();
        Assert.Single(NamesAt(ScreenCentre + new Vector2(150, 0)));

        // After a quarter turn the bar reaches 10 pixels sideways and 200 up and down, so the two
        // test points swap results.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Empty(NamesAt(ScreenCentre + new Vector2(150, 0)));
        Assert.Single(NamesAt(ScreenCentre + new Vector2(0, 150)));

        // A scale of zero leaves no area to hit, and the raycast must cope with it without
        // throwing.
        bar.Transform.LocalScale = Vector3.Zero;
        Assert.Empty(NamesAt(ScreenCentre));
    }
}
