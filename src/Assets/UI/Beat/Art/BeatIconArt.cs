using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.UI.Beat.Art;

/// <summary>White 128-pixel icons of the beat screen that images tint: home, replay, help, headphones, lock, video.</summary>
public static class BeatIconArt
{
    private const int Size = 128;

    /// <summary>Drawn at 128 pixels, shown at 80 units when sized to the sprite, like the other interface icons.</summary>
    private const float NativePixelsPerUnit = 160f;

    public static Sprite Home()
    {
        var roof = Shapes.Polygon([new(64, 14), new(120, 62), new(104, 62), new(104, 112), new(24, 112), new(24, 62), new(8, 62)]);
        return Draw("beat-icon-home", Shapes.Subtract(roof, Shapes.RoundedRect(52, 74, 24, 40, 6)));
    }

    /// <summary>A circular arrow turning clockwise, its head at the top pointing into the gap.</summary>
    public static Sprite Replay()
    {
        var centre = new Vector2(64, 68);
        var arc = Shapes.Union(Shapes.Arc(centre, 40, 18, -MathF.PI, -MathF.PI / 2f), Shapes.Arc(centre, 40, 18, -MathF.PI / 2f + 0.75f, MathF.PI));
        var top = centre + new Vector2(0, -40);
        var head = Shapes.Polygon([top + new Vector2(-6, -26), top + new Vector2(28, 0), top + new Vector2(-6, 26)]);
        return Draw("beat-icon-replay", Shapes.Union(arc, head));
    }

    public static Sprite Help()
    {
        var hook = Shapes.Arc(new Vector2(64, 46), 26, 18, -MathF.PI, MathF.PI * 0.35f);
        var stem = Shapes.Capsule(new(73, 72), new(64, 82), 18);
        return Draw("beat-icon-help", Shapes.Union(hook, stem, Shapes.Circle(new Vector2(64, 108), 11)));
    }

    /// <summary>Headphones: the band over the head and two ear cups. Off adds the slash the other off icons carry.</summary>
    public static Sprite Headphone(bool on)
    {
        var shape = Shapes.Union(
            Shapes.Arc(new Vector2(64, 70), 44, 12, -MathF.PI, 0f),
            Shapes.RoundedRect(12, 66, 30, 46, 12),
            Shapes.RoundedRect(86, 66, 30, 46, 12));
        if (on)
            return Draw("beat-icon-headphone-on", shape);
        var slash = Shapes.Capsule(new(18, 18), new(110, 110), 12);
        var gap = Shapes.Capsule(new(18, 18), new(110, 110), 28);
        return Draw("beat-icon-headphone-off", Shapes.Union(Shapes.Subtract(shape, gap), slash));
    }

    public static Sprite Lock()
    {
        var shackle = Shapes.Arc(new Vector2(64, 52), 26, 14, -MathF.PI, 0f);
        var legs = Shapes.Union(Shapes.RoundedRect(31, 50, 14, 16, 0), Shapes.RoundedRect(83, 50, 14, 16, 0));
        var body = Shapes.Subtract(Shapes.RoundedRect(20, 60, 88, 58, 14),
            Shapes.Union(Shapes.Circle(new Vector2(64, 82), 9), Shapes.Capsule(new(64, 84), new(64, 102), 8)));
        return Draw("beat-icon-lock", Shapes.Union(shackle, legs, body));
    }

    /// <summary>A video screen with a play mark: "watch an advertisement".</summary>
    public static Sprite Video()
    {
        var screen = Shapes.Subtract(Shapes.RoundedRect(6, 22, 116, 84, 18), Shapes.Polygon([new(50, 42), new(50, 86), new(88, 64)]));
        return Draw("beat-icon-video", screen);
    }

    /// <summary>A fat arrow pointing right, for the how-to-play steps.</summary>
    public static Sprite Arrow() =>
        Draw("beat-icon-arrow", Shapes.Polygon([new(8, 48), new(70, 48), new(70, 20), new(122, 64), new(70, 108), new(70, 80), new(8, 80)]));

    private static Sprite Draw(string name, Func<Vector2, float> shape)
    {
        var painter = new Painter(Size, Size);
        painter.Fill(shape, Color.White);
        return new Sprite(painter.ToTexture(name), pixelsPerUnit: NativePixelsPerUnit) { Name = name };
    }
}
