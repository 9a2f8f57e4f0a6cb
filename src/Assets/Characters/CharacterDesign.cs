using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// One character as data: body and head proportions (skeleton units, the figure stands about 300 tall), its
/// colours in the normal theme, what tops its head, its eyes and its musical signature. <see cref="Glow"/> is the
/// colour its eyes burn with in the horror theme.
/// </summary>
public sealed record CharacterDesign(
    string Name,
    BodyShape Body,
    float BodyWidth,
    float BodyHeight,
    float HeadWidth,
    float HeadHeight,
    Crown Crown,
    EyeStyle Eyes,
    Signature Signature,
    Color Skin,
    Color Belly,
    Color Accent,
    Color Glow)
{
    public float HeadRadiusX => HeadWidth / 2f;

    public float HeadRadiusY => HeadHeight / 2f;
}
