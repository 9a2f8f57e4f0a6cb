/*
 * Adds eyes, brows, cheeks and mouths to drawings that the caller supplies; nothing is returned or
 * kept between calls. Eyes, Cheeks and Mouths are the entry points, and each branches on the
 * skin's Horror flag to choose between two sets of shapes. Alternative states such as open and
 * closed go to separate drawings but share the same centres and base sizes, so swapping one for
 * another keeps the face aligned.
 */
using System.Numerics;
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// Eyes (open and closed, in the eyes bone's space), brows, cheeks and the three mouths (in the mouth bone's
/// space). The normal face is big-eyed and smiling; the horror face has hollow sockets with a glowing pupil,
/// stitched-shut lids, frowning brows and sharp teeth.
/// </summary>
public static class FaceArt
{
    public static void Eyes(CharacterDesign d, SkinStyle s, Drawing open, Drawing closed, Drawing brows)
    {
        // All eye sizes follow the head width: a HeadRadiusX of 100 gives a base radius of 20,
        // centres at -40 and 40, and a single cyclops eye of 32.
        var r = d.HeadRadiusX * 0.2f;
        foreach (var x in EyeCentres(d))
        {
            var size = d.Eyes == EyeStyle.Cyclops ? r * 1.6f : r;
            // Tall changes only the height: size 20 becomes 27 high instead of 22.4.
            var ry = d.Eyes == EyeStyle.Tall ? size * 1.35f : size * 1.12f;
            if (s.Horror)
                HollowEye(s, open, x, size, ry);
            else
                BrightEye(d, s, open, x, size, ry);
            // The lid takes no height, so tall and round eyes close to the same shape. The brow
            // does use ry, which keeps it above taller eyes.
            ClosedEye(s, closed, x, size);
            Brow(s, brows, x, size, ry + 12f);
        }
    }

    /// <summary>Friendly raised arcs in the normal skin; in the horror skin a hard slant down towards the nose.</summary>
    private static void Brow(SkinStyle s, Drawing brows, float x, float size, float lift)
    {
        if (!s.Horror)
        {
            brows.Polyline(Geometry.Arc(x, lift - 8f, size * 0.62f, 8f, 150f, 30f, 4), 5f, s.Outline);
            return;
        }
        // An eye at x = 0 has no nose side, so its inner end stays at the centre and a second,
        // mirrored line completes a V. For x = -40 and size 20 the brow runs from -26, low, to
        // -54, high.
        var inward = x == 0f ? 0f : -MathF.Sign(x) * size * 0.7f;
        var outward = x == 0f ? size * 0.7f : MathF.Sign(x) * size * 0.7f;
        brows.Line(new(x + inward, lift - 6f), new(x + outward, lift + 6f), 6f, s.Outline);
        if (x == 0f)
            brows.Line(new(x, lift - 6f), new(x - outward, lift + 6f), 6f, s.Outline);
    }

    private static IEnumerable<float> EyeCentres(CharacterDesign d)
    {
        // Brow compares x with exactly 0 and the other helpers read its sign, so the single eye
        // must be a literal zero and a pair must lie either side of it.
        if (d.Eyes == EyeStyle.Cyclops)
            return [0f];
        var gap = d.HeadRadiusX * 0.4f;
        return [-gap, gap];
    }

    private static void BrightEye(CharacterDesign d, SkinStyle s, Drawing eye, float x, float rx, float ry)
    {
        eye.Ellipse(x, 0f, rx, ry, s.EyeWhite).Layer();
        // The iris shifts right by the same amount in both eyes, so they look the same way. Both
        // highlights use rx for height as well, which keeps them round when ry is stretched.
        eye.Ellipse(x + rx * 0.08f, -ry * 0.12f, rx * 0.64f, ry * 0.68f, s.Iris, outlined: false)
            .Ellipse(x - rx * 0.2f, ry * 0.18f, rx * 0.26f, rx * 0.26f, Color.White, outlined: false)
            .Ellipse(x + rx * 0.3f, -ry * 0.38f, rx * 0.12f, rx * 0.12f, Color.White, outlined: false);
        // The arc from 0 to 180 degrees closes along y = 0, giving a skin-coloured upper half, one
        // unit larger than the eye white, with a lid line on its straight edge.
        if (d.Eyes == EyeStyle.Sleepy)
            eye.Polygon([.. Geometry.Arc(x, 0f, rx + 1f, ry + 1f, 0f, 180f, 10)], s.Skin, outlined: false)
                .Line(new(x - rx, 0f), new(x + rx, 0f), 5f, s.Outline);
        if (d.Eyes == EyeStyle.Sparkle)
        {
            // Points the two lashes away from the nose. With rx 20 and ry 22.4, the right eye's
            // upper lash runs from x + 14 to x + 23.
            var side = x < 0 ? -1f : 1f;
            eye.Line(new(x + side * rx * 0.7f, ry * 0.7f), new(x + side * rx * 1.15f, ry * 1.05f), 4f, s.Outline)
                .Line(new(x + side * rx * 0.95f, ry * 0.35f), new(x + side * rx * 1.4f, ry * 0.55f), 4f, s.Outline);
        }
    }

    private static void HollowEye(SkinStyle s, Drawing eye, float x, float rx, float ry)
    {
        // The sockets tilt in opposite directions to mirror each other; a single eye at 0 takes
        // the -12 branch. EyeWhite supplies the socket colour here, so changing it affects both
        // kinds of eye.
        eye.Polygon(Geometry.Oval(x, -ry * 0.05f, rx * 1.08f, ry * 1.05f, x < 0 ? 12f : -12f, 12), s.EyeWhite).Layer();
        eye.Ellipse(x, -ry * 0.1f, rx * 0.55f, rx * 0.55f, s.Glow.WithAlpha(0.3f), outlined: false)
            .Ellipse(x, -ry * 0.1f, rx * 0.24f, rx * 0.3f, s.Glow, outlined: false);
    }

    private static void ClosedEye(SkinStyle s, Drawing eye, float x, float r)
    {
        if (s.Horror)
        {
            eye.Line(new(x - r, 0f), new(x + r, 0f), 5f, s.Outline);
            // Places three upright stitches at -0.55r, 0 and 0.55r across the shut lid.
            for (var i = -1; i <= 1; i++)
                eye.Line(new(x + i * r * 0.55f, -r * 0.35f), new(x + i * r * 0.55f, r * 0.35f), 3.5f, s.Outline);
            return;
        }
        // Running from 170 down to 10 degrees passes through the top, so the lid arches upwards.
        // Lowering the centre by 0.35r balances it around y = 0: for r = 20 it peaks at 5 and ends
        // near -5.
        eye.Polyline(Geometry.Arc(x, -r * 0.35f, r, r * 0.6f, 170f, 10f, 6), 6f, s.Outline);
    }

    public static void Cheeks(CharacterDesign d, SkinStyle s, Drawing cheeks, float y)
    {
        var x = d.HeadRadiusX * 0.64f;
        if (s.Horror)
        {
            // The crack takes the place of the right cheek's blush; the left blush stays.
            cheeks.Polyline([new(x - 16f, y + 14f), new(x - 6f, y + 2f), new(x - 12f, y - 8f), new(x + 2f, y - 20f)], 3.5f, s.Outline);
            cheeks.Ellipse(-x, y, 18f, 12f, s.Cheek, outlined: false);
            return;
        }
        cheeks.Ellipse(-x, y, 18f, 11f, s.Cheek, outlined: false).Ellipse(x, y, 18f, 11f, s.Cheek, outlined: false);
    }

    public static void Mouths(CharacterDesign d, SkinStyle s, Drawing closed, Drawing open, Drawing wide)
    {
        var w = d.HeadRadiusX * (d.Signature is Signature.BowTie or Signature.Collar ? 0.3f : 0.22f);
        if (s.Horror)
            HorrorMouths(s, closed, open, wide, w);
        else
        {
            // Angles 200 to 340 pass through 270, the bottom of the ellipse, which makes a smile.
            // For w = 22 its lowest point is -1.1 and its corners sit near 7.6.
            closed.Polyline(Geometry.Arc(0f, w * 0.55f, w * 0.8f, w * 0.6f, 200f, 340f, 6), 6f, s.Outline);
            OpenMouth(s, open, w * 0.62f, w * 0.6f, teeth: false);
            OpenMouth(s, wide, w * 0.9f, w * 0.85f, teeth: true);
        }
    }

    private static void OpenMouth(SkinStyle s, Drawing mouth, float rx, float ry, bool teeth)
    {
        mouth.Ellipse(0f, 0f, rx, ry, s.MouthInside).Layer();
        mouth.Ellipse(0f, -ry * 0.5f, rx * 0.6f, ry * 0.4f, s.Tongue, outlined: false);
        // At half of rx the mouth's edge is about 0.87 ry high, so teeth ending at 0.84 ry stay
        // inside the opening.
        if (teeth)
            mouth.RoundedRect(-rx * 0.5f, ry * 0.52f, rx, ry * 0.32f, 4f, s.Teeth, outlined: false);
    }

    private static void HorrorMouths(SkinStyle s, Drawing closed, Drawing open, Drawing wide, float w)
    {
        var seam = new Vector2[] { new(-w, 4f), new(-w * 0.4f, -2f), new(w * 0.2f, 2f), new(w, -4f) };
        closed.Polyline(seam, 5f, s.Outline);
        for (var i = 0; i < 4; i++)
        {
            var x = -w * 0.75f + i * w * 0.5f;
            closed.Line(new(x - 3f, -8f), new(x + 3f, 8f), 3f, s.Outline);
        }
        JaggedMouth(s, open, w * 0.75f, w * 0.55f, 4);
        JaggedMouth(s, wide, w * 1.05f, w * 0.9f, 5);
        // Starts inside the wide mouth and hangs past its lower edge: for w = 22 it runs from
        // -15.4 to -41.4, while the mouth ends near -20.
        wide.Polygon(Geometry.Drip(w * 0.45f, -w * 0.7f, 7f, 26f), s.Tongue, outlined: false);
    }

    /// <summary>A dark hole with a row of fangs on top and bottom.</summary>
    private static void JaggedMouth(SkinStyle s, Drawing mouth, float rx, float ry, int fangs)
    {
        mouth.Polygon(Geometry.Oval(0f, 0f, rx, ry, -6f, 14), s.MouthInside).Layer();
        // The upper row fills the middle 80% of the width: rx 16.5 with 4 fangs gives a step of
        // 6.6 starting at -13.2.
        var step = 2f * rx * 0.8f / fangs;
        for (var i = 0; i < fangs; i++)
        {
            var x = -rx * 0.8f + i * step;
            mouth.Polygon([new(x, ry * 0.7f), new(x + step, ry * 0.7f), new(x + step / 2f, ry * 0.05f)], s.Teeth, outlined: false);
            // Lower tips sit at 0.9 of a step against 0.5 for the upper ones, so the rows
            // interleave.
            mouth.Polygon([new(x + step * 0.5f, -ry * 0.72f), new(x + step * 1.3f, -ry * 0.72f), new(x + step * 0.9f, -ry * 0.2f)], s.Teeth, outlined: false);
        }
    }
}
