namespace Engine.UI;

/// <summary>The enabled canvases, in the order they were enabled (which breaks ties between equal sorting orders).</summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> canvases = [];
    private static readonly List<Canvas> layers = [];
    private static readonly List<int> layerOrders = [];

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
        layerOrders.Clear();
        // Insertion keeps canvases of equal order in the order they were enabled.
        foreach (var canvas in canvases)
        {
            if (!canvas.IsLayer || !canvas.IsActiveAndEnabled)
                continue;
            var order = canvas.DrawOrder;
            var at = layers.Count;
            while (at > 0 && layerOrders[at - 1] > order)
                at--;
            layers.Insert(at, canvas);
            layerOrders.Insert(at, order);
        }
        return layers;
    }

    public static void Reset()
    {
        canvases.Clear();
        layers.Clear();
        layerOrders.Clear();
    }
}
