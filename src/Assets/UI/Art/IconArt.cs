/*
 * Builds each icon as one distance function, joined and cut from simple shapes, and paints it in a
 * single white fill. Music and Vibration pass their shape through Icon, which strikes it out when
 * off; Sound swaps its waves for a cross, and the others have one state, so these go straight to
 * Draw. Each call paints a new texture and sprite, and the coordinates are pixels on a 128-pixel
 * canvas with y growing downwards.
 */
using System.Numerics;
using Engine.Graphics;

namespace Assets.UI.Art;

/// <summary>White 128-pixel icons that images tint: music, sound and vibration on and off, settings, close, star, power.</summary>
public static class IconArt
{
    private const int Size = 128;

    /// <summary>Drawn at 128 pixels, shown at 80 units when sized to the sprite.</summary>
    private const float NativePixelsPerUnit = 160f;

    public static Sprite Music(bool on) => Icon(on ? "icon-music-on" : "icon-music-off", MusicShape(), on);

    public static Sprite Sound(bool on)
    {
        var body = Shapes.Union(
            Shapes.RoundedRect(16, 46, 26, 36, 5),
            Shapes.Polygon([new(38, 48), new(70, 22), new(70, 106), new(38, 80)]));
        // Angle 0 points right, so both arcs open 0.9 radians above and below the speaker's axis;
        // off, two crossed bars take the same space.
        var shape = on
            ? Shapes.Union(body, Shapes.Arc(new Vector2(70, 64), 20, 10, -0.9f, 0.9f), Shapes.Arc(new Vector2(70, 64), 38, 10, -0.9f, 0.9f))
            : Shapes.Union(body, Shapes.Capsule(new(84, 48), new(112, 80), 11), Shapes.Capsule(new(84, 80), new(112, 48), 11));
        return Draw(on ? "icon-sound-on" : "icon-sound-off", shape);
    }

    public static Sprite Vibration(bool on)
    {
        var phone = Shapes.Subtract(Shapes.RoundedRect(40, 16, 48, 96, 12), Shapes.RoundedRect(50, 28, 28, 66, 4));
        // Each wave reaches 11 pixels either side of its x (7 of swing, 4 of half thickness), so
        // the left one ends at 35, clear of the phone's edge at 40.
        var waves = Shapes.Union(
            Zigzag(24, 34, 94), Zigzag(104, 34, 94));
        return Icon(on ? "icon-vibration-on" : "icon-vibration-off", Shapes.Union(phone, waves), on);
    }

    public static Sprite Settings()
    {
        var centre = new Vector2(64, 64);
        var teeth = new List<Func<Vector2, float>> { Shapes.Circle(centre, 36) };
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Eight spokes 45 degrees apart reach 44 + 11 = 55 pixels from the centre, 19 beyond
            // the disc, and so show as teeth.
            teeth.Add(Shapes.Capsule(centre, centre + 44 * direction, 22));
        }
        // The hole is cut last because the spokes start at the centre and would fill it.
        return Draw("icon-settings", Shapes.Subtract(Shapes.Union([.. teeth]), Shapes.Circle(centre, 15)));
    }

    public static Sprite Close() =>
        Draw("icon-close", Shapes.Union(Shapes.Capsule(new(30, 30), new(98, 98), 22), Shapes.Capsule(new(30, 98), new(98, 30), 22)));

    /// <summary>The power symbol: a ring open at the top with a bar through the gap.</summary>
    public static Sprite Power()
    {
        var centre = new Vector2(64, 70);
        const float gap = 0.62f;
        // The top is at -pi/2, and the ring stays open 0.62 radians on both sides of it; the two
        // arcs meet at the left, where the angle jumps from pi to -pi.
        return Draw("icon-power", Shapes.Union(
            Shapes.Arc(centre, 42, 18, -MathF.PI / 2f + gap, MathF.PI),
            Shapes.Arc(centre, 42, 18, -MathF.PI, -MathF.PI / 2f - gap),
            Shapes.Capsule(new(64, 16), new(64, 62), 18)));
    }

    public static Sprite Star() => Draw("icon-star", Shapes.Star(new Vector2(64, 68), 62, 28));

    /// <summary>
    /// The slanted beam covers the tops of both stems, so moving a stem means moving the beam's
    /// corners too.
    /// </summary>
    private static Func<Vector2, float> MusicShape() => Shapes.Union(
        Shapes.Circle(new Vector2(38, 96), 16),
        Shapes.Circle(new Vector2(92, 86), 16),
        Shapes.Capsule(new(51, 96), new(51, 30), 9),
        Shapes.Capsule(new(105, 86), new(105, 20), 9),
        Shapes.Polygon([new(47, 24), new(109, 12), new(109, 32), new(47, 44)]));

    private static Func<Vector2, float> Zigzag(float x, float top, float bottom)
    {
        var step = (bottom - top) / 4f;
        var parts = new List<Func<Vector2, float>>();
        for (var i = 0; i < 4; i++)
        {
            // The sign flips each step, so a segment starts where the last one ended: for x 24 and
            // top 34, (17, 34) to (31, 49), then back to (17, 64).
            var dx = i % 2 == 0 ? -7f : 7f;
            parts.Add(Shapes.Capsule(new(x + dx, top + i * step), new(x - dx, top + (i + 1) * step), 8));
        }
        return Shapes.Union([.. parts]);
    }

    /// <summary>An off icon is the on shape with a slash through it, cut free of the shape by a gap.</summary>
    private static Sprite Icon(string name, Func<Vector2, float> shape, bool on)
    {
        if (on)
            return Draw(name, shape);
        var slash = Shapes.Capsule(new(18, 18), new(110, 110), 12);
        // At 28 wide against the slash's 12, the cut leaves 8 clear pixels on each side of the
        // slash.
        var gap = Shapes.Capsule(new(18, 18), new(110, 110), 28);
        return Draw(name, Shapes.Union(Shapes.Subtract(shape, gap), slash));
    }

    private static Sprite Draw(string name, Func<Vector2, float> shape)
    {
        var painter = new Painter(Size, Size);
        painter.Fill(shape, Color.White);
        return new Sprite(painter.ToTexture(name), pixelsPerUnit: NativePixelsPerUnit) { Name = name };
    }
}
