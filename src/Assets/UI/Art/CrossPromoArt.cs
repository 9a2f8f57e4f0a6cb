using System.Numerics;
using Engine.Graphics;

namespace Assets.UI.Art;

/// <summary>
/// The built-in "more game" house banners, one per size, in the game's night-sky look: a purple gradient with
/// stars, a stage glow, floating notes and a round play button. Painted at half their pixel size.
/// </summary>
public static class CrossPromoArt
{
    public static Sprite HouseBanner(int width, int height, string name)
    {
        var w = width / 2;
        var h = height / 2;
        var painter = new Painter(w, h);
        var radius = h * 0.12f;
        painter.Fill(Shapes.RoundedRect(0, 0, w, h, radius), p => Color.Lerp(UiPalette.SkyTop, UiPalette.SkyBottom, p.Y / h));
        painter.Fill(Shapes.Circle(new Vector2(w * 0.3f, h * 1.05f), h * 0.55f), new Color(1f, 0.55f, 0.35f, 0.35f), softness: h * 0.3f);
        for (var i = 0; i < 14; i++)
        {
            var star = new Vector2(w * ((i * 0.137f + 0.05f) % 1f), h * ((i * 0.311f + 0.08f) % 0.7f));
            painter.Fill(Shapes.Star(star, h * 0.035f, h * 0.014f), new Color(1f, 0.95f, 0.7f, 0.8f));
        }
        Note(painter, new Vector2(w * 0.16f, h * 0.58f), h * 0.2f, UiPalette.Title);
        Note(painter, new Vector2(w * 0.34f, h * 0.42f), h * 0.14f, UiPalette.Accent);
        Note(painter, new Vector2(w * 0.5f, h * 0.62f), h * 0.17f, UiPalette.Danger);
        var button = new Vector2(w * 0.8f, h * 0.5f);
        var size = h * 0.28f;
        painter.Fill(Shapes.Circle(button + new Vector2(0, size * 0.08f), size), UiPalette.Shadow);
        painter.Fill(Shapes.Circle(button, size), UiPalette.Success);
        painter.Fill(Shapes.Polygon([button + new Vector2(-size * 0.32f, -size * 0.45f), button + new Vector2(size * 0.5f, 0), button + new Vector2(-size * 0.32f, size * 0.45f)]),
            Color.White);
        painter.Fill(Shapes.Subtract(Shapes.RoundedRect(0, 0, w, h, radius), Shapes.RoundedRect(6, 6, w - 12, h - 12, radius - 6)), UiPalette.Primary);
        return new Sprite(painter.ToTexture(name), pivot: Vector2.Zero) { Name = name };
    }

    /// <summary>The icon strip's frame: a rounded panel with a bright rim, nine-sliced.</summary>
    public static Sprite StripFrame()
    {
        var painter = new Painter(128, 128);
        painter.Fill(Shapes.RoundedRect(0, 0, 128, 128, 40), UiPalette.Primary);
        painter.Fill(Shapes.RoundedRect(8, 8, 112, 112, 32), p => Color.Lerp(UiPalette.SkyTop, UiPalette.SkyBottom, p.Y / 128f));
        return new Sprite(painter.ToTexture("strip-frame")) { Border = new Vector4(48, 48, 48, 48), Name = "strip-frame" };
    }

    /// <summary>An eighth note; y grows downwards, so the head sits below the flag.</summary>
    private static void Note(Painter painter, Vector2 head, float size, Color color)
    {
        var stemTop = head + new Vector2(size * 0.45f, -size * 1.6f);
        painter.Fill(Shapes.Union(
            Shapes.Circle(head, size * 0.5f),
            Shapes.Capsule(head + new Vector2(size * 0.45f, 0), stemTop, size * 0.16f),
            Shapes.Capsule(stemTop, stemTop + new Vector2(size * 0.6f, size * 0.5f), size * 0.16f)), color);
    }
}
