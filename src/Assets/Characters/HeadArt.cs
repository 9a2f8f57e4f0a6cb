/*
 * Builds the head from back to front: first the crown's ears, horns or hair, then the skull
 * ellipse, then inner details and a highlight, and finally the horror marks. That order lets the
 * skull cover the roots of the crown. Proportions follow the head radii, but many crown parts have
 * fixed sizes, so they look relatively larger on a small head.
 */
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>The head and what grows on it, drawn as one silhouette in the head bone's space (neck at 0).</summary>
public static class HeadArt
{
    public static void Draw(CharacterDesign d, SkinStyle s, Drawing head)
    {
        var rx = d.HeadRadiusX;
        var ry = d.HeadRadiusY;
        // The centre lies one radius above the neck, so the skull spans y = 0 to 2ry. The crown
        // shapes are placed from top and must reach below the skull's edge to look attached.
        var cy = ry;
        var top = 2f * ry;
        switch (d.Crown)
        {
            case Crown.PointyEars:
                for (var side = -1; side <= 1; side += 2)
                    head.Polygon([new(side * rx * 0.25f, top - 10f), new(side * rx * 0.95f, top + 34f), new(side * rx * 0.8f, cy + ry * 0.35f)], s.Skin);
                break;
            case Crown.RoundEars:
                for (var side = -1; side <= 1; side += 2)
                    head.Ellipse(side * rx * 0.7f, cy + ry * 0.78f, 26f, 26f, s.Skin);
                break;
            case Crown.BunnyEars:
                // Oval turns counter-clockwise for positive angles, so negating side makes both
                // ears lean outwards: the right one gets -14 degrees.
                for (var side = -1; side <= 1; side += 2)
                    head.Polygon(Geometry.Oval(side * rx * 0.38f, top + 36f, 20f, 56f, -side * 14f), s.Skin);
                break;
            case Crown.Horns:
                for (var side = -1; side <= 1; side += 2)
                    head.Polygon([new(side * rx * 0.32f, top - 14f), new(side * rx * 0.68f, top - 30f), new(side * rx * 0.72f, top + 28f)], s.Accent);
                break;
            case Crown.Bobble:
                // The ball covers top + 8 to top + 52 and so hides the stalk's end at top + 22.
                head.Line(new(0f, top - 6f), new(0f, top + 22f), 8f, s.Outline).Ellipse(0f, top + 30f, 22f, 22f, s.Accent);
                break;
            case Crown.Pigtails:
                for (var side = -1; side <= 1; side += 2)
                    head.Ellipse(side * rx * 0.98f, cy + ry * 0.55f, 26f, 30f, s.Accent);
                break;
            case Crown.Tuft:
                head.Polygon(Geometry.Oval(-14f, top + 12f, 10f, 22f, 30f), s.Skin)
                    .Polygon(Geometry.Oval(0f, top + 18f, 11f, 26f, 0f), s.Skin)
                    .Polygon(Geometry.Oval(14f, top + 12f, 10f, 22f, -30f), s.Skin);
                break;
            case Crown.Leaf:
                head.Line(new(0f, top - 6f), new(4f, top + 20f), 7f, s.Shade, outlined: true)
                    .Polygon(Geometry.Oval(22f, top + 30f, 26f, 12f, 25f), s.Accent);
                break;
            case Crown.Crest:
                // Fans three ovals out from the middle, 16 units and 28 degrees apart; only the
                // central one takes the accent colour.
                for (var i = -1; i <= 1; i++)
                    head.Polygon(Geometry.Oval(i * 16f, top + 14f, 11f, 30f, -i * 28f), i == 0 ? s.Accent : s.Skin);
                break;
        }
        head.Ellipse(0f, cy, rx, ry, s.Skin).Layer();
        Inner(d, s, head, rx, ry, top);
        // Marks come last so that they lie over the highlight as well as the skin.
        if (s.Horror)
            HorrorMarks.OnHead(head, d, s);
    }

    /// <summary>Inner ears and the like, drawn over the silhouette without their own edge.</summary>
    private static void Inner(CharacterDesign d, SkinStyle s, Drawing head, float rx, float ry, float top)
    {
        // These positions echo the ear shapes in Draw, so move both together. Crowns without a
        // case here receive only the highlight.
        switch (d.Crown)
        {
            case Crown.PointyEars:
                for (var side = -1; side <= 1; side += 2)
                    head.Polygon([new(side * rx * 0.5f, top + 2f), new(side * rx * 0.86f, top + 22f), new(side * rx * 0.78f, top - 8f)], s.Cheek, outlined: false);
                break;
            case Crown.RoundEars:
                // The outer ear is centred at 1.78ry with radius 26; this one sits slightly higher
                // and half as large, leaving a rim of skin.
                for (var side = -1; side <= 1; side += 2)
                    head.Ellipse(side * rx * 0.72f, ry * 1.82f, 13f, 13f, s.Cheek, outlined: false);
                break;
            case Crown.BunnyEars:
                for (var side = -1; side <= 1; side += 2)
                    head.Polygon(Geometry.Oval(side * rx * 0.4f, top + 44f, 9f, 38f, -side * 14f), s.Cheek, outlined: false);
                break;
        }
        head.Ellipse(-rx * 0.35f, ry * 1.62f, rx * 0.22f, ry * 0.12f, Highlight(s), outlined: false);
    }

    private static Color Highlight(SkinStyle s) => s.Horror ? s.Shade.WithAlpha(0.6f) : Color.White.WithAlpha(0.35f);
}
