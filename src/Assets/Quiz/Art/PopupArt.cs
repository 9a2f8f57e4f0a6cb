/*
 * Paints two popup pictures, each layered back to front so that later fills cover earlier ones.
 * CorrectBurst works straight on a Painter and turns its pixels into a texture and sprite itself,
 * while LoseCloud adds parts to an EmojiBrush and lets Finish produce the sprite. Coordinates are
 * pixels with y growing downwards.
 */
using System.Numerics;
using Assets.UI;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.Quiz.Art;

/// <summary>The result popups' pictures: the sunburst behind a recognised character, the rain cloud of a lost question.</summary>
public static class PopupArt
{
    /// <summary>
    /// The rays and centre follow this size, but the glow's radius and the sparkles' positions are
    /// fixed pixels that suit 384.
    /// </summary>
    private const int BurstSize = 384;
    private const int Rays = 14;

    /// <summary>Golden rays fading outwards around a soft white glow, with sparkles; no outline, so it glows.</summary>
    public static Sprite CorrectBurst()
    {
        var painter = new Painter(BurstSize, BurstSize);
        var centre = new Vector2(BurstSize / 2f);
        var reach = BurstSize / 2f - 4f;
        for (var i = 0; i < Rays; i++)
        {
            var angle = i * MathF.Tau / Rays;
            // Half a ray's angle: each ray fills 55% of its slot, about 14 of 25.7 degrees,
            // leaving gaps between rays.
            var half = MathF.PI / Rays * 0.55f;
            var ray = Shapes.Polygon([centre, centre + reach * Direction(angle - half), centre + reach * Direction(angle + half)]);
            // Opacity falls from 0.8 at the centre to 0 at reach, 188 pixels out; halfway it is
            // 0.4.
            painter.Fill(ray, p => UiPalette.Title.WithAlpha(0.8f * (1f - Vector2.Distance(p, centre) / reach)), softness: 3f);
        }
        painter.Fill(Shapes.Circle(centre, 96), p => Color.Lerp(Color.White, UiPalette.Title, Vector2.Distance(p, centre) / 130f).WithAlpha(0.85f), softness: 60f);
        foreach (var (x, y, r) in new[] { (70f, 84f, 22f), (312f, 66f, 16f), (330f, 286f, 24f), (54f, 300f, 14f), (192f, 28f, 12f), (352f, 176f, 10f) })
            painter.Fill(EmojiShapes.Star(new Vector2(x, y), r, r * 0.3f, 4), Color.White);
        return new Sprite(painter.ToTexture("quiz-correct-burst")) { Name = "quiz-correct-burst" };
    }

    /// <summary>A sad grey cloud raining, 256 pixels, in the emoji's outlined look.</summary>
    public static Sprite LoseCloud()
    {
        var brush = new EmojiBrush();
        var rain = UiPalette.Accent;
        // Drops go first so the cloud, whose base is at y 172, covers the tips of the two higher
        // ones at 166 and 170.
        foreach (var (x, y) in new[] { (70f, 196f), (118f, 224f), (166f, 200f), (206f, 226f) })
            brush.Part(Shapes.Union(Shapes.Circle(new(x, y), 12), Shapes.Polygon([new(x - 11, y - 4), new(x, y - 30), new(x + 11, y - 4)])), rain, 6f);
        var cloud = Shapes.Union(Shapes.Circle(new(86, 112), 52), Shapes.Circle(new(150, 92), 64), Shapes.Circle(new(204, 128), 40),
            Shapes.RoundedRect(30, 110, 200, 62, 31));
        brush.Part(cloud, Color.FromHex("#B7C2DA")).Shine(new(120, 58), 24, 10, -0.2f);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new Vector2(128 + side * 30, 122);
            brush.Ink(EmojiShapes.Ellipse(eye, 8, 11)).Flat(Shapes.Circle(eye + new Vector2(-3, -4), 3.4f), Color.White);
            brush.Ink(Shapes.Capsule(eye + new Vector2(-side * 2, -22), eye + new Vector2(side * 12, -26), 5));
        }
        // With y downwards, negative angles are the circle's upper half, which makes the mouth a
        // frown.
        brush.Ink(Shapes.Arc(new(128, 164), 16, 6, -MathF.PI + 0.5f, -0.5f));
        brush.Part(Shapes.Union(Shapes.Circle(new(170, 142), 7), Shapes.Polygon([new(164, 140), new(170, 126), new(176, 140)])), rain, 4f);
        return brush.Finish("quiz-lose-cloud");
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
