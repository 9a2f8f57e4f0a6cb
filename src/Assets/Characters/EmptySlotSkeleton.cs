/*
 * Builds a small standalone skeleton with three slots, each holding one attachment, and one
 * looping animation. Build creates bones and slots first, since the skin is keyed by slot index
 * and the animation refers to the bones and slots directly. Helper methods draw the shapes, and
 * Dashes splits the figure's outline into separate short lines. Nothing is kept between calls, so
 * each call yields a new skeleton.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// What an empty stage slot shows: a soft spotlight on the floor, a dashed figure outline and a "+" that pulses
/// gently, in light neutral colours that sit well on both theme backgrounds. Skin "default", animation "idle".
/// </summary>
public static class EmptySlotSkeleton
{
    public const string Name = "char_normal";
    public const string SkinName = SkeletonData.DefaultSkinName;
    public const string IdleAnimation = "idle";
    private const float IdleSeconds = 2.4f;
    private const float Dash = 12f;
    private const float Gap = 9f;

    private static readonly Color Light = Color.FromHex("#FFF3D6");

    public static SkeletonData Build()
    {
        var data = new SkeletonData(Name) { Width = 200f, Height = 300f };
        var root = data.AddBone("root", null, 0f, 0f);
        var glow = data.AddBone("glow", root, 0f, 0f);
        // The plus has its own bone at its centre, 92 units up, so scaling makes it grow in place
        // instead of sliding away from the floor.
        var sign = data.AddBone("plus", root, 0f, 92f);
        var glowSlot = data.AddSlot("glow", glow, "glow");
        var outlineSlot = data.AddSlot("outline", root, "outline");
        var plusSlot = data.AddSlot("plus", sign, "plus");
        var skin = new Skin(SkinName);
        // Attachment names must match those given to AddSlot above, which are what the setup pose
        // shows.
        skin.SetAttachment(glowSlot.Index, "glow", Spotlight());
        skin.SetAttachment(outlineSlot.Index, "outline", DashedFigure());
        skin.SetAttachment(plusSlot.Index, "plus", Plus());
        data.AddSkin(skin);
        var dim = Color.White.WithAlpha(0.55f);
        // Each track ends on its starting value, so the loop has no visible jump. Glow and plus
        // peak together halfway, at 1.2 s.
        data.AddAnimation(new Animation(IdleAnimation, IdleSeconds)
            .Scale(glow, (0f, 1f, 1f), (IdleSeconds / 2f, 1.08f, 1.08f), (IdleSeconds, 1f, 1f))
            .Scale(sign, (0f, 1f, 1f), (IdleSeconds / 2f, 1.15f, 1.15f), (IdleSeconds, 1f, 1f))
            .SlotColor(plusSlot, (0f, dim), (IdleSeconds / 2f, Color.White), (IdleSeconds, dim)));
        return data;
    }

    private static ShapeAttachment Spotlight()
    {
        var glow = new ShapeAttachment("glow");
        // Four nested ellipses imitate a soft edge: x radii 110, 88, 66, 44 with opacity rising
        // from 0.12 to 0.30, so the overlapping centre is the brightest.
        for (var i = 0; i < 4; i++)
            glow.Ellipse(0f, 4f, 110f - i * 22f, 26f - i * 5f, Light.WithAlpha(0.12f + i * 0.06f));
        return glow;
    }

    /// <summary>A round head over rounded shoulders, traced in short dashes.</summary>
    private static ShapeAttachment DashedFigure()
    {
        var outline = new ShapeAttachment("outline");
        var ink = Light.WithAlpha(0.6f);
        Dashes(outline, Geometry.Arc(0f, 222f, 50f, 50f, 0f, 360f, 48), ink);
        // One continuous path: up the left side from y 24, over the shoulder arc and down the
        // right side, so the dashes run on through the joins.
        Dashes(outline, [new(-70f, 24f), .. Geometry.Arc(0f, 90f, 70f, 66f, 180f, 0f, 32), new(70f, 24f)], ink);
        return outline;
    }

    /// <summary>Dashes of <see cref="Dash"/> units with <see cref="Gap"/> between them along a path.</summary>
    private static void Dashes(ShapeAttachment target, Vector2[] path, Color color)
    {
        // Distance is counted over the whole path, not per segment, so a dash can bend round a
        // corner. The left side is 66 long: three full periods of 21 leave 3 units of a dash, and
        // the next segment draws the other 9.
        var travelled = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            var from = path[i - 1];
            var to = path[i];
            var length = Vector2.Distance(from, to);
            // A zero-length segment never enters this loop, which also keeps the divisions by
            // length valid.
            for (var at = 0f; at < length;)
            {
                var phase = travelled % (Dash + Gap);
                // Advances to the end of the current dash or gap, or to the segment's end if that
                // comes first. At phase 15 the gap has 21 - 15 = 6 units left.
                var run = MathF.Min(length - at, (phase < Dash ? Dash : Dash + Gap) - phase);
                if (phase < Dash)
                    target.Line(Vector2.Lerp(from, to, at / length), Vector2.Lerp(from, to, (at + run) / length), 6f, color);
                at += run;
                travelled += run;
            }
        }
    }

    private static ShapeAttachment Plus()
    {
        var plus = new ShapeAttachment("plus");
        plus.Ellipse(0f, 0f, 34f, 34f, Light.WithAlpha(0.3f));
        // Both bars are centred on the bone, and a radius of half their thickness rounds the ends
        // fully.
        plus.RoundedRect(-20f, -5f, 40f, 10f, 5f, Light);
        plus.RoundedRect(-5f, -20f, 10f, 40f, 5f, Light);
        return plus;
    }
}
