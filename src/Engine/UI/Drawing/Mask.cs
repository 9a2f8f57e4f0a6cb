namespace Engine.UI;

/// <summary>Clips the children to this object's rectangle; the object's own graphic may be hidden.</summary>
public sealed class Mask : UIBehaviour
{
    public Mask() => DrawRole = DrawRole.Mask;

    /// <summary>Whether the graphic on the mask's own object draws.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
