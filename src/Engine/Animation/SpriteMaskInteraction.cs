namespace Engine.Animation;

/// <summary>How a world skeleton relates to sprite masks.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
