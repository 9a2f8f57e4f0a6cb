/*
 * Checks where GridLayoutGroup puts six items inside a 400 by 300 panel in the middle of the
 * screen. The constructor builds the panel with 100 by 50 cells and gaps of 10 by 5. Each test
 * then changes the settings, steps a frame to run the layout and compares the items' screen
 * rectangles.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class GridLayoutTests : UIFixture
{
    private readonly GridLayoutGroup grid;
    private readonly List<RectTransform> items = [];

    public GridLayoutTests()
    {
        var canvas = CreateCanvas();
        var panel = CreateImage(canvas, "panel", Vector2.Zero, new Vector2(400, 300));
        grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        for (var i = 0; i < 6; i++)
            items.Add(new GameObject($"item{i}", panel.Transform).AddComponent<RectTransform>());
    }

    // The panel's top-left corner on screen.
    private static Vector2 Origin => new(760, 390);

    /// <summary>
    /// The steps are cell plus gap: 100 + 10 across and 50 + 5 down. The offsets 20 and 30 are the
    /// left and top padding of the test that uses it, so the helper fits no other padding.
    /// </summary>
    private RectF Cell(float column, float row) => new(Origin.X + 20 + column * 110, Origin.Y + 30 + row * 55, 100, 50);

    [Fact]
    public void Fixed_columns_fill_rows_in_sibling_order_skipping_inactive_and_ignored_children()
    {
        grid.Padding = new RectOffset(20, 0, 30, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // Items 0, 2, 3 and 4 remain and close the gaps, so item 4 is the fourth and wraps to the
        // second row.
        items[1].GameObject.SetActive(false);
        items[5].AddComponent<LayoutElement>().IgnoreLayout = true;
        Host.Step();

        AssertRect(Cell(0, 0), items[0].GetScreenRect());
        AssertRect(Cell(1, 0), items[2].GetScreenRect());
        AssertRect(Cell(2, 0), items[3].GetScreenRect());
        AssertRect(Cell(0, 1), items[4].GetScreenRect());

        // The order becomes 4, 0, 2, 3, which pushes item 3 into the second row.
        items[4].SetAsFirstSibling();
        Host.Step();
        AssertRect(Cell(0, 0), items[4].GetScreenRect());
        AssertRect(Cell(0, 1), items[3].GetScreenRect());
    }

    [Fact]
    public void Start_corner_axis_and_alignment_change_the_placement()
    {
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 2;
        grid.StartAxis = GridAxis.Vertical;
        grid.StartCorner = GridCorner.UpperRight;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        Host.Step();

        // Three columns of two rows (320 by 105) centred in the 400 by 300 panel.
        var left = Origin.X + 40;
        var top = Origin.Y + 97.5f;
        // A vertical axis from the upper right fills a column downwards, then moves left: items 0
        // and 1 share the right column and item 5 ends at the lower left.
        AssertRect(new(left + 220, top, 100, 50), items[0].GetScreenRect());
        AssertRect(new(left + 220, top + 55, 100, 50), items[1].GetScreenRect());
        AssertRect(new(left + 110, top, 100, 50), items[2].GetScreenRect());
        AssertRect(new(left, top + 55, 100, 50), items[5].GetScreenRect());
    }

    [Fact]
    public void A_flexible_grid_fits_the_width_and_a_disabled_one_leaves_children_alone()
    {
        // The grid keeps its default constraint here, and a fourth column would need 430 of the
        // 400 units.
        Host.Step();
        // floor((400 + 10) / 110) = 3 columns.
        AssertRect(new(Origin.X + 220, Origin.Y, 100, 50), items[2].GetScreenRect());
        AssertRect(new(Origin.X, Origin.Y + 55, 100, 50), items[3].GetScreenRect());

        grid.Enabled = false;
        // An active grid would move the item back to its cell on the next step.
        items[0].AnchoredPosition = new Vector2(500, 500);
        Host.Step();
        Assert.Equal(new Vector2(500, 500), items[0].AnchoredPosition);
    }
}
