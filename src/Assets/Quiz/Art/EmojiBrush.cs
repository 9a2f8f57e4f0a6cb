using System.Numerics;
using Assets.UI;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.Quiz.Art;

/// <summary>
/// Paints one emoji in the game's sticker look: every part a bright fill lit from above inside a bold dark outline,
/// parts drawn later overlapping those drawn before, glossy highlights on top.
/// </summary>
public sealed class EmojiBrush
{
    /// <summary>Side of an emoji picture in pixels.</summary>
    public const int EmojiSize = 256;

    /// <summary>Outline width of an emoji in pixels; about seven pixels on a 200-unit card.</summary>
    public const float EmojiOutline = 9f;

    private const int Tile = 16;

    private static readonly Color Lit = new(1f, 1f, 1f, 0.55f);

    private readonly Painter painter;
    private readonly float outline;

    public EmojiBrush(int size = EmojiSize, float outline = EmojiOutline)
    {
        painter = new Painter(size, size);
        this.outline = outline;
    }

    /// <summary>A part with its outline (the brush's width unless given): a soft vertical light over the fill, brighter at the top.</summary>
    public EmojiBrush Part(Func<Vector2, float> shape, Color fill, float? outline = null)
    {
        var width = outline ?? this.outline;
        if (width > 0f)
            Fill(p => shape(p) - width, _ => UiPalette.Ink, 1f);
        var height = painter.Height;
        Fill(shape, p => Color.Lerp(Color.Lerp(fill, Color.White, 0.16f), Color.Lerp(fill, UiPalette.Ink, 0.14f), p.Y / height), 1f);
        return this;
    }

    /// <summary>A detail without outline: eyes, stripes, holes, marks.</summary>
    public EmojiBrush Flat(Func<Vector2, float> shape, Color color, float softness = 1f)
    {
        Fill(shape, _ => color, softness);
        return this;
    }

    /// <summary>A dark stroke, as drawn with the outline pen.</summary>
    public EmojiBrush Ink(Func<Vector2, float> shape) => Flat(shape, UiPalette.Ink);

    /// <summary>A glossy highlight: a soft white spot.</summary>
    public EmojiBrush Shine(Func<Vector2, float> shape)
    {
        Fill(shape, _ => Lit, 2f);
        return this;
    }

    public EmojiBrush Shine(Vector2 centre, float radiusX, float radiusY, float angle = -0.5f) =>
        Shine(EmojiShapes.Rotated(EmojiShapes.Ellipse(centre, radiusX, radiusY), centre, angle));

    /// <summary>A cartoon face: two eyes with a catch-light, pink cheeks and a smile, centred on <paramref name="centre"/>.</summary>
    public EmojiBrush Face(Vector2 centre, float scale, bool sleepy = false)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = centre + new Vector2(side * 26f * scale, -6f * scale);
            if (sleepy)
            {
                Ink(Shapes.Arc(eye, 10f * scale, 6f * scale, 0.2f, MathF.PI - 0.2f));
            }
            else
            {
                Ink(EmojiShapes.Ellipse(eye, 9f * scale, 12f * scale));
                Flat(Shapes.Circle(eye + new Vector2(-3f, -5f) * scale, 3.6f * scale), Color.White);
            }
            Flat(EmojiShapes.Ellipse(centre + new Vector2(side * 42f * scale, 12f * scale), 10f * scale, 6.5f * scale), Color.FromHex("#FF7A9A").WithAlpha(0.75f));
        }
        return Ink(Shapes.Arc(centre + new Vector2(0f, 6f * scale), 12f * scale, 5.5f * scale, 0.35f, MathF.PI - 0.35f));
    }

    /// <summary>
    /// Fills like <see cref="Painter.Fill(Func{Vector2, float}, Func{Vector2, Color}, float)"/>, tile by tile, skipping
    /// each tile whose centre lies so far outside the shape that no pixel of it can be touched: a part covers a small
    /// share of the picture, so most tiles cost one distance instead of 256.
    /// </summary>
    private void Fill(Func<Vector2, float> shape, Func<Vector2, Color> color, float softness)
    {
        // Half a tile's diagonal, widened for the distances that are close but not exact away from the edge.
        var reach = Tile * 0.75f * MathF.Sqrt(2f) + softness / 2f + 1f;
        for (var top = 0; top < painter.Height; top += Tile)
        {
            for (var left = 0; left < painter.Width; left += Tile)
            {
                var right = Math.Min(left + Tile, painter.Width);
                var bottom = Math.Min(top + Tile, painter.Height);
                if (shape(new Vector2((left + right) / 2f, (top + bottom) / 2f)) > reach)
                    continue;
                for (var y = top; y < bottom; y++)
                {
                    for (var x = left; x < right; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        var coverage = Math.Clamp(0.5f - shape(p) / softness, 0f, 1f);
                        if (coverage > 0f)
                            painter.Blend(x, y, color(p), coverage);
                    }
                }
            }
        }
    }

    public Sprite Finish(string name, float pixelsPerUnit = 100f) => new(painter.ToTexture(name), pixelsPerUnit: pixelsPerUnit) { Name = name };

    /// <summary>The picture as a texture's bytes.</summary>
    public byte[] FinishBytes() => painter.ToBytes();
}
