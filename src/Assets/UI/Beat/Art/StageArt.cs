using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.UI.Beat.Art;

/// <summary>What each stage place stands on and is lit by, in both themes, and the white pieces the stage tints.</summary>
public static class StageArt
{
    /// <summary>A round drum stage seen from the front: a bright top face, a candy side band with bulbs.</summary>
    public static Sprite PedestalNormal()
    {
        var painter = new Painter(256, 120);
        var top = Ellipse(new Vector2(128, 40), 120, 30);
        var body = Shapes.Union(Ellipse(new Vector2(128, 78), 120, 30), Shapes.RoundedRect(8, 40, 240, 38, 0));
        painter.Fill(p => body(p - new Vector2(0, 6)), Color.FromHex("#7A2A6A").WithAlpha(0.35f), softness: 8f);
        painter.Fill(body, p => Color.Lerp(Color.FromHex("#FF6F91"), Color.FromHex("#D9427A"), (p.Y - 40f) / 68f));
        for (var i = 0; i < 9; i++)
        {
            var angle = MathF.PI * (0.1f + 0.8f * i / 8f);
            var at = new Vector2(128 - 112 * MathF.Cos(angle), 64 + 24 * MathF.Sin(angle));
            painter.Fill(Shapes.Circle(at, 6), Color.FromHex("#FFF3B0"), softness: 1.5f);
        }
        painter.Fill(top, p => Color.Lerp(Color.FromHex("#FFF6D8"), Color.FromHex("#FFD67A"), (p.Y - 10f) / 60f));
        painter.Fill(EllipseRing(new Vector2(128, 40), 120, 30, 4f), Color.FromHex("#FFB21E"));
        return Finish(painter, "beat-pedestal-normal");
    }

    /// <summary>A cracked, mossy grave slab of cold stone.</summary>
    public static Sprite PedestalHorror()
    {
        var painter = new Painter(256, 120);
        var top = Ellipse(new Vector2(128, 42), 118, 28);
        var body = Shapes.Union(Ellipse(new Vector2(128, 76), 116, 28), Shapes.RoundedRect(10, 42, 236, 34, 0));
        painter.Fill(p => body(p - new Vector2(0, 6)), Color.Black.WithAlpha(0.5f), softness: 8f);
        painter.Fill(body, p => Color.Lerp(Color.FromHex("#3B3350"), Color.FromHex("#221C31"), (p.Y - 42f) / 62f));
        painter.Fill(top, p => Color.Lerp(Color.FromHex("#7C7396"), Color.FromHex("#554C6E"), (p.Y - 14f) / 56f));
        painter.Fill(Shapes.Union(
            Shapes.Capsule(new(70, 30), new(92, 44), 2.5f), Shapes.Capsule(new(92, 44), new(86, 58), 2.5f),
            Shapes.Capsule(new(168, 26), new(150, 40), 2.5f), Shapes.Capsule(new(150, 40), new(162, 52), 2f),
            Shapes.Capsule(new(40, 70), new(54, 90), 2f), Shapes.Capsule(new(200, 66), new(214, 88), 2f)), Color.FromHex("#1A1526"));
        painter.Fill(Shapes.Union(Ellipse(new Vector2(40, 52), 18, 7), Ellipse(new Vector2(210, 48), 22, 8), Ellipse(new Vector2(120, 68), 14, 5)),
            Color.FromHex("#4F7A3E").WithAlpha(0.85f));
        painter.Fill(EllipseRing(new Vector2(128, 42), 118, 28, 3f), BeatColors.HorrorRim.WithAlpha(0.7f));
        return Finish(painter, "beat-pedestal-horror");
    }

    /// <summary>A white cone of light, bright and narrow near the top (softened at its very edge), wide and gone at the bottom; images tint it.</summary>
    public static Sprite Beam()
    {
        var painter = new Painter(192, 384);
        painter.Fill(Shapes.Polygon([new(80, 0), new(112, 0), new(186, 384), new(6, 384)]),
            p => Color.White.WithAlpha(0.7f * MathF.Pow(1f - p.Y / 384f, 1.4f) * (1f - MathF.Abs(p.X - 96f) / 110f) * MathF.Min(1f, p.Y / 60f)),
            softness: 14f);
        return Finish(painter, "beat-beam");
    }

    /// <summary>A soft round pool of light for the floor under a character.</summary>
    public static Sprite Glow()
    {
        var painter = new Painter(128, 128);
        painter.Fill(Shapes.Circle(new Vector2(64, 64), 34), Color.White, softness: 60f);
        return Finish(painter, "beat-glow");
    }

    /// <summary>A thick white ring that a radial fill drains: the beat period on the replay button.</summary>
    public static Sprite Ring()
    {
        var painter = new Painter(192, 192);
        painter.Fill(Shapes.Ring(new Vector2(96, 96), 84, 20), Color.White);
        return Finish(painter, "beat-ring");
    }

    /// <summary>A raised square tile (face over a darker lip), nine-sliced, for palette icons.</summary>
    public static Sprite Tile()
    {
        var painter = new Painter(96, 104);
        painter.Fill(Shapes.RoundedRect(0, 8, 96, 96, 26), new Color(0.7f, 0.7f, 0.7f));
        painter.Fill(Shapes.RoundedRect(0, 0, 96, 94, 26), p => Color.Lerp(Color.White, new Color(0.9f, 0.9f, 0.9f), p.Y / 94f));
        painter.Fill(Shapes.RoundedRect(14, 6, 68, 10, 5), new Color(1f, 1f, 1f, 0.5f));
        return new Sprite(painter.ToTexture("beat-tile")) { Border = new Vector4(32, 40, 32, 32), Name = "beat-tile" };
    }

    public static Func<Vector2, float> Ellipse(Vector2 centre, float rx, float ry) => p =>
    {
        var q = (p - centre) / new Vector2(rx, ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    };

    private static Func<Vector2, float> EllipseRing(Vector2 centre, float rx, float ry, float thickness)
    {
        var ellipse = Ellipse(centre, rx, ry);
        return p => MathF.Abs(ellipse(p)) - thickness / 2f;
    }

    private static Sprite Finish(Painter painter, string name) => new(painter.ToTexture(name)) { Name = name };
}
