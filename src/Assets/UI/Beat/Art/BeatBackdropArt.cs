/*
 * Paints the two full-stage backgrounds from back to front, on one canvas size and around one
 * shared horizon. Normal and Horror each lay down a sky, then lights and scenery, then a floor
 * that hides whatever reaches below the horizon, and last a thin line over the join. The private
 * helpers either return a shape or colour evaluated per pixel, or paint a whole group onto the
 * painter they are given. Randomness comes from fixed seeds hashed with the grid cell, so no state
 * survives between calls.
 */
using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.UI.Beat.Art;

/// <summary>
/// The stage backgrounds, painted at half the reference resolution: a sunset concert sky over stage boards for the
/// normal theme, and a moonlit graveyard with dark hills and a red glow on the horizon for horror.
/// </summary>
public static class BeatBackdropArt
{
    /// <summary>
    /// Clouds, moon, hills and stones are placed with literal pixel coordinates, so changing the
    /// canvas size does not move or scale them.
    /// </summary>
    public const int Width = 960;
    public const int Height = 540;

    /// <summary>Where the floor begins, in texture pixels from the top: a little above the characters' feet.</summary>
    public const float Horizon = 278f;

    public static Sprite Normal()
    {
        var painter = new Painter(Width, Height);
        // A constant -1 counts as inside everywhere, so this fill covers the whole canvas and only
        // the colour varies.
        painter.Fill(_ => -1f, p => SkyColour(p.Y, BeatColors.NormalSkyTop, BeatColors.NormalSkyMiddle, BeatColors.NormalHorizon));
        var centre = new Vector2(Width / 2f, Horizon + 10f);
        // p.Y - Horizon is negative above the horizon, which makes the shape a half plane. The
        // floor fill below uses the opposite sign.
        painter.Fill(p => p.Y - Horizon, p => Color.White.WithAlpha(Sunburst(p, centre)));
        painter.Fill(Shapes.Circle(centre, 170f), Color.FromHex("#FFE9A8").WithAlpha(0.35f), softness: 160f);
        painter.Fill(Sparkles(0xBEA7u, Horizon - 60f, 26f, 1.8f), Color.White.WithAlpha(0.75f));
        Cloud(painter, new Vector2(120, 210), 1.1f);
        Cloud(painter, new Vector2(845, 185), 0.9f);
        Cloud(painter, new Vector2(640, 95), 0.6f);
        // These circles reach down past y 600, but the floor painted next covers them from 278 on,
        // leaving only low domes at the left and right edges.
        painter.Fill(Shapes.Union(Shapes.Circle(new Vector2(60, 420), 190), Shapes.Circle(new Vector2(930, 430), 200)),
            Color.FromHex("#D77BD8").WithAlpha(0.7f));
        painter.Fill(p => Horizon - p.Y, p => Color.Lerp(BeatColors.NormalFloorTop, BeatColors.NormalFloorBottom, (p.Y - Horizon) / (Height - Horizon)));
        painter.Fill(Planks(), Color.FromHex("#C8612C").WithAlpha(0.45f));
        // The strip runs from y 277.5 to 282.5 and covers the join between sky and floor, so it
        // must follow both.
        painter.Fill(p => MathF.Abs(p.Y - Horizon - 2f) - 2.5f, Color.FromHex("#FFF0C8"));
        return Finish(painter, "beat-background-normal");
    }

    public static Sprite Horror()
    {
        var painter = new Painter(Width, Height);
        painter.Fill(_ => -1f, p => SkyColour(p.Y, BeatColors.HorrorSkyTop, BeatColors.HorrorSkyMiddle, BeatColors.HorrorHorizon));
        painter.Fill(Sparkles(0x0DD5u, Horizon - 90f, 30f, 1.2f), Color.FromHex("#D9CCFF").WithAlpha(0.55f));
        var moon = new Vector2(170, 112);
        painter.Fill(Shapes.Circle(moon, 70), BeatColors.HorrorMoon.WithAlpha(0.35f), softness: 90f);
        // The gradient starts at the moon's top, y 50, and ends at its bottom, y 174.
        painter.Fill(Shapes.Circle(moon, 62), p => Color.Lerp(BeatColors.HorrorMoon, Color.FromHex("#C9D39A"), (p.Y - moon.Y + 62f) / 124f));
        // Offsets are from the moon's centre. The farthest spot reaches about 41 pixels out, well
        // within the radius of 62.
        foreach (var (dx, dy, r) in new[] { (-20f, -14f, 13f), (18f, 10f, 9f), (-8f, 26f, 7f), (26f, -24f, 6f) })
            painter.Fill(Shapes.Circle(moon + new Vector2(dx, dy), r), Color.FromHex("#AEB584").WithAlpha(0.6f));
        // The puffs are joined before filling because the colour is translucent; separate fills
        // would show darker patches where they overlap.
        painter.Fill(Shapes.Union(Shapes.Circle(new Vector2(130, 150), 26), Shapes.Circle(new Vector2(170, 146), 32), Shapes.Circle(new Vector2(215, 156), 22),
            Shapes.RoundedRect(100, 150, 150, 22, 11)), Color.FromHex("#2B1A40").WithAlpha(0.9f));
        painter.Fill(Shapes.Union(Shapes.Circle(new Vector2(700, 80), 20), Shapes.Circle(new Vector2(735, 74), 27), Shapes.RoundedRect(660, 80, 130, 18, 9)),
            Color.FromHex("#2B1A40").WithAlpha(0.7f));
        // The red glow is strongest at the horizon and gone 90 pixels above it. At y 233, halfway,
        // its opacity is 0.45 * 0.5 = 0.225.
        painter.Fill(p => p.Y - Horizon + 2f, p => BeatColors.HorrorRim.WithAlpha(0.45f * Math.Clamp(1f - (Horizon - p.Y) / 90f, 0f, 1f)));
        painter.Fill(Shapes.Union(Shapes.Circle(new Vector2(300, 470), 230), Shapes.Circle(new Vector2(720, 480), 250)), Color.FromHex("#170A24"));
        // Stones go after the hills so they stand in front, and before the ground so it buries
        // their feet.
        Tombstones(painter);
        painter.Fill(p => Horizon - p.Y, p => Color.Lerp(BeatColors.HorrorGroundTop, BeatColors.HorrorGroundBottom, (p.Y - Horizon) / (Height - Horizon)));
        painter.Fill(p => MathF.Abs(p.Y - Horizon - 1f) - 1.5f, BeatColors.HorrorRim.WithAlpha(0.55f));
        return Finish(painter, "beat-background-horror");
    }

    private static Color SkyColour(float y, Color top, Color middle, Color horizon)
    {
        var t = y / Horizon;
        // Both branches give the middle colour at t = 0.55, about y 153, so the gradient has no
        // step. Rows below the horizon exceed t = 1 but are painted over by the floor.
        return t < 0.55f ? Color.Lerp(top, middle, t / 0.55f) : Color.Lerp(middle, horizon, (t - 0.55f) / 0.45f);
    }

    /// <summary>Soft alternating rays around the stage's centre, fading with distance.</summary>
    private static float Sunburst(Vector2 p, Vector2 centre)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.Y, d.X);
        // The sine completes nine waves around the circle, giving nine rays. The 0.15 threshold
        // makes each about 18 degrees wide in its 40-degree share. A whole number of waves also
        // avoids a break where Atan2 jumps from π to -π.
        var ray = MathF.Sin(angle * 9f) > 0.15f ? 1f : 0f;
        return ray * 0.09f * Math.Clamp(1f - d.Length() / 620f, 0f, 1f);
    }

    /// <summary>
    /// Small round sparkles scattered one per grid cell above <paramref name="bottom"/>: each pixel looks only at
    /// its own cell's sparkle, so the field costs one distance per pixel.
    /// </summary>
    private static Func<Vector2, float> Sparkles(uint seed, float bottom, float cell, float radius) => p =>
    {
        // Returning 1 only means outside; it is no true distance, so this shape suits crisp fills
        // rather than wide softness.
        if (p.Y > bottom)
            return 1f;
        var cx = (int)(p.X / cell);
        var cy = (int)(p.Y / cell);
        // Each cell gets its own starting state from its column and row. The products may exceed
        // the int range, from column 30 for the first, and wrap in the default unchecked context,
        // which does a hash no harm.
        var state = seed ^ (uint)(cx * 73856093) ^ (uint)(cy * 19349663);
        var jitterX = Next(ref state);
        var jitterY = Next(ref state);
        // Slightly over half the cells stay empty. The draws must keep their order, since every
        // Next call advances the state and swapping them rearranges the whole field.
        if (Next(ref state) < 0.55f)
            return 1f;
        var size = radius * (0.5f + Next(ref state));
        // The position stays between 0.2 and 0.8 of the cell, and the radius is at most 1.5 times
        // the given one. With cell 26 and radius 1.8 that is a margin of 5.2 against 2.7, so no
        // sparkle is clipped at a cell border.
        var at = new Vector2((cx + 0.2f + jitterX * 0.6f) * cell, (cy + 0.2f + jitterY * 0.6f) * cell);
        return Vector2.Distance(p, at) - size;
    };

    private static void Cloud(Painter painter, Vector2 at, float scale)
    {
        var cloud = Shapes.Union(
            Shapes.Circle(at + new Vector2(-38, 6) * scale, 26 * scale),
            Shapes.Circle(at + new Vector2(0, -10) * scale, 36 * scale),
            Shapes.Circle(at + new Vector2(40, 4) * scale, 28 * scale),
            Shapes.RoundedRect(at.X - 64 * scale, at.Y, 128 * scale, 30 * scale, 15 * scale));
        // Sampling the cloud 6 * scale higher moves the drawn copy down by that much, giving a
        // shadow that must be painted before the cloud.
        painter.Fill(p => cloud(p - new Vector2(0, 6 * scale)), Color.FromHex("#8B3FB8").WithAlpha(0.25f), softness: 6f);
        painter.Fill(cloud, p => Color.Lerp(Color.White, Color.FromHex("#FFD3EC"), (p.Y - at.Y + 46 * scale) / (80 * scale)).WithAlpha(0.9f));
    }

    /// <summary>Board joints running towards a vanishing point above the stage, and two seams across.</summary>
    private static Func<Vector2, float> Planks()
    {
        var vanish = new Vector2(Width / 2f, Horizon - 260f);
        return p =>
        {
            if (p.Y < Horizon)
                return 1f;
            var t = (p.Y - vanish.Y) / (Horizon - vanish.Y);
            // The pixel is slid along its line through the vanishing point back to the horizon
            // row, where joints are evenly spaced. t grows from 1 at the horizon to about 2 at the
            // canvas bottom.
            var x = vanish.X + (p.X - vanish.X) / t;
            // Joints fall on multiples of 80, and the double remainder keeps the value
            // non-negative even for negative x. Multiplying by t turns the distance back into
            // pixels of this row, so gaps widen towards the viewer while the lines stay 2.8 pixels
            // wide.
            var joint = MathF.Abs(((x + 40f) % 80f + 80f) % 80f - 40f) * t - 1.4f;
            var seam = MathF.Min(MathF.Abs(p.Y - 352f), MathF.Abs(p.Y - 450f)) - 1.2f;
            return MathF.Min(joint, seam);
        };
    }

    private static void Tombstones(Painter painter)
    {
        var stones = new List<Func<Vector2, float>>();
        foreach (var (x, w, h) in new[] { (250f, 26f, 34f), (300f, 20f, 26f), (420f, 30f, 30f), (560f, 24f, 36f), (640f, 18f, 22f), (735f, 28f, 30f) })
        {
            // The rounded piece shapes the top, and the square piece below fills its lower
            // corners. Both run 4 pixels under the horizon so that no gap shows above the ground.
            stones.Add(Shapes.RoundedRect(x, Horizon - h, w, h + 4f, w / 2f));
            stones.Add(Shapes.RoundedRect(x, Horizon - h / 2f, w, h / 2f + 4f, 0f));
        }
        stones.Add(Shapes.RoundedRect(486, Horizon - 44, 8, 46, 2));
        stones.Add(Shapes.RoundedRect(474, Horizon - 34, 32, 8, 2));
        painter.Fill(Shapes.Union([.. stones]), Color.FromHex("#0F0818"));
    }

    /// <summary>A small deterministic generator, so the art is the same every run.</summary>
    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // Dividing the low 24 bits by 2 to the 24th is exact in a float, so the result is at least
        // 0 and always below 1.
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    private static Sprite Finish(Painter painter, string name) => new(painter.ToTexture(name)) { Name = name };
}
