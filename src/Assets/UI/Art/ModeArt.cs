/*
 * Paints the mode emblems and the program's icon, and supplies the Singer and Note figures that
 * other pictures draw onto their own painters. An emblem method fills its layers from back to
 * front on a fresh 320-pixel canvas and hands it to Finish, while AppIcon returns a bare texture.
 * Canvases of this size run a whole-canvas fill on several threads, so the distance and colour
 * functions given to it must not change shared state.
 */
using System.Numerics;
using Engine.Graphics;

namespace Assets.UI.Art;

/// <summary>The emblem on each mode button: the singer with headphones, the ghost, the grinning emoji, the microphone.</summary>
public static class ModeArt
{
    /// <summary>
    /// The shapes are placed by fixed coordinates for 320 pixels, so a change here alters the
    /// canvas and the vertical gradients but does not scale the drawings.
    /// </summary>
    private const int Size = 320;
    private static readonly Color Ink = Color.FromHex("#2A1650");

    public static Sprite BeatNormal()
    {
        var painter = new Painter(Size, Size);
        Singer(painter, new Vector2(160, 176), 104, Color.FromHex("#FFF3E0"), Color.FromHex("#3BC4F2"));
        Note(painter, new Vector2(262, 70), Color.White);
        return Finish(painter, "mode-beat-normal");
    }

    /// <summary>The program's icon: the mascot singing on a rounded tile of the beat mode's colour.</summary>
    public static Texture2D AppIcon()
    {
        // The tile leaves an 8-pixel clear margin. Singer scales with the radius it is given, but
        // Note has one fixed size, so it looks larger beside the singer here than on the 320-pixel
        // emblem.
        const int size = 256;
        var painter = new Painter(size, size);
        painter.Fill(Shapes.RoundedRect(8, 8, size - 16, size - 16, 56), Color.FromHex("#7B4DFF"));
        Singer(painter, new Vector2(124, 140), 84, Color.FromHex("#FFF3E0"), Color.FromHex("#3BC4F2"));
        Note(painter, new Vector2(206, 58), Color.White);
        return painter.ToTexture("app-icon");
    }

    public static Sprite BeatHorror()
    {
        var painter = new Painter(Size, Size);
        var body = Shapes.Union(Shapes.Circle(new Vector2(160, 140), 100), Shapes.RoundedRect(60, 140, 200, 120, 0));
        // Bites four circles out of the hem, centred at x 85, 135, 185 and 235. At the hem's edge,
        // y 260, a bite is about 46 wide, which leaves points about 4 wide between neighbours.
        for (var i = 0; i < 4; i++)
            body = Shapes.Subtract(body, Shapes.Circle(new Vector2(85 + i * 50, 272), 26));
        // Sampling the body 8 pixels lower draws this dark, blurred copy 8 pixels higher, so it
        // shows above the ghost once the body is painted over it.
        painter.Fill(p => body(p - new Vector2(0, -8)), Color.FromHex("#12062E").WithAlpha(0.35f), softness: 10f);
        painter.Fill(body, p => Color.Lerp(Color.FromHex("#F4ECFF"), Color.FromHex("#C9B4F0"), p.Y / Size));
        painter.Fill(Shapes.RoundedRect(104, 112, 38, 56, 19), Ink);
        painter.Fill(Shapes.RoundedRect(178, 112, 38, 56, 19), Ink);
        painter.Fill(Shapes.Circle(new Vector2(160, 206), 18), Ink);
        painter.Fill(Shapes.Circle(new Vector2(116, 126), 6), Color.FromHex("#FF5470"));
        painter.Fill(Shapes.Circle(new Vector2(190, 126), 6), Color.FromHex("#FF5470"));
        return Finish(painter, "mode-beat-horror");
    }

    public static Sprite GuessEmoji()
    {
        var painter = new Painter(Size, Size);
        var centre = new Vector2(160, 166);
        painter.Fill(Shapes.Circle(centre + new Vector2(0, 10), 118), Color.FromHex("#C9780A").WithAlpha(0.6f), softness: 8f);
        painter.Fill(Shapes.Circle(centre, 118), p => Color.Lerp(Color.FromHex("#FFE45C"), Color.FromHex("#FFB21E"), p.Y / Size));
        painter.Fill(Shapes.Star(centre + new Vector2(-44, -28), 30, 13), Color.FromHex("#FF5470"));
        painter.Fill(Shapes.Star(centre + new Vector2(44, -28), 30, 13), Color.FromHex("#FF5470"));
        // The rectangle removes the circle above y 186, its own centre line, and leaves a half
        // disc as the open mouth.
        var mouth = Shapes.Subtract(Shapes.Circle(centre + new Vector2(0, 20), 62), Shapes.RoundedRect(80, 100, 160, 86, 0));
        painter.Fill(mouth, Ink);
        // The same circle cut 14 pixels lower, at y 200, so a dark band stays visible above the
        // white.
        painter.Fill(Shapes.Subtract(Shapes.Circle(centre + new Vector2(0, 20), 62), Shapes.RoundedRect(80, 100, 160, 100, 0)), Color.White);
        painter.Fill(Shapes.Circle(centre + new Vector2(0, 66), 20), Color.FromHex("#FF7A9A"));
        return Finish(painter, "mode-guess-emoji");
    }

    public static Sprite GuessVoice()
    {
        var painter = new Painter(Size, Size);
        var head = Shapes.RoundedRect(116, 40, 88, 150, 44);
        painter.Fill(p => head(p - new Vector2(0, 8)), Color.FromHex("#0B3B36").WithAlpha(0.45f), softness: 8f);
        // The shading runs sideways, from 0 at the head's left edge (x 116) to 1 at its right edge
        // (116 + 88 = 204).
        painter.Fill(head, p => Color.Lerp(Color.FromHex("#F2F6FF"), Color.FromHex("#AFC0D8"), (p.X - 116f) / 88f));
        for (var i = 0; i < 4; i++)
            painter.Fill(Shapes.Capsule(new(132, 70 + i * 22), new(188, 70 + i * 22), 6), Color.FromHex("#6F84A6"));
        // Angles from 0 to pi run through the bottom because y grows downwards, so this is a
        // cradle under the head. Its lowest point, 140 + 68 = 208, is where the stem begins.
        painter.Fill(Shapes.Arc(new Vector2(160, 140), 68, 14, 0.05f, MathF.PI - 0.05f), Color.White);
        painter.Fill(Shapes.Capsule(new(160, 208), new(160, 262), 16), Color.White);
        painter.Fill(Shapes.RoundedRect(112, 256, 96, 22, 11), Color.White);
        painter.Fill(Shapes.Arc(new Vector2(160, 110), 118, 12, -0.55f, 0.55f), Color.White.WithAlpha(0.8f));
        // The left wave spans the angle where pi turns into -pi, so it is made of two arcs, this
        // one below the middle and the next one above it.
        painter.Fill(Shapes.Arc(new Vector2(160, 110), 118, 12, MathF.PI - 0.55f, MathF.PI), Color.White.WithAlpha(0.8f));
        painter.Fill(Shapes.Arc(new Vector2(160, 110), 118, 12, -MathF.PI, -MathF.PI + 0.55f), Color.White.WithAlpha(0.8f));
        return Finish(painter, "mode-guess-voice");
    }

    /// <summary>The game's mascot: a round singer with headphones and a happy face.</summary>
    public static void Singer(Painter painter, Vector2 centre, float radius, Color face, Color phones)
    {
        // Measures are fractions of the radius, so the figure scales as a whole. The ear cups
        // reach 1.18 radii to each side, which is the room a caller must leave: about 123 pixels
        // for a radius of 104.
        painter.Fill(Shapes.Circle(centre + new Vector2(0, radius * 0.08f), radius), Color.FromHex("#12062E").WithAlpha(0.35f), softness: radius * 0.1f);
        // The gradient goes from the plain face colour at the top of the head to a darker,
        // slightly violet shade of it at the bottom.
        painter.Fill(Shapes.Circle(centre, radius), p => Color.Lerp(face, face * new Color(0.86f, 0.82f, 0.9f), (p.Y - centre.Y + radius) / (2f * radius)));
        // The band passes over the top of the head and stops 0.25 radians short of the horizontal
        // on each side; the ear cups, filled next, cover its ends.
        painter.Fill(Shapes.Arc(centre, radius * 1.04f, radius * 0.16f, -MathF.PI + 0.25f, -0.25f), phones);
        painter.Fill(Shapes.RoundedRect(centre.X - radius * 1.18f, centre.Y - radius * 0.32f, radius * 0.36f, radius * 0.66f, radius * 0.16f), phones);
        painter.Fill(Shapes.RoundedRect(centre.X + radius * 0.82f, centre.Y - radius * 0.32f, radius * 0.36f, radius * 0.66f, radius * 0.16f), phones);
        var eye = radius * 0.13f;
        foreach (var side in new[] { -1f, 1f })
        {
            var at = centre + new Vector2(side * radius * 0.36f, -radius * 0.12f);
            painter.Fill(Shapes.Circle(at, eye), Ink);
            // The glint moves up and left in both eyes rather than being mirrored, as if lit from
            // one side, and must follow the dark disc it sits on.
            painter.Fill(Shapes.Circle(at + new Vector2(-eye * 0.3f, -eye * 0.35f), eye * 0.38f), Color.White);
            painter.Fill(Shapes.Circle(centre + new Vector2(side * radius * 0.58f, radius * 0.2f), radius * 0.12f), Color.FromHex("#FF7A9A").WithAlpha(0.7f));
        }
        painter.Fill(Shapes.Arc(centre + new Vector2(0, radius * 0.12f), radius * 0.3f, radius * 0.09f, 0.35f, MathF.PI - 0.35f), Ink);
    }

    /// <summary>A note whose head and flag lie within (-30, -34) to (28, 50) of <paramref name="at"/>; filled within that box.</summary>
    public static void Note(Painter painter, Vector2 at, Color color) => painter.Fill(Shapes.Union(
        Shapes.Circle(at + new Vector2(-14, 34), 16),
        Shapes.Capsule(at + new Vector2(0, 34), at + new Vector2(0, -30), 8),
        Shapes.Capsule(at + new Vector2(0, -30), at + new Vector2(24, -12), 8)), color, 1f, new RectF(at.X - 32f, at.Y - 36f, 62f, 88f));

    private static Sprite Finish(Painter painter, string name) => new(painter.ToTexture(name)) { Name = name };
}
