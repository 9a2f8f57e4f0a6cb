namespace Engine.UI;

/// <summary>The enabled canvases, in the order they were enabled (which breaks ties between equal sorting orders).</summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> canvases = [];
    private static readonly List<Canvas> layers = [];

    public static IReadOnlyList<Canvas> All => canvases;

    public static void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    public static void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The canvases that draw as layers, back to front, as the draw loop orders them.</summary>
    public static IReadOnlyList<Canvas> LayersBackToFront()
    {
        layers.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsLayer && canvas.IsActiveAndEnabled)
                layers.Add(canvas);
        }
        var ordered = layers.Select((canvas, index) => (canvas, index)).OrderBy(p => p.canvas.DrawOrder).ThenBy(p => p.index).Select(p => p.canvas).ToArray();
        layers.Clear();
        layers.AddRange(ordered);
        return layers;
    }

    public static void Reset()
    {
        canvases.Clear();
        layers.Clear();
    }
}
