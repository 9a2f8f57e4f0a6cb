using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// Paints art shapes into an RGBA image: each shape is visited only over its bounding box, and each pixel's
/// coverage is its signed distance to the shape's edge clamped to one pixel, blended "over" what is there.
/// </summary>
public sealed class ShapeRasteriser
{
    private readonly Painter pixels;

    public ShapeRasteriser(int width, int height) => pixels = new Painter(width, height);

    public int Width => pixels.Width;

    public int Height => pixels.Height;

    /// <param name="toPixels">From the shape's local space to pixels (x right, y down).</param>
    public void Fill(ArtShape shape, Matrix3x2 toPixels, Color tint)
    {
        if (!Matrix3x2.Invert(toPixels, out var toLocal))
            return;
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));
        var (min, max) = shape.Bounds();
        var (x0, y0, x1, y1) = PixelBounds(min, max, toPixels);
        var color = shape.Color * tint;
        if (color.A <= 0f)
            return;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var local = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toLocal);
                var coverage = Math.Clamp(0.5f - shape.Distance(local) * pixelsPerUnit, 0f, 1f);
                if (coverage > 0f)
                    pixels.Blend(x, y, color, coverage);
            }
        }
    }

    private (int, int, int, int) PixelBounds(Vector2 min, Vector2 max, Matrix3x2 toPixels)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
        {
            var p = Vector2.Transform(corner, toPixels);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (Math.Max(0, (int)MathF.Floor(lo.X) - 1), Math.Max(0, (int)MathF.Floor(lo.Y) - 1),
            Math.Min(Width, (int)MathF.Ceiling(hi.X) + 1), Math.Min(Height, (int)MathF.Ceiling(hi.Y) + 1));
    }

    public Texture2D ToTexture(string name) => pixels.ToTexture(name);

    /// <summary>The picture as a texture's bytes.</summary>
    public byte[] ToBytes() => pixels.ToBytes();
}
