namespace Engine.Graphics;

/// <summary>The layers drawn each frame. Layers add themselves when enabled and leave when disabled.</summary>
public static class DrawLayers
{
    private static readonly List<IDrawLayer> layers = [];
    private static readonly List<IDrawLayer> ordered = [];

    public static Color Background { get; set; } = new(0.08f, 0.09f, 0.14f);

    public static void Add(IDrawLayer layer)
    {
        if (!layers.Contains(layer))
            layers.Add(layer);
    }

    public static void Remove(IDrawLayer layer) => layers.Remove(layer);

    internal static void DrawAll(IRenderer renderer)
    {
        renderer.Clear(Background);
        ordered.Clear();
        ordered.AddRange(layers);
        // Stable: equal orders keep the order in which the layers were added.
        var sorted = ordered.Select((layer, index) => (layer, index)).OrderBy(p => p.layer.DrawOrder).ThenBy(p => p.index);
        foreach (var (layer, _) in sorted.ToArray())
            layer.Draw(renderer);
    }

    internal static void Reset()
    {
        layers.Clear();
        Background = new(0.08f, 0.09f, 0.14f);
    }
}
