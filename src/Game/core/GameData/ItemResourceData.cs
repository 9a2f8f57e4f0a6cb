namespace Quorel;

/// <summary>The display records of every item kind, made with the assets.</summary>
public sealed class ItemResourceData
{
    public ItemResourceInfo[] listItemResource = [];
}
