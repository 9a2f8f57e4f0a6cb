/*
 * Draws worn items by adding layers to a brush the caller owns and finishes. Paired pieces come
 * from a loop where side is -1 for left and 1 for right, mirrored about x 128. Later layers cover
 * earlier ones, and many joints rely on that to hide where pieces meet.
 */
using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;
using static Assets.Quiz.Art.EmojiShapes;

namespace Assets.Quiz.Art;

/// <summary>What the characters wear, as emoji: bow tie, glove, ruff collar, headphones, headset, horned helmet.</summary>
public static class WearEmoji
{
    private static readonly Color Frill = Color.FromHex("#FFFFFF");

    public static void BowTie(EmojiBrush b, Color color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors the triangle, but a rectangle is placed by its left
            // edge, so each side needs its own x: 20 to 60 mirrors to 196 to 236.
            var wing = Shapes.Union(Shapes.Polygon([new(128, 128), new(128 + side * 108, 62), new(128 + side * 108, 194)]),
                Shapes.RoundedRect(side < 0 ? 20 : 196, 62, 40, 132, 20));
            b.Part(wing, color);
            b.Ink(Shapes.Capsule(new(128 + side * 44, 110), new(128 + side * 74, 96), 6)).Ink(Shapes.Capsule(new(128 + side * 44, 146), new(128 + side * 74, 160), 6));
        }
        // The knot goes on last to cover the point where both wings meet; the second shine falls
        // on the left wing.
        b.Part(Shapes.RoundedRect(100, 96, 56, 64, 20), color).Shine(new(118, 112), 8, 6).Shine(new(60, 88), 14, 8);
    }

    /// <summary>A white cartoon glove waving, with a coloured cuff.</summary>
    public static void Glove(EmojiBrush b, Color cuff)
    {
        // Fingers, thumb and palm are joined before painting, so no edges show between them.
        var hand = Shapes.Union(
            Shapes.RoundedRect(70, 100, 120, 110, 46),
            Shapes.Capsule(new(88, 110), new(80, 44), 32),
            Shapes.Capsule(new(118, 104), new(118, 30), 32),
            Shapes.Capsule(new(148, 104), new(156, 38), 32),
            Shapes.Capsule(new(176, 120), new(196, 74), 30),
            Shapes.Capsule(new(78, 160), new(34, 126), 34));
        // The cuff is painted first and the hand overlaps its top, from y 196 to 210.
        b.Part(Shapes.RoundedRect(74, 196, 112, 44, 18), cuff).Part(hand, Frill);
        b.Ink(Shapes.Capsule(new(104, 150), new(104, 182), 5)).Ink(Shapes.Capsule(new(130, 150), new(130, 182), 5)).Ink(Shapes.Capsule(new(156, 150), new(156, 182), 5));
        b.Flat(Shapes.RoundedRect(80, 210, 100, 8, 4), Color.White.WithAlpha(0.6f));
    }

    /// <summary>A round pink head with a face, wearing the frilly white ruff around its neck.</summary>
    public static void Collar(EmojiBrush b, Color head)
    {
        b.Part(Ellipse(new(128, 104), 88, 80), head).Shine(new(80, 64), 18, 10, 0.3f);
        b.Face(new(128, 100), 1.2f);
        // Runs from the outside in so the middle puff ends up in front. The squared term lifts the
        // ends into a curve: y is 196 at the centre and 173.5 at the outermost puffs.
        foreach (var i in new[] { -3, 3, -2, 2, -1, 1, 0 })
            b.Part(Shapes.Circle(new(128 + i * 30, 196 - i * i * 2.5f), 26), Frill);
    }

    public static void Headphones(EmojiBrush b, Color cups, Color band)
    {
        // From -pi to 0 the arc passes over the top, because y grows downwards.
        b.Part(Shapes.Arc(new(128, 140), 92, 26, -MathF.PI, 0f), band);
        foreach (var side in new[] { -1f, 1f })
        {
            // The cup painted next covers this from y 120 down, leaving a strip of band colour
            // showing above it.
            b.Part(Shapes.RoundedRect(128 + side * 92 - 22, 110, 44, 90, 20), band);
            b.Part(Shapes.RoundedRect(side < 0 ? 14 : 190, 120, 52, 108, 24), cups).Shine(new(side < 0 ? 34 : 210, 144), 8, 16, 0f);
        }
    }

    /// <summary>A one-cup headset whose boom microphone curves to the front.</summary>
    public static void Headset(EmojiBrush b, Color color)
    {
        b.Part(Shapes.Arc(new(128, 132), 92, 22, -MathF.PI, 0f), color);
        b.Part(Shapes.RoundedRect(184, 104, 56, 112, 26), color).Part(Shapes.Circle(new(212, 150), 15), Color.FromHex("#FFE45C"), 5f);
        // Two strokes share the point (176, 222), which forms the bend; the microphone is then
        // painted over the free end.
        b.Part(Shapes.Union(Shapes.Capsule(new(204, 196), new(176, 222), 12), Shapes.Capsule(new(176, 222), new(150, 224), 12)), Color.FromHex("#2A2F5C"));
        b.Part(Ellipse(new(136, 224), 22, 17), Color.FromHex("#2A2F5C")).Flat(Ellipse(new(130, 218), 7, 4), Color.White.WithAlpha(0.5f));
        b.Part(Shapes.RoundedRect(16, 104, 48, 100, 22), color).Shine(new(34, 126), 7, 14, 0f);
    }

    /// <summary>A round helmet with two curved horns.</summary>
    public static void HornedHelmet(EmojiBrush b, Color dome, Color horns)
    {
        // Horns come before the dome, which hides their roots.
        foreach (var side in new[] { -1f, 1f })
        {
            var horn = Shapes.Polygon([new(128 + side * 62, 150), new(128 + side * 88, 104), new(128 + side * 94, 62), new(128 + side * 90, 24),
                new(128 + side * 108, 52), new(128 + side * 112, 112), new(128 + side * 92, 170)]);
            b.Part(horn, horns);
        }
        // Cutting the circle at y 176 leaves a flat base, which the gold band, from y 160 to 196,
        // then covers.
        b.Part(Shapes.Subtract(Shapes.Circle(new(128, 164), 86), Shapes.RoundedRect(20, 176, 216, 120, 0)), dome).Shine(new(92, 112), 22, 10);
        b.Part(Shapes.RoundedRect(32, 160, 192, 36, 14), Color.FromHex("#FFC83D"));
        // Rivets run from x 56 to 200 in steps of 36, centred on 128.
        for (var i = 0; i < 5; i++)
            b.Part(Shapes.Circle(new(56 + i * 36, 178), 6), Color.White, 3f);
        b.Part(Shapes.RoundedRect(116, 80, 24, 84, 10), Color.FromHex("#FFC83D"));
    }
}
