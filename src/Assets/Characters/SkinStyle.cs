using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// The colours one skin paints a design with. The horror look keeps every shape and darkens and drains the
/// colours towards a bruised purple, so the figure is recognisably the same character gone wrong.
/// </summary>
public sealed record SkinStyle(
    bool Horror,
    Color Outline,
    Color Skin,
    Color Belly,
    Color Accent,
    Color Shade,
    Color EyeWhite,
    Color Iris,
    Color Glow,
    Color MouthInside,
    Color Tongue,
    Color Teeth,
    Color Cheek,
    Color Metal,
    Color Shadow)
{
    public const float OutlineWidth = 5f;

    private static readonly Color Ink = Color.FromHex("#2A1650");
    private static readonly Color Bruise = Color.FromHex("#2B2140");

    public static SkinStyle Normal(CharacterDesign design) => new(
        false,
        Ink,
        design.Skin,
        design.Belly,
        design.Accent,
        Color.Lerp(design.Skin, Ink, 0.22f),
        Color.White,
        Ink,
        Color.White,
        Color.FromHex("#6A1238"),
        Color.FromHex("#FF7A9A"),
        Color.White,
        Color.FromHex("#FF6F91").WithAlpha(0.55f),
        Color.FromHex("#C9D2E8"),
        Color.FromHex("#12062E").WithAlpha(0.28f));

    public static SkinStyle HorrorOf(CharacterDesign design) => new(
        true,
        Color.FromHex("#07040D"),
        Haunt(design.Skin, 0.58f),
        Haunt(design.Belly, 0.46f),
        Haunt(design.Accent, 0.55f),
        Haunt(Color.Lerp(design.Skin, Ink, 0.4f), 0.45f),
        Color.FromHex("#0B0710"),
        Color.FromHex("#0B0710"),
        design.Glow,
        Color.FromHex("#12040A"),
        Color.FromHex("#5A1020"),
        Color.FromHex("#E6DCC0"),
        Color.FromHex("#5A1030").WithAlpha(0.45f),
        Color.FromHex("#5C5866"),
        Color.FromHex("#000000").WithAlpha(0.45f));

    /// <summary>Drains most of the colour, darkens it and tints it towards the bruise.</summary>
    private static Color Haunt(Color color, float brightness)
    {
        var grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        var drained = Color.Lerp(color, new Color(grey, grey, grey), 0.62f);
        var dark = new Color(drained.R * brightness, drained.G * brightness, drained.B * brightness);
        return Color.Lerp(dark, Bruise, 0.25f);
    }
}
