using Engine.UI;

namespace Quorel;

/// <summary>Where icons of one item type land: that type's counter.</summary>
public sealed class PositionShowItemEffect
{
    public ItemResourceType itemResourceType;
    public RectTransform? rectrans;
}
