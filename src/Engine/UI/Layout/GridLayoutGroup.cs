using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places the active children, in sibling order, in cells of a grid inside the padded rectangle.
/// Runs in the layout phase of every frame while enabled; the children's anchors are set to the top-left.
/// </summary>
public sealed class GridLayoutGroup : UIBehaviour
{
    private readonly List<RectTransform> cells = [];

    public RectOffset Padding { get; set; }

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;

    /// <summary>How the block of cells sits in the padded rectangle when it does not fill it.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The number of columns or rows a fixed constraint asks for (at least 1).</summary>
    public int ConstraintCount { get; set; } = 2;

    protected override void OnEnable() => UILayout.Add(this);

    protected override void OnDisable() => UILayout.Remove(this);

    /// <summary>Lays the children out now; the layout phase calls it every frame.</summary>
    public void SetLayout()
    {
        var rect = RectTransform;
        CollectCells(rect);
        var count = cells.Count;
        if (count == 0)
            return;
        var size = rect.Size;
        var (columns, rows) = CellCounts(size, count);

        int perMainAxis, actualColumns, actualRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            perMainAxis = columns;
            actualColumns = Math.Clamp(columns, 1, count);
            actualRows = Math.Clamp(rows, 1, CeilDiv(count, perMainAxis));
        }
        else
        {
            perMainAxis = rows;
            actualRows = Math.Clamp(rows, 1, count);
            actualColumns = Math.Clamp(columns, 1, CeilDiv(count, perMainAxis));
        }

        var required = new Vector2(
            actualColumns * CellSize.X + (actualColumns - 1) * Spacing.X,
            actualRows * CellSize.Y + (actualRows - 1) * Spacing.Y);
        var start = new Vector2(
            Padding.Left + (size.X - Padding.Horizontal - required.X) * ((int)ChildAlignment % 3 * 0.5f),
            Padding.Top + (size.Y - Padding.Vertical - required.Y) * ((int)ChildAlignment / 3 * 0.5f));
        var mirrorX = (int)StartCorner % 2 == 1;
        var mirrorY = (int)StartCorner / 2 == 1;

        for (var i = 0; i < count; i++)
        {
            var column = StartAxis == GridAxis.Horizontal ? i % perMainAxis : i / perMainAxis;
            var row = StartAxis == GridAxis.Horizontal ? i / perMainAxis : i % perMainAxis;
            if (mirrorX)
                column = actualColumns - 1 - column;
            if (mirrorY)
                row = actualRows - 1 - row;
            // Offsets run from the top-left corner, y down; anchored positions are y up.
            var offset = start + (CellSize + Spacing) * new Vector2(column, row);
            Place(cells[i], offset);
        }
    }

    private void Place(RectTransform cell, Vector2 offsetFromTopLeft)
    {
        var topLeft = new Vector2(0f, 1f);
        cell.AnchorMin = topLeft;
        cell.AnchorMax = topLeft;
        cell.SizeDelta = CellSize;
        var pivot = cell.Pivot;
        cell.AnchoredPosition = new Vector2(
            offsetFromTopLeft.X + CellSize.X * pivot.X,
            -offsetFromTopLeft.Y - CellSize.Y * (1f - pivot.Y));
    }

    private (int Columns, int Rows) CellCounts(Vector2 size, int count)
    {
        var fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (fixedCount, CeilDiv(count, fixedCount));
            case GridConstraint.FixedRowCount:
                return (CeilDiv(count, fixedCount), fixedCount);
            default:
                return (FitCount(size.X - Padding.Horizontal, CellSize.X, Spacing.X), FitCount(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y));
        }
    }

    /// <summary>How many cells fit across a length (at least one).</summary>
    private static int FitCount(float length, float cell, float spacing) =>
        cell + spacing <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((length + spacing + 0.001f) / (cell + spacing)));

    private static int CeilDiv(int a, int b) => (int)Math.Ceiling(a / (double)b);

    private void CollectCells(RectTransform rect)
    {
        cells.Clear();
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is not RectTransform cell || !child.GameObject.ActiveSelf)
                continue;
            if (child.GameObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true })
                continue;
            cells.Add(cell);
        }
    }
}
