using Engine.Animation;

namespace Engine.Graphics;

/// <summary>Draws the enabled world sprites over the world skeletons and under every interface canvas, in the order they were enabled.</summary>
internal sealed class WorldSpriteLayer : IDrawLayer
{
    private static readonly WorldSpriteLayer instance = new();
    private readonly List<SpriteRenderer> sprites = [];

    public int DrawOrder => WorldSkeletonLayer.WorldDrawOrder + 1;

    public static void Add(SpriteRenderer sprite)
    {
        if (!instance.sprites.Contains(sprite))
            instance.sprites.Add(sprite);
        DrawLayers.Add(instance);
    }

    public static void Remove(SpriteRenderer sprite)
    {
        instance.sprites.Remove(sprite);
        if (instance.sprites.Count == 0)
            DrawLayers.Remove(instance);
    }

    public static void Reset() => instance.sprites.Clear();

    public void Draw(IRenderer renderer)
    {
        foreach (var sprite in instance.sprites)
            sprite.DrawWorld(renderer);
    }
}
