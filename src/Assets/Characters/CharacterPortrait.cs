using System.Numerics;
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// The palette icon of a character: its head and shoulders in one skin, on a transparent square, painted when its
/// pixels are first read (a skin's icons are only needed by the modes that show that skin).
/// </summary>
public static class CharacterPortrait
{
    public const int Size = 192;

    /// <summary>Empty border, in pixels, so outlines and gear are never cut at the icon's edge.</summary>
    private const int Margin = 6;

    public static Sprite Paint(CharacterFigure figure, FigureSkin skin)
    {
        var design = figure.Design;
        var layout = CharacterLayout.Of(design);
        var top = figure.Data.Height;
        var bottom = layout.NeckY - design.BodyHeight * 0.12f;
        var span = MathF.Max(top - bottom, design.HeadWidth * 1.45f) * Size / (Size - 2f * Margin);
        var centre = new Vector2(0f, (top + bottom) / 2f);
        var name = $"icon-{design.Name.ToLowerInvariant()}-{skin.Name.ToLowerInvariant()}";
        byte[] PaintPixels()
        {
            var target = new ShapeRasteriser(Size, Size);
            FigurePainter.Paint(target, FigurePainter.Posed(figure.Data, skin.Name), skin, FigurePainter.Frame(centre, span, Size));
            return target.ToBytes();
        }
        return new Sprite(new Texture2D(Size, Size, PaintPixels) { Name = name }) { Name = name };
    }
}
