namespace Quorel;

/// <summary>The floating value label of one item type.</summary>
public sealed class PositionShowItemSpendEffect
{
    public ItemResourceType itemResourceType;
    public ItemSpendShowUIController? rectrans;
}
