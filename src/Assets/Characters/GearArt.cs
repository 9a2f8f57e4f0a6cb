/*
 * Draws the instrument named by the design's signature onto the belly drawing, after the belly
 * itself. Widths scale with BodyWidth, while heights are mostly fixed units around an anchor at
 * 40% of BodyHeight. Keyboard and keytar share one routine; a signature without a case adds
 * nothing.
 */
using System.Numerics;
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>Instruments worn on the belly, in the body bone's space: drum, bongos, speaker, keys, bellows, strings.</summary>
public static class GearArt
{
    /// <summary>
    /// FigureArt asks this before calling Draw, so a new instrument needs both an entry here and a
    /// case in the switch.
    /// </summary>
    public static bool CoversBelly(Signature signature) => signature is Signature.Drum or Signature.Bongos or Signature.Speaker
        or Signature.Keyboard or Signature.Accordion or Signature.Keytar or Signature.Ukulele or Signature.Flute;

    public static void Draw(CharacterDesign d, SkinStyle s, Drawing belly)
    {
        var w = d.BodyWidth;
        var y = d.BodyHeight * 0.4f;
        switch (d.Signature)
        {
            case Signature.Drum:
                belly.RoundedRect(-w * 0.34f, y - 30f, w * 0.68f, 56f, 10f, s.Accent).Ellipse(0f, y + 26f, w * 0.34f, 12f, s.Belly).Layer();
                // Six points 0.112w apart span -0.28w to 0.28w, alternating high and low to form
                // the zigzag lacing.
                belly.Polyline([.. Enumerable.Range(0, 6).Select(i => new Vector2(-w * 0.28f + i * w * 0.112f, i % 2 == 0 ? y + 20f : y - 24f))], 4f, s.Outline);
                break;
            case Signature.Bongos:
                belly.RoundedRect(-w * 0.4f, y - 26f, w * 0.38f, 48f, 12f, s.Accent).RoundedRect(w * 0.04f, y - 22f, w * 0.34f, 42f, 12f, s.Accent)
                    .Layer().Ellipse(-w * 0.21f, y + 22f, w * 0.19f, 8f, s.Belly).Ellipse(w * 0.21f, y + 20f, w * 0.17f, 8f, s.Belly);
                break;
            case Signature.Speaker:
                belly.RoundedRect(-w * 0.3f, y - 40f, w * 0.6f, 84f, 14f, s.Shade).Layer()
                    .Ellipse(0f, y - 6f, 26f, 26f, s.Outline).Ellipse(0f, y - 6f, 12f, 12f, s.Accent, outlined: false)
                    .Ellipse(0f, y + 30f, 9f, 9f, s.Outline).Ellipse(0f, y + 30f, 4f, 4f, s.Accent, outlined: false);
                break;
            case Signature.Keyboard:
            case Signature.Keytar:
                Keys(d, s, belly, y, d.Signature == Signature.Keytar);
                break;
            case Signature.Accordion:
                belly.RoundedRect(-w * 0.36f, y - 34f, w * 0.72f, 66f, 8f, s.Accent).Layer();
                // Starts at 1 and stops at 5 to draw only the inner folds; 0 and 6 would fall on
                // the box's own edges. The end plates then overlap the box by 0.06w on each side.
                for (var i = 1; i < 6; i++)
                    belly.Line(new(-w * 0.36f + i * w * 0.12f, y - 30f), new(-w * 0.36f + i * w * 0.12f, y + 28f), 4f, s.Outline);
                belly.RoundedRect(-w * 0.44f, y - 30f, w * 0.14f, 58f, 4f, s.Teeth).RoundedRect(w * 0.3f, y - 30f, w * 0.14f, 58f, 4f, s.Teeth);
                break;
            case Signature.Ukulele:
                belly.Line(new(w * 0.04f, y - 8f), new(w * 0.46f, y + 44f), 12f, s.Shade, outlined: true)
                    .Ellipse(-w * 0.06f, y - 22f, 30f, 26f, s.Accent).Ellipse(w * 0.06f, y - 6f, 22f, 20f, s.Accent).Layer()
                    .Ellipse(-w * 0.01f, y - 14f, 8f, 8f, s.Outline, outlined: false);
                break;
            case Signature.Flute:
                belly.Line(new(-w * 0.5f, y - 16f), new(w * 0.5f, y + 30f), 14f, s.Metal, outlined: true).Layer();
                // The holes follow the tube's slope: it rises 46 over a width of w, so a step of
                // 0.13w needs about 6 units of height whatever the body's width.
                for (var i = 0; i < 4; i++)
                    belly.Ellipse(-w * 0.16f + i * w * 0.13f, y - 1f + i * 6f, 3.5f, 3.5f, s.Outline, outlined: false);
                break;
        }
    }

    private static void Keys(CharacterDesign d, SkinStyle s, Drawing belly, float y, bool keytar)
    {
        var w = d.BodyWidth * (keytar ? 0.96f : 0.8f);
        var left = -w / 2f;
        belly.RoundedRect(left, y - 28f, w, 46f, 8f, s.Accent);
        if (keytar)
            belly.RoundedRect(left - 24f, y - 20f, 34f, 22f, 8f, s.Accent);
        belly.Layer();
        var keys = keytar ? 7 : 6;
        // Leaves a margin of 6 at both ends. A keytar on a body 100 wide is 96 across, so each of
        // its 7 keys gets 12 and is drawn 10 wide, with a gap of 1 on either side.
        var key = (w - 12f) / keys;
        for (var i = 0; i < keys; i++)
            belly.RoundedRect(left + 6f + i * key + 1f, y - 22f, key - 2f, 30f, 2f, s.Teeth, outlined: false);
        for (var i = 0; i < keys - 1; i++)
        {
            // Dark keys are centred on the seams between light ones, and every third seam is left
            // bare. Six light keys have five seams, of which number 2 is skipped, leaving four
            // dark keys.
            if (i % 3 != 2)
                belly.RoundedRect(left + 6f + (i + 1) * key - key * 0.22f, y - 6f, key * 0.44f, 14f, 2f, s.Outline, outlined: false);
        }
        // The knob sits on the neck added above. A blend weight of 0 keeps the pure glow colour in
        // the horror skin.
        if (keytar)
            belly.Ellipse(left - 8f, y - 9f, 6f, 6f, Color.Lerp(s.Glow, s.Accent, s.Horror ? 0f : 0.5f), outlined: false);
    }

}
