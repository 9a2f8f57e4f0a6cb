namespace Assets.Characters;

/// <summary>The primitives character art is made of; each maps onto one call of a shape attachment.</summary>
public enum ArtShapeKind
{
    Ellipse,
    RoundedRect,
    Polygon,
    Line,
}
