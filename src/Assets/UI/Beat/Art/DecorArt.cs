/*
 * Draws the small decorations of both themes, each on a canvas of its own size, and returns them
 * as named sprites through Finish. Simple pieces are one or a few fills. Cobweb and Tree first
 * collect many distance functions in a list and fill their union in one go, so overlapping parts
 * blend as a single silhouette. Branch grows the tree by adding to the list it is handed, and
 * Direction turns angles into vectors with y pointing down.
 */
using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.UI.Beat.Art;

/// <summary>The small moving pieces of the two themes: bulbs, confetti, notes and sparkles; fog, cobwebs, bats and bare trees.</summary>
public static class DecorArt
{
    /// <summary>A white bulb with its halo; images tint it.</summary>
    public static Sprite Bulb()
    {
        var painter = new Painter(64, 64);
        painter.Fill(Shapes.Circle(new Vector2(32, 32), 12), Color.White.WithAlpha(0.45f), softness: 26f);
        painter.Fill(Shapes.Circle(new Vector2(32, 32), 10), Color.White);
        painter.Fill(Shapes.Circle(new Vector2(28, 28), 3.5f), Color.White.WithAlpha(0.9f));
        return Finish(painter, "beat-bulb");
    }

    /// <summary>A sagging wire for a string of bulbs, drawn across the whole width.</summary>
    public static Sprite Wire()
    {
        var painter = new Painter(960, 64);
        // The curve is a parabola: y is 8 at both ends, 52 in the middle and 41 a quarter of the
        // way in. The distance is measured vertically, which is close enough because the wire is
        // never steeper than about 0.18.
        painter.Fill(p => MathF.Abs(p.Y - (8f + 44f * (1f - MathF.Pow((p.X - 480f) / 480f, 2f)))) - 1.6f, Color.FromHex("#3A1F5C"));
        return Finish(painter, "beat-wire");
    }

    public static Sprite ConfettiPiece(bool round)
    {
        var painter = new Painter(32, 32);
        painter.Fill(round ? Shapes.Circle(new Vector2(16, 16), 9) : Shapes.RoundedRect(6, 11, 20, 10, 2), Color.White);
        return Finish(painter, round ? "beat-confetti-round" : "beat-confetti-strip");
    }

    public static Sprite Note()
    {
        var painter = new Painter(80, 96);
        // Here the shape is painted by ModeArt directly onto this painter, so only the canvas and
        // the name are decided here.
        ModeArt.Note(painter, new Vector2(44, 46), Color.White);
        return Finish(painter, "beat-note");
    }

    public static Sprite Sparkle()
    {
        var painter = new Painter(48, 48);
        painter.Fill(Shapes.Star(new Vector2(24, 25), 22, 7), Color.White);
        return Finish(painter, "beat-sparkle");
    }

    /// <summary>A long, soft band of mist; drifting copies overlap into a moving fog.</summary>
    public static Sprite Fog()
    {
        var painter = new Painter(512, 96);
        // The three ellipses overlap, and joining them first keeps the translucent mist from
        // doubling where they meet.
        var band = Shapes.Union(
            StageArt.Ellipse(new Vector2(110, 56), 110, 26), StageArt.Ellipse(new Vector2(250, 46), 130, 30),
            StageArt.Ellipse(new Vector2(400, 56), 110, 24));
        painter.Fill(band, Color.White.WithAlpha(0.55f), softness: 40f);
        return Finish(painter, "beat-fog");
    }

    /// <summary>A cobweb hung in the top-left corner: spokes from the corner and sagging threads between them.</summary>
    public static Sprite Cobweb()
    {
        var painter = new Painter(256, 256);
        var parts = new List<Func<Vector2, float>>();
        const int spokes = 6;
        for (var i = 0; i < spokes; i++)
        {
            // Dividing by spokes - 1 puts the first spoke along the top edge and the last along
            // the left edge, with 18 degrees between neighbours.
            var angle = MathF.PI / 2f * i / (spokes - 1);
            parts.Add(Shapes.Capsule(Vector2.Zero, 250f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 2.2f));
        }
        // Rings lie at 44 to 220 pixels, short of the 250-pixel spokes, so the spoke ends stick
        // out beyond the web.
        for (var ring = 1; ring <= 5; ring++)
        {
            var radius = ring * 44f;
            for (var i = 0; i < spokes - 1; i++)
            {
                var a = radius * Direction(MathF.PI / 2f * i / (spokes - 1));
                var b = radius * Direction(MathF.PI / 2f * (i + 1) / (spokes - 1));
                // Pulling the midpoint 14 percent towards the corner bends each thread into two
                // straight halves that sag inwards.
                var mid = (a + b) / 2f * 0.86f;
                parts.Add(Shapes.Capsule(a, mid, 1.8f));
                parts.Add(Shapes.Capsule(mid, b, 1.8f));
            }
        }
        painter.Fill(Shapes.Union([.. parts]), Color.FromHex("#D8D0F0").WithAlpha(0.75f));
        return Finish(painter, "beat-cobweb");
    }

    public static Sprite Bat()
    {
        var painter = new Painter(96, 48);
        // The wing points mirror around x = 48: (30, 8) pairs with (66, 8), and so on. A change on
        // one side needs its partner at 96 - x, as do the two ears.
        var wing = Shapes.Polygon([
            new(48, 20), new(30, 8), new(8, 10), new(2, 22), new(12, 18), new(18, 30), new(28, 24), new(36, 34), new(48, 30),
            new(60, 34), new(68, 24), new(78, 30), new(84, 18), new(94, 22), new(88, 10), new(66, 8)]);
        painter.Fill(Shapes.Union(wing, Shapes.Circle(new Vector2(48, 24), 9), Shapes.Polygon([new(41, 18), new(43, 8), new(47, 16)]),
            Shapes.Polygon([new(55, 18), new(53, 8), new(49, 16)])), Color.White);
        return Finish(painter, "beat-bat");
    }

    /// <summary>A bare, crooked tree leaning right, its roots at the bottom centre.</summary>
    public static Sprite Tree()
    {
        var painter = new Painter(220, 300);
        // The root stands left of the canvas middle, at 80 of 220, leaving room for the crown that
        // leans right.
        var root = new Vector2(80, 300);
        var parts = new List<Func<Vector2, float>>
        {
            Shapes.Polygon([root + new Vector2(-22, 0), root + new Vector2(22, 0), root + new Vector2(12, -150), root + new Vector2(-4, -150)]),
        };
        // The limb starts 4 pixels below the trunk's top, so the two overlap without a gap. Depth
        // 4 adds 31 segments and the lower limb, with depth 3, adds 15.
        Branch(parts, root + new Vector2(4, -146), -MathF.PI / 2f + 0.5f, 90f, 13f, 4);
        Branch(parts, root + new Vector2(2, -96), -MathF.PI / 2f - 0.8f, 62f, 9f, 3);
        painter.Fill(Shapes.Union([.. parts]), Color.White);
        return Finish(painter, "beat-tree");
    }

    private static void Branch(List<Func<Vector2, float>> parts, Vector2 from, float angle, float length, float thickness, int depth)
    {
        var to = from + length * Direction(angle);
        parts.Add(Shapes.Capsule(from, to, thickness));
        // The segment is added before this test, so depth 0 still draws a twig. The recursion
        // stops only at exactly 0, so depth must not start negative.
        if (depth == 0)
            return;
        // The fork narrows towards the tips, from 0.7 radians at depth 4 to 0.55 at depth 1.
        var bend = 0.5f + depth * 0.05f;
        Branch(parts, to, angle - bend, length * 0.62f, thickness * 0.66f, depth - 1);
        // The second child turns the other way by less and is shorter and thinner than the first;
        // this imbalance makes the tree crooked.
        Branch(parts, to, angle + bend * 0.8f, length * 0.55f, thickness * 0.6f, depth - 1);
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static Sprite Finish(Painter painter, string name) => new(painter.ToTexture(name)) { Name = name };
}
