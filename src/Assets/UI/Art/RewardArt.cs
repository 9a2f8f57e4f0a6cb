/*
 * Paints the currency pictures and their glow by stacking fills on a fresh Painter, then turning
 * the result into a named sprite. Later fills lie over earlier ones, so each method works from the
 * rearmost layer to the highlights and its calls cannot be reordered. Coin and Diamond share one
 * canvas size and one density through Draw, while Burst builds a larger sprite at the default
 * density.
 */
using System.Numerics;
using Engine.Graphics;

namespace Assets.UI.Art;

/// <summary>The currency pictures: a gold coin stamped with a music note, and a faceted blue diamond. 128 pixels, shown at 80 units.</summary>
public static class RewardArt
{
    private const int Size = 128;
    private const float NativePixelsPerUnit = 160f;

    public static Sprite Coin()
    {
        var painter = new Painter(Size, Size);
        var centre = new Vector2(64, 66);
        // The dark disc sits 4 pixels lower than the face, leaving a crescent as the coin's edge.
        // Its lowest point is 66 + 4 + 58 = 128, exactly the canvas bottom.
        painter.Fill(Shapes.Circle(centre + new Vector2(0, 4), 58), Color.FromHex("#B8741A"));
        painter.Fill(Shapes.Circle(centre, 58), p => Color.Lerp(Color.FromHex("#FFE27A"), Color.FromHex("#F2A81D"), p.Y / Size));
        painter.Fill(Shapes.Ring(centre, 44, 6), Color.FromHex("#D98A12"));
        var note = Shapes.Union(
            Shapes.Circle(new Vector2(54, 86), 13),
            Shapes.Capsule(new Vector2(64, 86), new Vector2(64, 38), 7),
            Shapes.Polygon([new(60, 34), new(86, 44), new(86, 58), new(60, 48)]));
        painter.Fill(note, Color.FromHex("#C77A0E"));
        painter.Fill(Shapes.Capsule(new Vector2(30, 40), new Vector2(44, 26), 7), new Color(1f, 1f, 1f, 0.55f));
        return Draw(painter, "reward-coin");
    }

    public static Sprite Diamond()
    {
        var painter = new Painter(Size, Size);
        Vector2[] outline = [new(18, 46), new(40, 20), new(88, 20), new(110, 46), new(64, 112)];
        painter.Fill(Shapes.Polygon(outline), Color.FromHex("#2F7FD8"));
        // The lower triangle and the two facets below cover most of the outline; the base colour
        // stays visible only in the upper corners, as the shaded sides.
        painter.Fill(Shapes.Polygon([new(18, 46), new(110, 46), new(64, 112)]), Color.FromHex("#3FA6F5"));
        painter.Fill(Shapes.Polygon([new(40, 20), new(88, 20), new(76, 46), new(52, 46)]), Color.FromHex("#9FE0FF"));
        painter.Fill(Shapes.Polygon([new(52, 46), new(76, 46), new(64, 112)]), Color.FromHex("#6CC8FF"));
        painter.Fill(Shapes.Capsule(new Vector2(44, 30), new Vector2(36, 42), 4), new Color(1f, 1f, 1f, 0.8f));
        return Draw(painter, "reward-diamond");
    }

    /// <summary>The reward panel's backing: a glowing burst behind the item.</summary>
    public static Sprite Burst()
    {
        var painter = new Painter(256, 256);
        var centre = new Vector2(128, 128);
        painter.Fill(Shapes.Circle(centre, 110), new Color(1f, 0.95f, 0.6f, 0.5f), softness: 60f);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6f;
            // Rays are 30 degrees apart. Length 124 plus half the 7-pixel thickness reaches 127.5,
            // just inside the 128-pixel half canvas.
            var tip = centre + 124f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            painter.Fill(Shapes.Capsule(centre, tip, 7), new Color(1f, 0.9f, 0.45f, 0.35f), softness: 6f);
        }
        return new Sprite(painter.ToTexture("reward-burst")) { Name = "reward-burst" };
    }

    private static Sprite Draw(Painter painter, string name) =>
        new(painter.ToTexture(name), pixelsPerUnit: NativePixelsPerUnit) { Name = name };
}
