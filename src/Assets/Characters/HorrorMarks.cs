/*
 * Adds horror details to drawings whose base shapes are already in place. OnHead expects the head
 * bone's space, with the neck at 0, and finishes with a seam from Stitches.
 */
using System.Numerics;

namespace Assets.Characters;

/// <summary>What the horror skin adds to the same shapes: stitched seams, cracks and dark drips from the crown.</summary>
public static class HorrorMarks
{
    public static void Stitches(Drawing drawing, Vector2 from, Vector2 to, SkinStyle s)
    {
        drawing.Line(from, to, 4f, s.Outline);
        var along = to - from;
        // Turns the seam's direction by 90 degrees and sets its length to 8. The two ends must
        // differ, since a zero vector cannot be normalised.
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * 8f;
        for (var i = 1; i <= 4; i++)
        {
            // Stitches fall at 20, 40, 60 and 80% of the seam, leaving its ends bare.
            var p = from + along * (i / 5f);
            drawing.Line(p - across, p + across, 3.5f, s.Outline);
        }
    }

    public static void OnHead(Drawing head, CharacterDesign d, SkinStyle s)
    {
        var rx = d.HeadRadiusX;
        var ry = d.HeadRadiusY;
        // The parity of the name's length picks the cracked side, so repainting gives the same
        // result; five letters give -1. Drips go opposite.
        var side = d.Name.Length % 2 == 0 ? 1f : -1f;
        head.Polyline([new(side * rx * 0.2f, ry * 1.98f), new(side * rx * 0.3f, ry * 1.7f), new(side * rx * 0.18f, ry * 1.55f), new(side * rx * 0.34f, ry * 1.35f)], 4f, s.Outline);
        var goo = s.MouthInside.WithAlpha(0.85f);
        head.Ellipse(-side * rx * 0.3f, ry * 1.93f, rx * 0.32f, ry * 0.1f, goo, outlined: false)
            .Polygon(Geometry.Drip(-side * rx * 0.45f, ry * 1.9f, 12f, 40f), goo, outlined: false)
            .Polygon(Geometry.Drip(-side * rx * 0.18f, ry * 1.88f, 9f, 26f), goo, outlined: false);
        Stitches(head, new(side * rx * 0.55f, ry * 0.55f), new(side * rx * 0.85f, ry * 0.9f), s);
    }
}
