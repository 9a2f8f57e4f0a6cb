using System.Numerics;
using Engine.Graphics;

namespace Assets.UI.Art;

/// <summary>
/// Paints anti-aliased shapes into a texture from signed distance functions (negative inside, in pixels): each
/// pixel's coverage is its distance to the edge clamped to one pixel, blended over what is already there.
/// </summary>
public sealed class Painter
{
    /// <summary>Canvases of at least this many pixels are filled row by row in parallel.</summary>
    private const int ParallelPixels = 256 * 256;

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
    /// <remarks>Large canvases paint their rows on several cores: every pixel is blended on its own, so the result is the same.</remarks>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> color, float softness = 1f) =>
        Fill(distance, color, softness, new RectF(0f, 0f, Width, Height));

    public void Fill(Func<Vector2, float> distance, Color color, float softness = 1f) => Fill(distance, _ => color, softness);

    /// <summary>
    /// Fills only the pixels inside <paramref name="area"/>: for a shape whose coverage is zero outside it (a disc's
    /// box grown by half the softness), the same picture as a fill of the whole canvas, for a fraction of the work.
    /// </summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> color, float softness, RectF area)
    {
        var left = Math.Clamp((int)MathF.Floor(area.X), 0, Width);
        var right = Math.Clamp((int)MathF.Ceiling(area.XMax), left, Width);
        var top = Math.Clamp((int)MathF.Floor(area.Y), 0, Height);
        var bottom = Math.Clamp((int)MathF.Ceiling(area.YMax), top, Height);
        if ((right - left) * (bottom - top) < ParallelPixels)
        {
            for (var y = top; y < bottom; y++)
                FillRow(y, left, right, distance, color, softness);
            return;
        }
        Parallel.For(top, bottom, y => FillRow(y, left, right, distance, color, softness));
    }

    public void Fill(Func<Vector2, float> distance, Color color, float softness, RectF area) => Fill(distance, _ => color, softness, area);

    /// <summary>A disc filled within its own box: the same pixels as a fill of <see cref="Shapes.Circle"/> over the canvas.</summary>
    public void FillCircle(Vector2 centre, float radius, Color color, float softness = 1f)
    {
        var reach = radius + softness / 2f + 1f;
        Fill(Shapes.Circle(centre, radius), color, softness, new RectF(centre.X - reach, centre.Y - reach, 2f * reach, 2f * reach));
    }

    private void FillRow(int y, int left, int right, Func<Vector2, float> distance, Func<Vector2, Color> color, float softness)
    {
        for (var x = left; x < right; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var coverage = Math.Clamp(0.5f - distance(p) / softness, 0f, 1f);
            if (coverage > 0f)
                Blend(x, y, color(p), coverage);
        }
    }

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
        WriteBytes(texture.Pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>The picture as a texture's bytes: red, green, blue, alpha, rows from the top.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[rgba.Length];
        WriteBytes(bytes);
        return bytes;
    }

    private void WriteBytes(byte[] bytes)
    {
        for (var i = 0; i < rgba.Length; i++)
            bytes[i] = (byte)Math.Clamp(MathF.Round(rgba[i] * 255f), 0f, 255f);
    }
}
