/*
 * Paints musical instruments onto an EmojiBrush supplied by the caller, in fixed pixels of its
 * default 256-pixel square with y down. Work goes from back to front, since each part and its
 * outline cover what was painted before; joints are hidden by letting a later part overlap an
 * earlier one. Slanted instruments are either laid out along a direction vector or drawn upright
 * and turned as a whole with Rotated. Maraca, Bongo, Waves and Note hold the pieces that are used
 * more than once, and the only shared state is the palette of constant colours.
 */
using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;
using static Assets.Quiz.Art.EmojiShapes;

namespace Assets.Quiz.Art;

/// <summary>The instruments the characters play, as emoji.</summary>
public static class InstrumentEmoji
{
    private static readonly Color Wood = Color.FromHex("#F2B872");
    private static readonly Color DarkWood = Color.FromHex("#B8673A");
    private static readonly Color Metal = Color.FromHex("#DDE6F5");
    /// <summary>
    /// The cream of a stretched drumhead, used by Drum and Bongo; it has nothing to do with a
    /// character's skin colour.
    /// </summary>
    private static readonly Color Skin = Color.FromHex("#FFF4E0");
    private static readonly Color Gold = Color.FromHex("#FFC83D");

    /// <summary>A snare drum with zigzag cords and two crossed sticks.</summary>
    public static void Drum(EmojiBrush b, Color body)
    {
        // Each stick starts on one side and ends past the middle on the other, so the two cross.
        // They come first so that the rim and drumhead hide their lower ends.
        foreach (var side in new[] { -1f, 1f })
            b.Part(Shapes.Capsule(new(128 - side * 88, 36), new(128 + side * 22, 118), 16), Wood).Part(Shapes.Circle(new(128 - side * 88, 36), 14), Wood);
        b.Part(Shapes.Union(Shapes.RoundedRect(38, 112, 180, 104, 20), Ellipse(new(128, 216), 90, 22)), body);
        // Even strokes slant down and odd ones up: the first runs from (52, 134) to (67, 208), the
        // second from (82, 208) to (97, 134). The lower hoop painted next covers their bottom
        // ends.
        for (var i = 0; i < 6; i++)
            b.Flat(Shapes.Capsule(new(52 + i * 30, i % 2 == 0 ? 134 : 208), new(67 + i * 30, i % 2 == 0 ? 208 : 134), 9), Gold);
        b.Part(Shapes.RoundedRect(30, 200, 196, 26, 13), Gold).Part(Ellipse(new(128, 112), 94, 30), Gold).Part(Ellipse(new(128, 110), 78, 20), Skin, 5f)
            .Shine(new(80, 104), 22, 6, 0f);
    }

    /// <summary>A hand microphone held at a slant: a meshed ball on a coloured handle.</summary>
    public static void Microphone(EmojiBrush b, Color handle)
    {
        // A unit vector, so the factors below are plain pixel distances from the ball's centre.
        // The handle starts 60 along it, just inside the ball's radius of 62.
        var axis = Vector2.Normalize(new Vector2(1f, 1.25f));
        var ball = new Vector2(104, 96);
        // Handle, collar, then ball: each covers the near end of the one before, so no gap shows
        // at the joints.
        b.Part(Shapes.Capsule(ball + axis * 60f, ball + axis * 148f, 40), handle);
        b.Flat(Shapes.Capsule(ball + axis * 96f, ball + axis * 134f, 10), Color.White.WithAlpha(0.35f));
        b.Part(Shapes.Capsule(ball + axis * 52f, ball + axis * 72f, 56), Color.FromHex("#8A93B8"));
        var mesh = Shapes.Circle(ball, 62);
        b.Part(mesh, Metal);
        for (var i = -2; i <= 2; i++)
        {
            // The wires overshoot the ball and are cut back by the intersection. Adding 6 to the
            // ball's distance cuts at radius 56, not 62, which leaves a plain metal rim.
            b.Flat(Intersect(Shapes.Capsule(new(ball.X + i * 22 - 80, ball.Y - 80), new(ball.X + i * 22 + 80, ball.Y + 80), 5), p => mesh(p) + 6f), Color.FromHex("#9AA6C8"));
            b.Flat(Intersect(Shapes.Capsule(new(ball.X + i * 22 + 80, ball.Y - 80), new(ball.X + i * 22 - 80, ball.Y + 80), 5), p => mesh(p) + 6f), Color.FromHex("#9AA6C8"));
        }
        b.Shine(new(82, 68), 22, 12);
    }

    /// <summary>A loudspeaker cabinet: tweeter above, big cone below, sound waves aside.</summary>
    public static void Speaker(EmojiBrush b, Color cabinet, Color cone)
    {
        // The waves stand 104 from the middle and the cabinet's sides only 70, so they stay
        // visible beside it.
        Waves(b, new(128, 150), 104, 0.45f, Color.White);
        b.Part(Shapes.RoundedRect(58, 22, 140, 214, 26), cabinet).Shine(new(84, 44), 14, 8, 0f);
        b.Part(Shapes.Circle(new(128, 72), 26), Color.FromHex("#2A2F5C")).Flat(Shapes.Circle(new(128, 72), 11), cone);
        b.Part(Shapes.Circle(new(128, 164), 50), Color.FromHex("#2A2F5C")).Flat(Shapes.Ring(new(128, 164), 34, 5), Color.FromHex("#474F8A"))
            .Part(Shapes.Circle(new(128, 164), 20), cone).Shine(new(120, 156), 7, 5);
    }

    /// <summary>A row of piano keys on a coloured case.</summary>
    public static void Keys(EmojiBrush b, Color body)
    {
        b.Part(Shapes.RoundedRect(18, 64, 220, 136, 24), body).Shine(new(52, 78), 26, 6, 0f);
        b.Part(Shapes.RoundedRect(34, 96, 188, 90, 10), Color.White, 6f);
        // Seven white keys share the 188-pixel bed, about 26.9 each, so six lines separate them.
        for (var i = 1; i < 7; i++)
            b.Ink(Shapes.Capsule(new(34 + i * 188f / 7, 100), new(34 + i * 188f / 7, 182), 4));
        foreach (var i in new[] { 1, 2, 4, 5, 6 })
            b.Flat(Shapes.RoundedRect(34 + i * 188f / 7 - 10, 96, 20, 52, 5), Color.FromHex("#2A1650"));
        b.Flat(Shapes.Circle(new(44, 80), 6), Color.FromHex("#FFE45C")).Flat(Shapes.Circle(new(64, 80), 6), Color.FromHex("#54FFF0"));
    }

    /// <summary>Two striped maracas crossed.</summary>
    public static void Maracas(EmojiBrush b, Color first, Color second)
    {
        // Opposite tilts swing the handles across each other, ending near x 148 and x 110. The
        // second maraca is painted on top where they cross.
        Maraca(b, new(92, 96), -0.45f, first);
        Maraca(b, new(166, 92), 0.45f, second);
    }

    /// <summary>A long flute at a slant with its holes, and a note coming out.</summary>
    public static void Flute(EmojiBrush b, Color band)
    {
        var from = new Vector2(28, 206);
        var to = new Vector2(224, 86);
        b.Part(Shapes.Capsule(from, to, 36), Metal);
        // Runs from the lower left end to the upper right one, so bands and holes are placed by
        // their distance along the tube and follow its slant if an end point is moved.
        var along = Vector2.Normalize(to - from);
        b.Part(Shapes.Capsule(from + along * 30, from + along * 44, 44), band);
        b.Part(Shapes.Capsule(to - along * 20, to - along * 8, 44), band);
        b.Flat(Ellipse(from + along * 72, 8, 6), Color.FromHex("#2A1650"));
        // Finger holes lie 104, 126, 148 and 170 along the tube, past the oval mouth hole at 72.
        for (var i = 0; i < 4; i++)
            b.Flat(Shapes.Circle(from + along * (104 + i * 22), 6), Color.FromHex("#2A1650"));
        // The shift of (-4, -9) is roughly square to the tube, which moves the gleam off the holes
        // towards the upper edge.
        b.Flat(Shapes.Capsule(from + along * 60 + new Vector2(-4, -9), to - along * 36 + new Vector2(-4, -9), 5), Color.White.WithAlpha(0.7f));
        Note(b, new(70, 74), band);
    }

    /// <summary>A ukulele at a slant: the waisted body, its hole and bridge, the neck and strings.</summary>
    public static void Ukulele(EmojiBrush b, Color body)
    {
        var pivot = new Vector2(128, 128);
        const float turn = 0.7f;
        // Everything is laid out upright and then turned clockwise about the picture's centre; a
        // piece left out of R would come loose from the rest. The turn also makes it fit: upright,
        // the body would reach y 258, but turned it ends near 240.
        Func<Vector2, float> R(Func<Vector2, float> s) => Rotated(s, pivot, turn);
        b.Part(R(Shapes.RoundedRect(112, 6, 32, 40, 10)), DarkWood).Part(R(Shapes.RoundedRect(116, 34, 24, 110, 6)), DarkWood);
        b.Part(R(Shapes.Union(Shapes.Circle(new(128, 152), 44), Shapes.Circle(new(128, 206), 52))), body);
        b.Flat(R(Shapes.Circle(new(128, 160), 17)), Color.FromHex("#5A2A14")).Flat(R(Shapes.RoundedRect(106, 214, 44, 10, 4)), Color.FromHex("#5A2A14"));
        // The step of 2 skips 0, giving two strings at x 123 and 133 that run from the head to the
        // bridge.
        for (var i = -1; i <= 1; i += 2)
            b.Flat(R(Shapes.Capsule(new(128 + i * 5, 22), new(128 + i * 5, 218), 2.5f)), Color.White);
        b.Shine(R(Ellipse(new(100, 196), 12, 22)));
    }

    /// <summary>A tuning fork ringing.</summary>
    public static void TuningFork(EmojiBrush b, Color waves)
    {
        Waves(b, new(128, 96), 96, 0.5f, waves);
        // The slot starts above the block, so cutting it out opens the top and leaves two prongs
        // 24 wide on a base 28 deep. The stem starts inside that base, and the union outlines it
        // all as one piece.
        var fork = Shapes.Union(Shapes.Subtract(Shapes.RoundedRect(78, 22, 100, 150, 50), Shapes.RoundedRect(102, 8, 52, 136, 26)),
            Shapes.Capsule(new(128, 160), new(128, 236), 26));
        b.Part(fork, Metal).Flat(Shapes.Capsule(new(88, 44), new(88, 130), 6), Color.White);
    }

    /// <summary>Two bongo drums joined by a block.</summary>
    public static void Bongos(EmojiBrush b, Color wood, Color band)
    {
        // The block goes first, so the drums cover its ends and it shows only in the gap between
        // them.
        b.Part(Shapes.RoundedRect(104, 120, 48, 34, 8), DarkWood);
        Bongo(b, 70, 96, 56, 132, wood, band);
        Bongo(b, 186, 112, 46, 112, wood, band);
    }

    /// <summary>An accordion: pleated bellows between two keyed ends.</summary>
    public static void Accordion(EmojiBrush b, Color bellows, Color ends)
    {
        b.Part(Shapes.RoundedRect(62, 52, 132, 152, 12), bellows);
        for (var i = 1; i < 6; i++)
            b.Ink(Shapes.Capsule(new(62 + i * 22, 58), new(62 + i * 22, 198), 5));
        // The ends overlap the bellows by 8 pixels on both sides and hide its edges.
        b.Part(Shapes.RoundedRect(16, 40, 54, 176, 16), ends).Part(Shapes.RoundedRect(186, 40, 54, 176, 16), ends);
        for (var i = 0; i < 5; i++)
        {
            b.Flat(Shapes.RoundedRect(30, 62 + i * 28, 26, 16, 5), Color.White);
            // The button's centre at 70 is the middle of the key beginning at 62 and 16 high, so
            // both sides line up row by row.
            b.Part(Shapes.Circle(new(213, 70 + i * 28), 7), Color.White, 4f);
        }
        b.Part(Shapes.RoundedRect(96, 22, 64, 22, 11), Color.FromHex("#2A1650"), 0f);
    }

    /// <summary>A keytar: a keyboard shaped like a guitar, its neck reaching out to the left.</summary>
    public static void Keytar(EmojiBrush b, Color body)
    {
        var pivot = new Vector2(128, 128);
        const float turn = -0.38f;
        // As with the ukulele, all pieces share one turn. The negative angle is counter-clockwise,
        // which lowers the neck on the left and raises the body on the right.
        Func<Vector2, float> R(Func<Vector2, float> s) => Rotated(s, pivot, turn);
        b.Part(R(Shapes.RoundedRect(14, 112, 90, 30, 12)), Color.FromHex("#2A2F5C"));
        b.Part(R(Shapes.Union(Shapes.RoundedRect(78, 82, 150, 96, 34), Shapes.Circle(new(204, 118), 34))), body);
        b.Part(R(Shapes.RoundedRect(94, 108, 128, 50, 6)), Color.White, 5f);
        for (var i = 1; i < 6; i++)
            b.Ink(R(Shapes.Capsule(new(94 + i * 128f / 6, 110), new(94 + i * 128f / 6, 156), 3.5f)));
        foreach (var i in new[] { 1, 2, 4, 5 })
            b.Flat(R(Shapes.RoundedRect(94 + i * 128f / 6 - 6, 108, 12, 28, 3)), Color.FromHex("#2A1650"));
        b.Flat(R(Shapes.Circle(new(108, 95), 6)), Color.FromHex("#FFE45C")).Flat(R(Shapes.Circle(new(126, 95), 6)), Color.FromHex("#54FFF0"));
        foreach (var (x, y) in new[] { (32f, 127f), (50f, 127f), (68f, 127f) })
            b.Flat(R(Shapes.Circle(new(x, y), 5)), Color.FromHex("#54FFF0"));
    }

    /// <summary>A coach's whistle on its cord.</summary>
    public static void Whistle(EmojiBrush b, Color cord)
    {
        // With y down, angles from -pi to 0 form the upper half circle, so the cord loops above
        // the whistle. The ring painted next covers its left end.
        b.Part(Shapes.Arc(new(128, 92), 72, 12, -MathF.PI, 0f), cord, 5f);
        b.Part(Shapes.Ring(new(58, 96), 14, 9), Metal, 4f);
        // The mouthpiece and the round chamber both have their top at y 102, so the union has a
        // flat, unbroken upper edge.
        b.Part(Shapes.Union(Shapes.Circle(new(112, 162), 60), Shapes.RoundedRect(112, 102, 124, 52, 18)), Metal);
        b.Flat(Shapes.RoundedRect(196, 112, 28, 14, 6), Color.FromHex("#2A1650"));
        b.Flat(Shapes.Circle(new(112, 162), 24), Color.FromHex("#9AA6C8")).Shine(new(86, 136), 18, 10);
    }

    /// <summary>A golden hand bell with its clapper and a bow.</summary>
    public static void Bell(EmojiBrush b, Color bow)
    {
        // The clapper goes first so that the bell hides its upper part and only the bottom hangs
        // below the lip.
        b.Part(Shapes.Circle(new(128, 214), 20), Color.FromHex("#C9780A"));
        // The skirt is 124 wide where it meets the dome, almost exactly the dome's own width at
        // that height, so the outline runs on without a step.
        var bell = Shapes.Union(Shapes.Circle(new(128, 96), 62), Shapes.Polygon([new(66, 100), new(190, 100), new(226, 200), new(30, 200)]),
            Shapes.RoundedRect(22, 184, 212, 26, 13));
        b.Part(bell, Gold).Shine(new(98, 82), 14, 30, 0.3f);
        b.Part(Shapes.Union(Ellipse(new(96, 40), 30, 16), Ellipse(new(160, 40), 30, 16)), bow).Part(Shapes.Circle(new(128, 40), 13), bow);
        Note(b, new(206, 64), bow);
    }

    private static void Maraca(EmojiBrush b, Vector2 head, float tilt, Color color)
    {
        // This is straight down turned by the same tilt as the shell, which keeps the handle on
        // the shell's long axis. Changing one of the two rotations alone would bend the maraca.
        var handleEnd = head + new Vector2(MathF.Sin(-tilt), MathF.Cos(tilt)) * 128f;
        b.Part(Shapes.Capsule(head, handleEnd, 22), Wood);
        var shell = Rotated(Ellipse(head, 46, 56), head, tilt);
        b.Part(shell, color);
        // The stripe is 120 wide and the shell only 92, so the intersection trims it to the curved
        // side; adding 2 stops it just inside the edge.
        b.Flat(Intersect(Rotated(Shapes.RoundedRect(head.X - 60, head.Y - 8, 120, 16, 0), head, tilt), p => shell(p) + 2f), Color.White);
        b.Flat(Intersect(Rotated(Shapes.RoundedRect(head.X - 60, head.Y + 20, 120, 10, 0), head, tilt), p => shell(p) + 2f), Color.White);
        b.Shine(head + new Vector2(-16, -26), 12, 8);
    }

    private static void Bongo(EmojiBrush b, float x, float top, float radius, float height, Color wood, Color band)
    {
        // The shell narrows to 72% of its radius at the bottom, where the ellipse rounds it off.
        // Here top is the height of the drumhead's centre, not of the highest pixel.
        b.Part(Shapes.Union(Shapes.Polygon([new(x - radius, top), new(x + radius, top), new(x + radius * 0.72f, top + height), new(x - radius * 0.72f, top + height)]),
            Ellipse(new(x, top + height), radius * 0.72f, 12)), wood);
        // The band follows the taper but is a shade wider, so no wood shows beside it: at radius
        // 56 its upper edge reaches 50.4 from the middle, the shell 49.7.
        b.Flat(Shapes.Polygon([new(x - radius * 0.9f, top + height * 0.4f), new(x + radius * 0.9f, top + height * 0.4f), new(x + radius * 0.86f, top + height * 0.55f), new(x - radius * 0.86f, top + height * 0.55f)]), band);
        b.Part(Ellipse(new(x, top), radius + 4, 18), band).Part(Ellipse(new(x, top - 2), radius - 6, 12), Skin, 5f);
    }

    /// <summary>Sound waves on both sides of <paramref name="centre"/>, <paramref name="spread"/> radians above and below the level.</summary>
    private static void Waves(EmojiBrush b, Vector2 centre, float radius, float spread, Color color)
    {
        b.Part(Shapes.Arc(centre, radius, 12, -spread, spread), color, 5f);
        // Left is the angle pi, where the range from -pi to pi wraps round, so this side needs two
        // arcs meeting there. The union gives them one outline with no line across the join.
        b.Part(Shapes.Union(Shapes.Arc(centre, radius, 12, MathF.PI - spread, MathF.PI), Shapes.Arc(centre, radius, 12, -MathF.PI, -MathF.PI + spread)), color, 5f);
    }

    /// <summary>An eighth note.</summary>
    private static void Note(EmojiBrush b, Vector2 at, Color color) =>
        b.Part(Shapes.Union(Rotated(Ellipse(at + new Vector2(-10, 30), 15, 11), at + new Vector2(-10, 30), -0.4f),
            Shapes.Capsule(at + new Vector2(3, 30), at + new Vector2(3, -24), 8), Shapes.Capsule(at + new Vector2(3, -24), at + new Vector2(24, -8), 8)), color, 6f);
}
