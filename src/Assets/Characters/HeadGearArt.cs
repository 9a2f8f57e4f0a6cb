/*
 * Draws the signature's head accessories into two drawings, one for behind the head and one for in
 * front. Coordinates start at the head's centre, so the chin is at -ry and the crown at +ry,
 * unlike HeadArt, which measures from the neck. Headphones and headsets need both passes: Back
 * adds the band and Front the ear parts. FigureArt decides which pass to run, and a signature
 * without a case adds nothing.
 */
using System.Numerics;
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// What sits around the head, in the accessory bone's space (the head's centre): antennae, tuning-fork prongs,
/// bubbles and notes behind it; headphones, a headset, a bow tie, a ruff collar or a whistle in front.
/// </summary>
public static class HeadGearArt
{
    private static readonly Color Bubble = Color.FromHex("#BFF6FF");

    public static void Back(CharacterDesign d, SkinStyle s, Drawing back)
    {
        var rx = d.HeadRadiusX;
        var ry = d.HeadRadiusY;
        switch (d.Signature)
        {
            case Signature.Antennae:
                // The stalks begin at 0.7ry, inside the head's outline, so the head hides their
                // lower ends.
                for (var side = -1; side <= 1; side += 2)
                    back.Polyline([new(side * rx * 0.3f, ry * 0.7f), new(side * rx * 0.45f, ry * 1.15f), new(side * rx * 0.62f, ry * 1.35f)], 7f, s.Shade, outlined: true)
                        .Ellipse(side * rx * 0.64f, ry * 1.4f, 14f, 14f, s.Horror ? s.Glow : s.Accent);
                break;
            case Signature.TuningFork:
                for (var side = -1; side <= 1; side += 2)
                {
                    var x = side * rx * 0.95f;
                    // The arm starts at 0.76rx, behind the head, and meets a U of two prongs 18
                    // units apart.
                    back.Line(new(x * 0.8f, 0f), new(x, 8f), 10f, s.Metal, outlined: true)
                        .Line(new(x - 9f, 8f), new(x - 9f, 58f), 8f, s.Metal, outlined: true)
                        .Line(new(x + 9f, 8f), new(x + 9f, 58f), 8f, s.Metal, outlined: true)
                        .Line(new(x - 9f, 8f), new(x + 9f, 8f), 8f, s.Metal, outlined: true);
                }
                Sparkle(back, s, -rx * 1.2f, ry * 0.9f, 10f);
                Sparkle(back, s, rx * 1.3f, ry * 0.75f, 8f);
                break;
            case Signature.Bubbles:
                // Positions scale with the head but radii are fixed. The shine moves up and left
                // by 0.35r: for r = 16 that is 5.6 units, with a radius of about 4.5.
                foreach (var (x, y, r) in new[] { (-rx * 1.1f, ry * 0.6f, 16f), (rx * 1.15f, ry * 0.95f, 12f), (-rx * 0.9f, ry * 1.3f, 9f), (rx * 0.9f, ry * 1.45f, 7f) })
                    back.Ellipse(x, y, r, r, (s.Horror ? s.Glow : Bubble).WithAlpha(0.6f)).Layer().Ellipse(x - r * 0.35f, y + r * 0.35f, r * 0.28f, r * 0.28f, Color.White.WithAlpha(0.8f), outlined: false);
                break;
            case Signature.BirdBell:
                Note(back, s, -rx * 1.15f, ry * 0.8f);
                Note(back, s, rx * 1.12f, ry * 1.1f);
                break;
            case Signature.Headphones:
            case Signature.Headset:
                // Passes over the top from 5 to 175 degrees, slightly outside the skull so that
                // the band shows around it.
                back.Polyline(Geometry.Arc(0f, 0f, rx * 1.04f, ry * 1.08f, 5f, 175f, 8), 12f, s.Shade, outlined: true);
                break;
        }
    }

    public static void Front(CharacterDesign d, SkinStyle s, Drawing front)
    {
        var rx = d.HeadRadiusX;
        var ry = d.HeadRadiusY;
        switch (d.Signature)
        {
            case Signature.Headphones:
                for (var side = -1; side <= 1; side += 2)
                    front.RoundedRect(side * rx - 18f, -26f, 36f, 52f, 16f, s.Accent).Layer();
                break;
            case Signature.Headset:
                // A headset has one cup, on the left, from which the boom curves down to a
                // microphone at 0.6ry below the centre.
                front.RoundedRect(-rx - 14f, -20f, 28f, 40f, 12f, s.Accent).Layer()
                    .Polyline([new(-rx + 4f, -10f), new(-rx * 0.6f, -ry * 0.55f), new(-rx * 0.3f, -ry * 0.6f)], 6f, s.Outline)
                    .Ellipse(-rx * 0.28f, -ry * 0.6f, 9f, 8f, s.Outline);
                break;
            case Signature.BowTie:
                front.Polygon([new(0f, -ry), new(-38f, -ry + 18f), new(-38f, -ry - 18f)], s.Accent)
                    .Polygon([new(0f, -ry), new(38f, -ry + 18f), new(38f, -ry - 18f)], s.Accent)
                    .Ellipse(0f, -ry, 11f, 11f, s.Accent);
                break;
            case Signature.Collar:
                // Seven ruffles stand 0.22rx apart but are 0.32rx wide, so neighbours overlap.
                // Each step from the middle lifts them by 3, up to 9 at the ends, curving the
                // collar upwards.
                for (var i = -3; i <= 3; i++)
                    front.Ellipse(i * rx * 0.22f, -ry * 1.02f + MathF.Abs(i) * 3f, rx * 0.16f, 15f, s.Teeth);
                break;
            case Signature.Whistle:
                // Both cords meet at 1.3ry below the centre. For ry = 80 that is -104, and the
                // whistle's body hangs from -108 to -130 with its hole halfway.
                front.Polyline([new(-rx * 0.5f, -ry * 0.85f), new(-rx * 0.2f, -ry * 1.2f), new(0f, -ry * 1.3f)], 4f, s.Accent)
                    .Polyline([new(rx * 0.5f, -ry * 0.85f), new(rx * 0.2f, -ry * 1.2f), new(0f, -ry * 1.3f)], 4f, s.Accent)
                    .RoundedRect(-14f, -ry * 1.3f - 26f, 36f, 22f, 10f, s.Metal).Layer()
                    .Ellipse(0f, -ry * 1.3f - 15f, 5f, 5f, s.Outline, outlined: false);
                break;
        }
    }

    /// <summary>
    /// The size is a scale, not a radius: 10 gives tips at 18 and notches at 5.
    /// </summary>
    private static void Sparkle(Drawing drawing, SkinStyle s, float x, float y, float size) =>
        drawing.Polygon(Geometry.Star(x, y, size * 1.8f, size * 0.5f), s.Horror ? s.Glow : Color.FromHex("#FFE45C"));

    private static void Note(Drawing drawing, SkinStyle s, float x, float y)
    {
        // One colour serves head, stem and flag, so the note reads as a single shape. The stem
        // stands at x + 10, inside the head's radius of 12, to join it.
        var ink = s.Horror ? s.Glow : s.Accent;
        drawing.Ellipse(x, y, 12f, 9f, ink).Line(new(x + 10f, y), new(x + 10f, y + 36f), 5f, ink, outlined: true)
            .Line(new(x + 10f, y + 36f), new(x + 22f, y + 26f), 5f, ink, outlined: true);
    }
}
