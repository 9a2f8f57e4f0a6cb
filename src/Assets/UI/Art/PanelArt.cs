using System.Numerics;
using Engine.Graphics;

namespace Assets.UI.Art;

/// <summary>White nine-slice pieces that images tint: panels, raised buttons, soft shadows and round pills.</summary>
public static class PanelArt
{
    public static Sprite Panel()
    {
        var painter = new Painter(128, 128);
        painter.Fill(Shapes.RoundedRect(0, 0, 128, 128, 44), Color.White);
        return Sliced(painter.ToTexture("ui-panel"), new Vector4(48, 48, 48, 48));
    }

    /// <summary>A face over a darker lip, lit from above, so the button reads as raised.</summary>
    public static Sprite Button()
    {
        var painter = new Painter(128, 140);
        painter.Fill(Shapes.RoundedRect(0, 12, 128, 128, 44), new Color(0.68f, 0.68f, 0.68f));
        painter.Fill(Shapes.RoundedRect(0, 0, 128, 126, 44), p => Color.Lerp(Color.White, new Color(0.9f, 0.9f, 0.9f), p.Y / 126f));
        painter.Fill(Shapes.RoundedRect(18, 10, 92, 22, 11), new Color(1f, 1f, 1f, 0.45f));
        return Sliced(painter.ToTexture("ui-button"), new Vector4(48, 60, 48, 48));
    }

    /// <summary>A blurred rounded rectangle drawn behind panels and buttons.</summary>
    public static Sprite Shadow()
    {
        var painter = new Painter(160, 160);
        painter.Fill(Shapes.RoundedRect(28, 28, 104, 104, 36), Color.White, softness: 28f);
        return Sliced(painter.ToTexture("ui-shadow"), new Vector4(72, 72, 72, 72));
    }

    public static Sprite Circle()
    {
        var painter = new Painter(128, 128);
        painter.Fill(Shapes.Circle(new Vector2(64, 64), 63), Color.White);
        return new Sprite(painter.ToTexture("ui-circle")) { Name = "circle" };
    }

    /// <summary>The background of a settings row: a pill with a light rim.</summary>
    public static Sprite Pill(Color face, string name)
    {
        var painter = new Painter(128, 96);
        painter.Fill(Shapes.RoundedRect(0, 6, 128, 90, 45), face * new Color(0.75f, 0.75f, 0.75f));
        painter.Fill(Shapes.RoundedRect(0, 0, 128, 88, 44), face);
        painter.Fill(Shapes.RoundedRect(16, 8, 96, 16, 8), new Color(1f, 1f, 1f, 0.35f));
        return Sliced(painter.ToTexture(name), new Vector4(48, 48, 48, 44));
    }

    private static Sprite Sliced(Texture2D texture, Vector4 border) => new(texture) { Border = border, Name = texture.Name };
}
