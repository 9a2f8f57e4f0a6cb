/*
 * Paints animals from simple shapes onto an EmojiBrush handed in by the caller; EmojiArt picks the
 * animal and its colours. Positions are fixed pixels on the brush's default 256-pixel square with
 * y down, so they do not scale with another brush size. Symmetric pieces are mirrored about x =
 * 128 by a side of -1 or 1. Calls run from back to front, because a later part and its outline
 * cover what is already there, so reordering them changes the picture.
 */
using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;
using static Assets.Quiz.Art.EmojiShapes;

namespace Assets.Quiz.Art;

/// <summary>The characters' animals as emoji: cat, bear, chick, bunny, alien, songbird, fish, paw print, slime.</summary>
public static class CreatureEmoji
{
    private static readonly Color Pink = Color.FromHex("#FF9CC0");
    private static readonly Color Ink = Color.FromHex("#2A1650");

    public static void Cat(EmojiBrush b, Color fur, Color muzzle)
    {
        // Ears go first: the two lower corners of the triangle lie inside the head's ellipse, so
        // the head hides the join and only the tip stands out.
        foreach (var side in new[] { -1f, 1f })
            b.Part(Shapes.Polygon([new(128 + side * 92, 22), new(128 + side * 96, 120), new(128 + side * 28, 80)]), fur)
                .Flat(Shapes.Polygon([new(128 + side * 88, 40), new(128 + side * 90, 104), new(128 + side * 48, 82)]), Pink);
        b.Part(Ellipse(new(128, 148), 102, 86), fur).Shine(new(74, 100), 18, 10);
        b.Flat(Ellipse(new(128, 186), 40, 28), muzzle);
        b.Face(new(128, 150), 1.25f);
        b.Part(Ellipse(new(128, 168), 10, 7), Pink, 4f);
        // Three whiskers a side fan out because their outer ends are 18 apart and their inner ends
        // only 10: they start at y 170, 180 and 190 and end at 154, 172 and 190.
        foreach (var side in new[] { -1f, 1f })
            for (var i = -1; i <= 1; i++)
                b.Ink(Shapes.Capsule(new(128 + side * 62, 180 + i * 10), new(128 + side * 110, 172 + i * 18), 4));
    }

    public static void Bear(EmojiBrush b, Color fur, Color muzzle)
    {
        foreach (var side in new[] { -1f, 1f })
            b.Part(Shapes.Circle(new(128 + side * 72, 58), 34), fur).Flat(Shapes.Circle(new(128 + side * 72, 60), 17), muzzle);
        b.Part(Ellipse(new(128, 146), 102, 90), fur).Shine(new(76, 96), 18, 10);
        // The muzzle comes before the face, otherwise it would paint over the lower part of the
        // smile.
        b.Part(Ellipse(new(128, 184), 48, 36), muzzle, 5f);
        b.Face(new(128, 130), 1.25f, sleepy: true);
        // Width 0 skips the outline, which would only blur into a fill this dark, but Part still
        // lights the nose from above as Flat would not.
        b.Part(Ellipse(new(128, 170), 16, 11), Ink, 0f).Flat(Shapes.Circle(new(122, 166), 4), Color.White.WithAlpha(0.8f));
    }

    public static void Chick(EmojiBrush b, Color feathers, Color beak)
    {
        // Tilts turn about a point 30 below the feather's centre, so the roots stay together while
        // the tips fan out; the body then covers the roots.
        foreach (var (x, tilt) in new[] { (104f, -0.5f), (128f, 0f), (152f, 0.5f) })
            b.Part(Rotated(Ellipse(new(x, 44), 14, 34), new(x, 74), tilt), feathers);
        b.Part(Shapes.Circle(new(128, 146), 100), feathers).Shine(new(76, 92), 20, 12);
        // Wings follow the body so that they lie on top of it, each turned about its own centre.
        foreach (var side in new[] { -1f, 1f })
            b.Part(Rotated(Ellipse(new(128 + side * 90, 168), 22, 40), new(128 + side * 90, 168), side * 0.5f), feathers);
        b.Face(new(128, 128), 1.25f);
        b.Part(Shapes.Polygon([new(104, 150), new(152, 150), new(128, 180)]), beak, 5f);
    }

    public static void Bunny(EmojiBrush b, Color fur)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The pivot sits near the ear's root, 42 below its centre, so the tilt spreads the
            // tips and leaves the roots behind the head.
            var ear = Rotated(Ellipse(new(128 + side * 44, 72), 25, 54), new(128 + side * 44, 114), side * 0.18f);
            // Adding 12 to a signed distance shrinks the shape by about 12 pixels: a point at -20
            // becomes -8 and stays pink, one at -5 becomes 7 and stays fur. The lining thus
            // follows the ear's tilt without a second shape.
            b.Part(ear, fur).Flat(p => ear(p) + 12f, Pink);
        }
        b.Part(Ellipse(new(128, 172), 100, 78), fur).Shine(new(74, 130), 16, 9);
        b.Face(new(128, 170), 1.2f);
        // One white block with a dark line down its middle reads as two front teeth, hanging from
        // the bottom of the smile.
        b.Part(Shapes.RoundedRect(116, 190, 24, 22, 5), Color.White, 4f).Ink(Shapes.Capsule(new(128, 192), new(128, 208), 3));
    }

    /// <summary>A one-eyed alien head with two bobbing antennae.</summary>
    public static void Alien(EmojiBrush b, Color skin, Color tips)
    {
        foreach (var side in new[] { -1f, 1f })
            b.Part(Shapes.Capsule(new(128 + side * 34, 90), new(128 + side * 64, 44), 12), skin).Part(Shapes.Circle(new(128 + side * 68, 40), 19), tips);
        b.Part(Ellipse(new(128, 156), 106, 88), skin).Shine(new(70, 112), 18, 10);
        b.Part(Shapes.Circle(new(128, 146), 44), Color.White, 6f).Flat(Shapes.Circle(new(134, 150), 24), Ink).Flat(Shapes.Circle(new(124, 138), 9), Color.White);
        // Face draws two eyes, so this one-eyed head gets its smile and cheeks by hand. With y
        // down, angles between 0 and pi lie below the centre, which curves the mouth upwards at
        // its ends.
        b.Ink(Shapes.Arc(new(128, 196), 18, 6, 0.4f, MathF.PI - 0.4f));
        foreach (var side in new[] { -1f, 1f })
            b.Flat(Ellipse(new(128 + side * 72, 188), 14, 8), Color.FromHex("#FF7A9A").WithAlpha(0.75f));
    }

    /// <summary>A round songbird with a crest, singing a note.</summary>
    public static void Songbird(EmojiBrush b, Color feathers, Color crest)
    {
        b.Part(Shapes.Polygon([new(48, 156), new(18, 204), new(74, 196)]), feathers);
        foreach (var (x, tilt) in new[] { (110f, -0.45f), (130f, 0f), (150f, 0.45f) })
            b.Part(Rotated(Ellipse(new(x, 54), 12, 30), new(x, 84), tilt), crest);
        b.Part(Ellipse(new(124, 156), 94, 82), feathers).Shine(new(82, 104), 18, 10);
        // The wing is the body's colour taken 18% towards ink, so it still stands out from the
        // feathers behind it.
        b.Part(Rotated(Ellipse(new(106, 176), 44, 30), new(106, 176), 0.35f), Color.Lerp(feathers, Ink, 0.18f));
        b.Part(Shapes.Polygon([new(206, 132), new(250, 150), new(206, 166)]), crest, 5f);
        b.Ink(EmojiShapes.Ellipse(new(170, 132), 10, 13)).Flat(Shapes.Circle(new(167, 127), 4), Color.White);
        b.Flat(Ellipse(new(184, 162), 12, 7), Color.FromHex("#FF7A9A").WithAlpha(0.75f));
        b.Part(Shapes.Capsule(new(110, 234), new(110, 240), 10), crest, 4f).Part(Shapes.Capsule(new(144, 234), new(144, 240), 10), crest, 4f);
    }

    public static void Fish(EmojiBrush b, Color scales, Color fins)
    {
        // Tail and back fin come before the body, which hides their inner ends.
        b.Part(Shapes.Polygon([new(70, 128), new(14, 70), new(30, 128), new(14, 186)]), fins);
        b.Part(Shapes.Polygon([new(96, 84), new(118, 38), new(166, 46), new(170, 80)]), fins);
        b.Part(Ellipse(new(138, 132), 98, 70), scales).Shine(new(126, 88), 26, 8, 0f);
        // Arcs from -1 to 1 radian bulge to the right, towards the head, with centres at x 92, 120
        // and 148.
        for (var i = 0; i < 3; i++)
            b.Flat(Shapes.Arc(new(92 + i * 28, 132), 26, 6, -1f, 1f), Color.Lerp(scales, Ink, 0.25f));
        b.Ink(Shapes.Arc(new(206, 152), 14, 5, 0.3f, MathF.PI - 0.3f));
        b.Part(Shapes.Circle(new(190, 112), 18), Color.White, 5f).Flat(Shapes.Circle(new(194, 114), 9), Ink);
        // This fin comes after the body and so lies over its side, with the tip just past the
        // belly.
        b.Part(Shapes.Polygon([new(112, 172), new(150, 172), new(118, 206)]), fins, 6f);
    }

    public static void Paw(EmojiBrush b, Color fur, Color pads)
    {
        // One union gets a single outline around all three lobes; painted as separate parts, their
        // outlines would cross the palm.
        b.Part(Shapes.Union(Ellipse(new(128, 176), 70, 58), Shapes.Circle(new(90, 196), 34), Shapes.Circle(new(166, 196), 34)), fur);
        b.Flat(Ellipse(new(128, 180), 44, 34), pads);
        foreach (var (x, y) in new[] { (44f, 110f), (96f, 60f), (160f, 60f), (212f, 110f) })
            b.Part(Ellipse(new(x, y), 30, 36), fur).Flat(Ellipse(new(x, y + 4), 16, 20), pads);
        b.Shine(new(104, 156), 14, 8);
    }

    /// <summary>A glossy drop of slime sitting in its puddle, a small drop beside it.</summary>
    public static void Slime(EmojiBrush b, Color goo)
    {
        b.Part(Shapes.RoundedRect(30, 194, 196, 40, 20), goo);
        // The triangle's base corners are 58 from the middle, where the circle is about 61 wide to
        // each side, so they stay hidden and the drop tapers smoothly to its tip.
        b.Part(Shapes.Union(Shapes.Circle(new(128, 150), 74), Shapes.Polygon([new(70, 108), new(128, 22), new(186, 108)])), goo);
        b.Part(Shapes.Union(Shapes.Circle(new(212, 94), 16), Shapes.Polygon([new(198, 88), new(212, 56), new(226, 88)])), goo, 7f);
        b.Shine(new(100, 114), 12, 28, 0.4f).Flat(Shapes.Circle(new(158, 188), 8), Color.White.WithAlpha(0.6f)).Flat(Shapes.Circle(new(172, 164), 5), Color.White.WithAlpha(0.6f));
    }
}
