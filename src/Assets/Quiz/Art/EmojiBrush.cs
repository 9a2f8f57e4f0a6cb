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

    private static readonly Color Lit = new(1f, 1f, 1f, 0.28f);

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
            painter.Fill(p => shape(p) - width, UiPalette.Ink);
        var height = painter.Height;
        painter.Fill(shape, p => Color.Lerp(Color.Lerp(fill, Color.White, 0.16f), Color.Lerp(fill, UiPalette.Ink, 0.14f), p.Y / height));
        return this;
    }

    /// <summary>A detail without outline: eyes, stripes, holes, marks.</summary>
    public EmojiBrush Flat(Func<Vector2, float> shape, Color color, float softness = 1f)
    {
        painter.Fill(shape, color, softness);
        return this;
    }

    /// <summary>A dark stroke, as drawn with the outline pen.</summary>
    public EmojiBrush Ink(Func<Vector2, float> shape) => Flat(shape, UiPalette.Ink);

    /// <summary>A glossy highlight: a soft white spot.</summary>
    public EmojiBrush Shine(Func<Vector2, float> shape)
    {
        painter.Fill(shape, Lit.WithAlpha(0.55f), softness: 2f);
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

    public Sprite Finish(string name, float pixelsPerUnit = 100f) => new(painter.ToTexture(name), pixelsPerUnit: pixelsPerUnit) { Name = name };
}
