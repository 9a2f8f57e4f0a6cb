/*
 * Paints the home screen's backdrop and the loading logo as layers of shapes, each blended over
 * the last, so the order of the fills is the order of depth: sky and stars first, then hills,
 * igloos and notes. The singer and the notes come from ModeArt. Nothing is kept between calls;
 * each one paints afresh and returns a new sprite.
 */
using System.Numerics;
using Engine.Graphics;

namespace Assets.UI.Art;

/// <summary>The full-screen home background (night sky, stars, snowy igloo hills, floating notes) and the loading logo.</summary>
public static class BackdropArt
{
    public static Sprite HomeBackground()
    {
        const int width = 960;
        const int height = 540;
        var painter = new Painter(width, height);
        painter.Fill(_ => -1f, p => Color.Lerp(UiPalette.SkyTop, UiPalette.SkyBottom, p.Y / height));
        // Softness 220 keeps the glow at full strength up to 150 pixels from its centre (260 -
        // 110) and fades it out at 370.
        painter.Fill(Shapes.Circle(new Vector2(480, 250), 260), Color.FromHex("#FF7AD9").WithAlpha(0.18f), softness: 220f);
        // The seed must not be zero, or Next would return zero for good.
        var seed = 0x5EEDu;
        for (var i = 0; i < 70; i++)
        {
            // A star draws x, y, radius and opacity in that order, so an added or reordered draw
            // changes the stars after it.
            var at = new Vector2(Next(ref seed) * width, Next(ref seed) * height * 0.7f);
            var radius = 0.8f + Next(ref seed) * 2.2f;
            painter.FillCircle(at, radius, Color.White.WithAlpha(0.4f + Next(ref seed) * 0.6f));
        }
        painter.FillCircle(new Vector2(770, 92), 38, Color.FromHex("#FFF3B0"));
        // Covers the moon's upper right with the sky's colour at y 80, leaving a crescent; a moon
        // moved up or down needs a new 80.
        painter.FillCircle(new Vector2(786, 82), 34, Color.Lerp(UiPalette.SkyTop, UiPalette.SkyBottom, 80f / height));
        painter.Fill(Shapes.Circle(new Vector2(160, 760), 360), Color.FromHex("#C7B8FF"));
        painter.Fill(Shapes.Circle(new Vector2(820, 800), 380), Color.FromHex("#B3A2F2"));
        // The hill tops out at 900 - 440 = 460 and the canvas ends at 540, hence the gradient's
        // span of 80.
        painter.Fill(Shapes.Circle(new Vector2(480, 900), 440), p => Color.Lerp(Color.FromHex("#EDE6FF"), Color.FromHex("#CFC2F5"), (p.Y - 460f) / 80f));
        Igloo(painter, new Vector2(150, 470), 62);
        Igloo(painter, new Vector2(830, 478), 48);
        foreach (var (x, y, alpha) in new[] { (90f, 160f, 0.5f), (300f, 90f, 0.35f), (690f, 180f, 0.4f), (900f, 300f, 0.3f), (60f, 340f, 0.3f) })
            ModeArt.Note(painter, new Vector2(x, y), Color.White.WithAlpha(alpha));
        return new Sprite(painter.ToTexture("home-background")) { Name = "home-background" };
    }

    /// <summary>The mascot on a glowing disc, shown while the game loads.</summary>
    public static Sprite Logo()
    {
        var painter = new Painter(360, 360);
        var centre = new Vector2(180, 180);
        painter.Fill(Shapes.Circle(centre, 150), UiPalette.Title.WithAlpha(0.35f), softness: 40f);
        painter.Fill(Shapes.Circle(centre, 150), p => Color.Lerp(UiPalette.PanelHeader, UiPalette.TitleOutline, p.Y / 360f));
        painter.Fill(Shapes.Ring(centre, 150, 12), Color.White);
        ModeArt.Singer(painter, centre + new Vector2(0, 12), 96, Color.FromHex("#FFF3E0"), UiPalette.Accent);
        ModeArt.Note(painter, new Vector2(290, 70), Color.White);
        return new Sprite(painter.ToTexture("logo")) { Name = "logo" };
    }

    /// <summary>Every part of an igloo lies within its dome, so each is filled within the dome's box.</summary>
    private static void Igloo(Painter painter, Vector2 baseCentre, float radius)
    {
        var box = new RectF(baseCentre.X - radius - 2f, baseCentre.Y - radius - 2f, 2f * radius + 4f, radius + 4f);
        var dome = Shapes.Subtract(Shapes.Circle(baseCentre, radius), Shapes.RoundedRect(baseCentre.X - radius, baseCentre.Y, radius * 2f, radius, 0));
        painter.Fill(dome, p => Color.Lerp(Color.White, Color.FromHex("#D6E4FF"), (p.Y - baseCentre.Y + radius) / radius), 1f, box);
        for (var row = 1; row < 3; row++)
        {
            var y = baseCentre.Y - row * radius / 3f;
            // The larger of two distances is the overlap of the shapes, so this 2.4-pixel line
            // stops at the dome's edge.
            painter.Fill(p => MathF.Max(MathF.Abs(p.Y - y) - 1.2f, dome(p)), Color.FromHex("#9FB4E8"), 1f, box);
        }
        var door = Shapes.Subtract(Shapes.Circle(baseCentre, radius * 0.36f), Shapes.RoundedRect(baseCentre.X - radius, baseCentre.Y, radius * 2f, radius, 0));
        painter.Fill(door, Color.FromHex("#3A2470"), 1f, box);
        painter.Fill(Shapes.RoundedRect(baseCentre.X - radius * 0.2f, baseCentre.Y - radius * 0.22f, radius * 0.4f, radius * 0.14f, 3f), Color.FromHex("#FFD36B"), 1f, box);
    }

    /// <summary>A small deterministic generator, so the sky is the same every run.</summary>
    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // The low 24 bits over 2^24 give 0 up to but not including 1, each value exact in a float.
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}
