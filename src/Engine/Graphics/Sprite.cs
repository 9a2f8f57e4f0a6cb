using System.Numerics;

namespace Engine.Graphics;

/// <summary>A region of a texture drawn as a picture, with a pivot and optional nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Region = region ?? new RectF(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D Texture { get; }

    /// <summary>Pixel rectangle inside the texture, origin top-left.</summary>
    public RectF Region { get; }

    /// <summary>Normalised pivot, (0, 0) bottom-left and (1, 1) top-right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero means a plain stretch.</summary>
    public Vector4 Border { get; init; }

    public string Name { get; init; } = string.Empty;

    public Vector2 Size => new(Region.Width, Region.Height);
}
