namespace Engine.UI;

/// <summary>Clips the children to this object's rectangle, with no graphic of its own needed.</summary>
public sealed class RectMask2D : UIBehaviour
{
    public RectMask2D() => DrawRole = DrawRole.RectMask;

}
