/*
 * Builds two drawings in the body bone's space: feet, body shape and any horror stitches go into
 * one, the belly patch into the other. Sizes are fractions of the design's width and height, so
 * one set of formulas fits all proportions. Feet and body share an open layer, which puts all
 * their outlines behind all their fills.
 */
using System.Numerics;

namespace Assets.Characters;

/// <summary>The body, its feet and the soft patch on the belly, in the body bone's space (feet at 0).</summary>
public static class BodyArt
{
    public static void Draw(CharacterDesign d, SkinStyle s, Drawing body, Drawing belly)
    {
        var w = d.BodyWidth;
        var h = d.BodyHeight;
        // Feet come first so the body's fill covers their tops. Centred at y 9 with radius 12,
        // they reach from -3 to 21.
        body.Ellipse(-w * 0.22f, 9f, w * 0.17f, 12f, s.Shade).Ellipse(w * 0.22f, 9f, w * 0.17f, 12f, s.Shade);
        switch (d.Body)
        {
            case BodyShape.Bean:
                body.Ellipse(0f, h * 0.52f, w / 2f, h * 0.5f, s.Skin);
                break;
            case BodyShape.Pear:
                body.Ellipse(0f, h * 0.4f, w / 2f, h * 0.4f, s.Skin).Ellipse(0f, h * 0.68f, w * 0.34f, h * 0.32f, s.Skin);
                break;
            case BodyShape.Tall:
                body.RoundedRect(-w / 2f, 8f, w, h - 8f, w * 0.45f, s.Skin);
                break;
            case BodyShape.Block:
                body.RoundedRect(-w / 2f, 8f, w, h - 8f, w * 0.24f, s.Skin);
                break;
            case BodyShape.Bell:
                body.Ellipse(0f, h * 0.62f, w * 0.34f, h * 0.38f, s.Skin)
                    .Polygon([new(-w / 2f, 10f), new(w / 2f, 10f), new(w * 0.3f, h * 0.7f), new(-w * 0.3f, h * 0.7f)], s.Skin)
                    .Ellipse(0f, 14f, w / 2f, 14f, s.Skin);
                break;
            default:
                body.Ellipse(0f, h * 0.45f, w / 2f, h * 0.45f, s.Skin);
                // Five bumps along the hem, centred from -0.4w to 0.4w. At width 184 the outer
                // ones end near 96, just past the body's own 92.
                for (var i = -2; i <= 2; i++)
                    body.Ellipse(i * w * 0.2f, 10f, w * 0.12f, 12f, s.Skin);
                break;
        }
        // Layer() closes the body first, so outlines added with the stitches land over its fill.
        if (s.Horror)
            HorrorMarks.Stitches(body.Layer(), new Vector2(-w * 0.32f, h * 0.8f), new Vector2(-w * 0.1f, h * 0.55f), s);
        if (!GearArt.CoversBelly(d.Signature))
            belly.Ellipse(0f, h * 0.42f, w * 0.3f, h * 0.28f, s.Belly, outlined: false);
    }
}
