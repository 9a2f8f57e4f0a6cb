using System.Numerics;
using Assets.UI;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.Quiz.Art;

/// <summary>
/// The quiz icons. Button icons (hint, 50/50) are white on a clear 128-pixel square so images tint them, like the
/// other interface icons; the stopwatch, speaker, marks and skip badge are coloured stickers with the bold outline.
/// </summary>
public static class QuizIconArt
{
    private const int Size = 128;

    /// <summary>Drawn at 128 pixels, shown at 80 units when sized to the sprite, like the other interface icons.</summary>
    private const float NativePixelsPerUnit = 160f;

    private static readonly Color Outline = UiPalette.Ink;

    /// <summary>A stopwatch: white face, red crown button, two hands at ten past ten.</summary>
    public static Sprite ClockFace() => Sticker("quiz-clock", brush =>
    {
        brush.Part(Shapes.RoundedRect(52, 8, 24, 18, 6), UiPalette.Danger, 6f).Part(Shapes.Capsule(new(98, 30), new(106, 22), 12), UiPalette.Danger, 6f);
        brush.Part(Shapes.Circle(new(64, 72), 46), Color.White);
        for (var i = 0; i < 12; i += 3)
        {
            var angle = i * MathF.PI / 6f;
            var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            brush.Flat(Shapes.Capsule(new Vector2(64, 72) + d * 34, new Vector2(64, 72) + d * 40, 5), Outline);
        }
        brush.Flat(Shapes.Capsule(new(64, 72), new(64, 44), 7), Outline).Flat(Shapes.Capsule(new(64, 72), new(84, 62), 7), UiPalette.Danger)
            .Flat(Shapes.Circle(new(64, 72), 6), Outline);
    });

    /// <summary>A loudspeaker with two sound waves, white on the outline, for the listening panel.</summary>
    public static Sprite Speaker() => Sticker("quiz-speaker", brush =>
    {
        brush.Part(Shapes.Union(Shapes.RoundedRect(12, 46, 28, 36, 6), Shapes.Polygon([new(34, 48), new(66, 20), new(66, 108), new(34, 80)])), Color.White);
        brush.Part(Shapes.Arc(new Vector2(66, 64), 22, 10, -0.8f, 0.8f), UiPalette.Title, 5f).Part(Shapes.Arc(new Vector2(66, 64), 42, 10, -0.8f, 0.8f), UiPalette.Title, 5f);
    });

    /// <summary>A green badge with a white tick.</summary>
    public static Sprite CheckMark() => Badge("quiz-check", UiPalette.Success,
        Shapes.Union(Shapes.Capsule(new(38, 66), new(56, 84), 16), Shapes.Capsule(new(56, 84), new(92, 44), 16)));

    /// <summary>A red badge with a white cross.</summary>
    public static Sprite CrossMark() => Badge("quiz-cross", UiPalette.Danger,
        Shapes.Union(Shapes.Capsule(new(44, 44), new(84, 84), 16), Shapes.Capsule(new(44, 84), new(84, 44), 16)));

    /// <summary>A light bulb with its screw base and three rays.</summary>
    public static Sprite Hint()
    {
        var glass = Shapes.Union(Shapes.Circle(new(64, 56), 36), Shapes.Polygon([new(40, 76), new(88, 76), new(80, 94), new(48, 94)]));
        var bulb = Shapes.Subtract(glass, Shapes.Arc(new(64, 56), 22, 7, -MathF.PI * 0.95f, -MathF.PI * 0.55f));
        var screw = Shapes.Union(Shapes.RoundedRect(46, 98, 36, 9, 4.5f), Shapes.RoundedRect(48, 110, 32, 8, 4), Shapes.RoundedRect(56, 120, 16, 6, 3));
        var rays = Shapes.Union(Shapes.Capsule(new(16, 18), new(22, 24), 8), Shapes.Capsule(new(112, 18), new(106, 24), 8),
            Shapes.Capsule(new(6, 60), new(13, 60), 8), Shapes.Capsule(new(122, 60), new(115, 60), 8));
        return White("quiz-hint", Shapes.Union(bulb, screw, rays));
    }

    /// <summary>"50/50" in thick strokes: one "50" high on the left, one low on the right, the slash cut free of both.</summary>
    public static Sprite FiftyFifty()
    {
        const float stroke = 11f;
        Func<Vector2, float> Fifty(Vector2 at) => Shapes.Union(
            Shapes.Capsule(at + new Vector2(6, 0), at + new Vector2(28, 0), stroke), Shapes.Capsule(at + new Vector2(6, 0), at + new Vector2(4, 20), stroke),
            Shapes.Arc(at + new Vector2(15, 32), 13, stroke, -MathF.PI * 0.85f, MathF.PI * 0.8f),
            EllipseRing(at + new Vector2(49, 23), 10, 23, stroke));
        var slash = Shapes.Capsule(new(46, 116), new(82, 12), 10);
        var gap = Shapes.Capsule(new(46, 116), new(82, 12), 24);
        return White("quiz-fifty-fifty", Shapes.Union(Shapes.Subtract(Shapes.Union(Fifty(new(6, 10)), Fifty(new(60, 72))), gap), slash));
    }

    /// <summary>A skip mark (two arrow heads and a bar) with the amber video badge of rewarded choices in its corner.</summary>
    public static Sprite Skip()
    {
        var painter = new Painter(Size, Size);
        var mark = Shapes.Union(Shapes.Polygon([new(8, 20), new(52, 52), new(8, 84)]), Shapes.Polygon([new(48, 20), new(92, 52), new(48, 84)]),
            Shapes.RoundedRect(94, 20, 14, 64, 5));
        painter.Fill(mark, Color.White);
        painter.Fill(Shapes.RoundedRect(58, 74, 66, 48, 16), Outline);
        painter.Fill(Shapes.RoundedRect(63, 79, 56, 38, 12), UiPalette.Primary);
        painter.Fill(Shapes.Polygon([new(83, 87), new(83, 109), new(102, 98)]), Color.White);
        return new Sprite(painter.ToTexture("quiz-skip"), pixelsPerUnit: NativePixelsPerUnit) { Name = "quiz-skip" };
    }

    /// <summary>A stretched ring: an ellipse outline of the given half width and height.</summary>
    private static Func<Vector2, float> EllipseRing(Vector2 centre, float halfWidth, float halfHeight, float thickness)
    {
        var ellipse = EmojiShapes.Ellipse(centre, halfWidth, halfHeight);
        return p => MathF.Abs(ellipse(p)) - thickness / 2f;
    }

    private static Sprite Badge(string name, Color face, Func<Vector2, float> mark) => Sticker(name, brush =>
    {
        brush.Part(Shapes.Circle(new(64, 64), 54), face).Shine(new(44, 36), 16, 8);
        brush.Flat(mark, Color.White);
    });

    private static Sprite Sticker(string name, Action<EmojiBrush> paint)
    {
        var brush = new EmojiBrush(Size, 6f);
        paint(brush);
        return brush.Finish(name, NativePixelsPerUnit);
    }

    private static Sprite White(string name, Func<Vector2, float> shape)
    {
        var painter = new Painter(Size, Size);
        painter.Fill(shape, Color.White);
        return new Sprite(painter.ToTexture(name), pixelsPerUnit: NativePixelsPerUnit) { Name = name };
    }
}
