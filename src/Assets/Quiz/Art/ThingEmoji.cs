/*
 * Draws each emoji by adding layers to the brush the caller passes in; nothing is returned, and
 * finishing the brush is left to the caller. Shapes are functions from a point to a signed
 * distance, negative inside, so they can be joined, cut and rotated before being painted. Later
 * layers cover earlier ones, so the order of calls decides what lies in front. Positions are fixed
 * pixels laid out around (128, 128), with y growing downwards.
 */
using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;
using static Assets.Quiz.Art.EmojiShapes;

namespace Assets.Quiz.Art;

/// <summary>Fruit, flowers, sweets and sky things that point at a character's colour or detail, as emoji.</summary>
public static class ThingEmoji
{
    private static readonly Color Leaf = Color.FromHex("#46D06A");
    private static readonly Color Stem = Color.FromHex("#8A5A2B");
    /// <summary>
    /// Only darkens the peel colour for the orange's pores; the line work goes through the brush's
    /// Ink method, which takes no colour from here.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#2A1650");

    /// <summary>A round swirl lollipop with a ribbon on its stick.</summary>
    public static void Lollipop(EmojiBrush b, Color candy, Color ribbon)
    {
        // The stick starts inside the disc, at y 130, so it has to be painted before the disc that
        // hides its top.
        b.Part(Shapes.Capsule(new(128, 130), new(128, 236), 18), Color.White);
        var disc = Shapes.Circle(new(128, 100), 78);
        b.Part(disc, candy);
        // The arcs have radii 16, 37 and 58 and end at 0.55, 0.65 and 0.75 of pi; shifting the
        // middle one 8 pixels right staggers them into a swirl. Adding 6 to the disc's distance
        // shrinks the clipping circle from radius 78 to 72, which keeps white off the rim.
        for (var i = 0; i < 3; i++)
            b.Flat(Intersect(Shapes.Arc(new(128 + (i % 2 == 0 ? 0 : 8), 100), 16 + i * 21, 11, -MathF.PI, MathF.PI * (0.55f + i * 0.1f)), p => disc(p) + 6f), Color.White);
        b.Part(Shapes.Union(Ellipse(new(104, 178), 22, 12), Ellipse(new(152, 178), 22, 12)), ribbon).Part(Shapes.Circle(new(128, 178), 10), ribbon);
        b.Shine(new(94, 60), 18, 10);
    }

    /// <summary>A sprout of two leaves in a coloured pot.</summary>
    public static void Sprout(EmojiBrush b, Color leaves, Color pot)
    {
        b.Part(Shapes.Capsule(new(128, 156), new(128, 90), 14), leaves);
        // Each leaf turns about a point near the stem, not about its own middle, so changing the
        // angle swings it from where it is attached.
        b.Part(Rotated(Ellipse(new(80, 78), 54, 28), new(128, 96), -0.45f), leaves).Part(Rotated(Ellipse(new(176, 70), 54, 28), new(128, 92), 0.45f), leaves);
        // The ribs repeat their leaf's pivot and angle; change both together or the rib leaves its
        // leaf.
        b.Ink(Rotated(Shapes.Capsule(new(40, 78), new(110, 78), 4), new(128, 96), -0.45f)).Ink(Rotated(Shapes.Capsule(new(146, 70), new(216, 70), 4), new(128, 92), 0.45f));
        // Painted after the stem, whose foot ends behind the pot's rim.
        b.Part(Shapes.Polygon([new(58, 160), new(198, 160), new(180, 240), new(76, 240)]), pot).Part(Shapes.RoundedRect(44, 142, 168, 36, 14), pot);
        b.Shine(new(80, 154), 18, 6, 0f);
    }

    public static void Grapes(EmojiBrush b, Color grape)
    {
        b.Part(Shapes.Capsule(new(128, 44), new(140, 20), 12), Stem);
        b.Part(Rotated(Ellipse(new(174, 38), 42, 20), new(174, 38), -0.35f), Leaf);
        // Grapes in the row, then the row's y: 13 in all, narrowing to one at the bottom.
        var rows = new[] { (3, 74f), (4, 112f), (3, 150f), (2, 186f), (1, 220f) };
        foreach (var (count, y) in rows)
            for (var i = 0; i < count; i++)
            {
                // Subtracting half of count - 1 centres the row on x 128: four grapes land at 68,
                // 108, 148 and 188. The step of 40 is less than a grape's width of 48, so
                // neighbours overlap.
                var at = new Vector2(128 + (i - (count - 1) / 2f) * 40, y);
                b.Part(Shapes.Circle(at, 24), grape).Flat(Shapes.Circle(at + new Vector2(-8, -8), 6), Color.White.WithAlpha(0.6f));
            }
    }

    public static void Orange(EmojiBrush b, Color peel)
    {
        b.Part(Shapes.Circle(new(128, 146), 94), peel).Shine(new(80, 100), 22, 13);
        foreach (var (x, y) in new[] { (160f, 110f), (180f, 150f), (150f, 190f), (100f, 176f), (110f, 130f), (196f, 190f) })
            b.Flat(Shapes.Circle(new(x, y), 4), Color.Lerp(peel, Ink, 0.2f));
        b.Part(Shapes.Capsule(new(128, 52), new(124, 30), 12), Stem);
        b.Part(Rotated(Ellipse(new(164, 34), 38, 18), new(164, 34), -0.3f), Leaf);
    }

    /// <summary>A honey pot of the character's colour, golden honey dripping over its rim, a dipper in it.</summary>
    public static void HoneyPot(EmojiBrush b, Color pot)
    {
        var honey = Color.FromHex("#FFB21E");
        // The dipper comes first so the honey painted later covers its lower end.
        b.Part(Shapes.Capsule(new(160, 90), new(200, 28), 14), Stem).Part(Shapes.Circle(new(202, 26), 12), Stem);
        b.Part(Ellipse(new(128, 158), 104, 84), pot).Shine(new(66, 150), 12, 26, 0.2f);
        // Joining the drips to the pool before painting gives one honey shape without seams where
        // they meet.
        b.Part(Shapes.Union(Shapes.RoundedRect(48, 68, 160, 46, 20), Shapes.Capsule(new(84, 110), new(84, 150), 26), Shapes.Capsule(new(150, 110), new(150, 136), 24),
            Shapes.Capsule(new(188, 108), new(188, 124), 18)), honey);
        // Covers the honey's upper edge, so it has to follow the honey.
        b.Part(Shapes.RoundedRect(64, 54, 128, 26, 13), Color.Lerp(pot, Color.White, 0.3f));
        b.Flat(Shapes.RoundedRect(90, 176, 76, 38, 12), Color.FromHex("#FFF4E0")).Ink(EmojiShapes.Ellipse(new(128, 195), 18, 11));
    }

    /// <summary>A sleeping crescent moon with a "z".</summary>
    public static void Moon(EmojiBrush b, Color moon, Color sleep)
    {
        // The circle cut away is smaller and sits 60 pixels right and 30 up, which leaves the
        // thick side of the crescent at the lower left for the face.
        b.Part(Shapes.Subtract(Shapes.Circle(new(116, 140), 100), Shapes.Circle(new(176, 110), 84)), moon).Shine(new(52, 130), 10, 30, 0.2f);
        // Angles between 0 and pi run through the circle's lower half, giving a closed eyelid that
        // sags.
        b.Ink(Shapes.Arc(new(86, 150), 12, 6, 0.3f, MathF.PI - 0.3f));
        b.Flat(Ellipse(new(100, 182), 12, 7), Color.FromHex("#FF7A9A").WithAlpha(0.75f));
        b.Part(Shapes.Union(Shapes.Capsule(new(172, 40), new(222, 40), 14), Shapes.Capsule(new(222, 40), new(172, 92), 14), Shapes.Capsule(new(172, 92), new(224, 92), 14)), sleep, 6f);
        b.Part(Shapes.Union(Shapes.Capsule(new(160, 140), new(186, 140), 9), Shapes.Capsule(new(186, 140), new(160, 166), 9), Shapes.Capsule(new(160, 166), new(188, 166), 9)), sleep, 5f);
    }

    public static void Tulip(EmojiBrush b, Color petals)
    {
        b.Part(Shapes.Capsule(new(128, 140), new(128, 228), 14), Leaf);
        b.Part(Rotated(Ellipse(new(86, 190), 20, 44), new(110, 226), -0.5f), Leaf).Part(Rotated(Ellipse(new(170, 196), 18, 38), new(146, 228), 0.5f), Leaf);
        // The ellipse forms the round base and the zigzag the three petal tips, at y 32, 24 and
        // 32, with dips at 64 between them.
        var cup = Shapes.Union(Ellipse(new(128, 110), 70, 64),
            Shapes.Polygon([new(58, 110), new(62, 32), new(96, 64), new(128, 24), new(160, 64), new(194, 32), new(198, 110)]));
        b.Part(cup, petals);
        b.Ink(Shapes.Capsule(new(96, 66), new(108, 132), 5)).Ink(Shapes.Capsule(new(160, 66), new(148, 132), 5));
        b.Shine(new(84, 110), 10, 26, 0.1f);
    }

    /// <summary>Three four-pointed sparkles.</summary>
    public static void Sparkles(EmojiBrush b, Color big, Color small, Color tiny)
    {
        b.Part(Star(new(112, 136), 100, 28, 4), big).Shine(new(96, 116), 10, 8);
        b.Part(Star(new(200, 60), 46, 14, 4), small);
        b.Part(Star(new(206, 196), 34, 10, 4), tiny);
    }

    public static void Peach(EmojiBrush b, Color skin)
    {
        // Two circles 60 pixels apart make the cheeks, and the triangle fills the notch below them
        // and draws the base to a point at y 244.
        var peach = Shapes.Union(Shapes.Circle(new(98, 148), 84), Shapes.Circle(new(158, 148), 84), Shapes.Polygon([new(60, 210), new(128, 244), new(196, 210)]));
        b.Part(peach, skin);
        b.Flat(Shapes.Circle(new(176, 150), 60), Color.FromHex("#FF6F7F").WithAlpha(0.35f), softness: 30f);
        b.Ink(Shapes.Arc(new(80, 150), 70, 5, -1.3f, 0.9f));
        b.Shine(new(88, 100), 20, 12);
        b.Part(Rotated(Ellipse(new(160, 52), 40, 18), new(160, 52), -0.4f), Leaf).Part(Shapes.Capsule(new(130, 70), new(124, 46), 10), Stem);
    }

    public static void Snowflake(EmojiBrush b, Color ice)
    {
        // The 18 strokes are collected and joined into one shape, so they are painted as a single
        // flake and not as crossing pieces.
        var arms = new List<Func<Vector2, float>>();
        var centre = new Vector2(128, 128);
        for (var i = 0; i < 6; i++)
        {
            // Starts straight up and steps by 60 degrees.
            var angle = i * MathF.PI / 3f - MathF.PI / 2f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // At right angles to d, so d + n and d - n lean 45 degrees to either side. For the
            // first arm d is (0, -1) and n is (1, 0): the twigs leave (128, 66) and end at (154,
            // 40) and (102, 40).
            var n = new Vector2(-d.Y, d.X);
            arms.Add(Shapes.Capsule(centre, centre + d * 100, 20));
            arms.Add(Shapes.Capsule(centre + d * 62, centre + d * 62 + (d + n) * 26, 16));
            arms.Add(Shapes.Capsule(centre + d * 62, centre + d * 62 + (d - n) * 26, 16));
        }
        // The star goes on last to cover the hub where the arms cross.
        b.Part(Shapes.Union([.. arms]), ice).Part(Star(centre, 34, 22, 6), Color.White, 5f);
    }

    /// <summary>A flying saucer with a glass dome and lights.</summary>
    public static void Ufo(EmojiBrush b, Color hull, Color lights)
    {
        b.Flat(Shapes.Polygon([new(92, 170), new(164, 170), new(206, 236), new(50, 236)]), Color.FromHex("#FFF1C2").WithAlpha(0.7f));
        // The rectangle removes the circle below y 122, leaving a dome; the hull painted next
        // reaches up to y 104 and hides the flat cut.
        b.Part(Shapes.Subtract(Shapes.Circle(new(128, 120), 56), Shapes.RoundedRect(40, 122, 176, 80, 0)), Color.FromHex("#BFF6FF")).Shine(new(106, 88), 12, 8);
        b.Part(Ellipse(new(128, 142), 106, 38), hull);
        b.Flat(Ellipse(new(128, 134), 84, 9), Color.White.WithAlpha(0.35f));
        // The outer lights sit higher, following the hull's curve: y is 152 in the middle, 148
        // beside it and 144 at the ends.
        for (var i = -2; i <= 2; i++)
            b.Part(Shapes.Circle(new(128 + i * 38, 152 - MathF.Abs(i) * 4), 10), lights, 4f);
    }

    /// <summary>Soap bubbles of three sizes, each with its shine.</summary>
    public static void Bubbles(EmojiBrush b, Color tint)
    {
        // Centre and radius of each bubble; its highlights are placed and sized as fractions of
        // the radius, so a new entry needs no other numbers.
        foreach (var (x, y, r) in new[] { (104f, 150f, 82f), (200f, 64f, 42f), (206f, 190f, 28f), (44f, 40f, 22f) })
        {
            b.Flat(Shapes.Circle(new(x, y), r), tint.WithAlpha(0.55f)).Ink(Shapes.Ring(new(x, y), r, 8f));
            b.Part(Rotated(Ellipse(new(x - r * 0.4f, y - r * 0.42f), r * 0.26f, r * 0.14f), new(x - r * 0.4f, y - r * 0.42f), -0.7f), Color.White, 0f);
            b.Flat(Shapes.Circle(new(x + r * 0.5f, y + r * 0.4f), r * 0.08f), Color.White.WithAlpha(0.85f));
        }
    }
}
