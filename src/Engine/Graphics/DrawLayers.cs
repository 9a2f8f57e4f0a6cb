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
        // Insertion into the sorted copy keeps layers of equal order in the order they were added.
        foreach (var layer in layers)
        {
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].DrawOrder > layer.DrawOrder)
                at--;
            ordered.Insert(at, layer);
        }
        foreach (var layer in ordered)
            layer.Draw(renderer);
    }

    internal static void Reset()
    {
        layers.Clear();
        Background = new(0.08f, 0.09f, 0.14f);
    }
}
