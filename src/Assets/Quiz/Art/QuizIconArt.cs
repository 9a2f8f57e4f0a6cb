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
        var glass = Shapes.Union(Shapes.Circle(new(64, 56), 32), Shapes.Polygon([new(42, 74), new(86, 74), new(78, 92), new(50, 92)]));
        var bulb = Shapes.Subtract(glass, Shapes.Arc(new(54, 54), 16, 6, -MathF.PI, -MathF.PI / 2f));
        var screw = Shapes.Union(Shapes.RoundedRect(48, 96, 32, 8, 4), Shapes.RoundedRect(50, 107, 28, 8, 4), Shapes.RoundedRect(56, 118, 16, 6, 3));
        var rays = Shapes.Union(Shapes.Capsule(new(64, 6), new(64, 14), 7), Shapes.Capsule(new(18, 24), new(24, 30), 7), Shapes.Capsule(new(110, 24), new(104, 30), 7),
            Shapes.Capsule(new(6, 62), new(14, 62), 7), Shapes.Capsule(new(122, 62), new(114, 62), 7));
        return White("quiz-hint", Shapes.Union(bulb, screw, rays));
    }

    /// <summary>"50/50" drawn in thick strokes.</summary>
    public static Sprite FiftyFifty()
    {
        Func<Vector2, float> Five(float x, float y) => Shapes.Union(
            Shapes.Capsule(new(x + 4, y), new(x + 22, y), 7), Shapes.Capsule(new(x + 4, y), new(x + 2, y + 16), 7),
            Shapes.Arc(new(x + 12, y + 26), 11, 7, -MathF.PI * 0.85f, MathF.PI * 0.8f));
        Func<Vector2, float> Zero(float x, float y) => EllipseRing(new(x + 12, y + 19), 9, 20, 7);
        var shape = Shapes.Union(Five(8, 20), Zero(34, 20), Shapes.Capsule(new(56, 100), new(72, 28), 7), Five(70, 52), Zero(96, 52));
        return White("quiz-fifty-fifty", shape);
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
