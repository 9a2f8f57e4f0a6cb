using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The layout phase of a frame, after the late updates: places rectangles created this frame, fits root
/// canvases to the screen and runs the grid layouts, outer grids first. Rectangles recompute themselves
/// when their values change, so nothing else needs visiting.
/// </summary>
internal static class UILayout
{
    private static readonly List<GridLayoutGroup> grids = [];
    private static readonly List<(int Depth, int Index, GridLayoutGroup Grid)> order = [];
    private static readonly Comparer<(int Depth, int Index, GridLayoutGroup Grid)> outerFirst =
        Comparer<(int Depth, int Index, GridLayoutGroup Grid)>.Create((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Index.CompareTo(b.Index));

    internal static void Apply()
    {
        RectTransform.PlaceFresh();
        // By index: a size change may run code that enables or disables canvases.
        var canvases = CanvasRegistry.All;
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].FitScreen();
        if (grids.Count == 0)
            return;
        order.Clear();
        for (var i = 0; i < grids.Count; i++)
            order.Add((Depth(grids[i].Transform), i, grids[i]));
        order.Sort(outerFirst);
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].Grid.IsActiveAndEnabled)
                order[i].Grid.SetLayout();
        }
    }

    internal static void Add(GridLayoutGroup grid)
    {
        if (!grids.Contains(grid))
            grids.Add(grid);
    }

    internal static void Remove(GridLayoutGroup grid) => grids.Remove(grid);

    internal static void Reset()
    {
        grids.Clear();
        order.Clear();
        RectTransform.Reset();
        CanvasRegistry.Reset();
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
            depth++;
        return depth;
    }
}
