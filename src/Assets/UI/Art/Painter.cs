using System.Numerics;
using Engine.Graphics;

namespace Assets.UI.Art;

/// <summary>
/// Paints anti-aliased shapes into a texture from signed distance functions (negative inside, in pixels): each
/// pixel's coverage is its distance to the edge clamped to one pixel, blended over what is already there.
/// </summary>
public sealed class Painter
{
    private readonly float[] rgba;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills where the distance is negative with a colour chosen per pixel (for gradients).</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> color, float softness = 1f)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - distance(p) / softness, 0f, 1f);
                if (coverage > 0f)
                    Blend(x, y, color(p), coverage);
            }
        }
    }

    public void Fill(Func<Vector2, float> distance, Color color, float softness = 1f) => Fill(distance, _ => color, softness);

    /// <summary>Blends the colour at that coverage into one pixel, straight-alpha "over", so later shapes sit on top of earlier ones.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = color.A * coverage;
        var under = rgba[i + 3];
        var outA = a + under * (1f - a);
        if (outA <= 0f)
            return;
        rgba[i] = (color.R * a + rgba[i] * under * (1f - a)) / outA;
        rgba[i + 1] = (color.G * a + rgba[i + 1] * under * (1f - a)) / outA;
        rgba[i + 2] = (color.B * a + rgba[i + 2] * under * (1f - a)) / outA;
        rgba[i + 3] = outA;
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height) { Name = name };
        for (var i = 0; i < rgba.Length; i++)
            texture.Pixels[i] = (byte)Math.Clamp(MathF.Round(rgba[i] * 255f), 0f, 255f);
        texture.Apply();
        return texture;
    }
}
