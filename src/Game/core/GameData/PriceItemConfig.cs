namespace Quorel;

/// <summary>What something costs: an amount of one currency.</summary>
public sealed class PriceItemConfig
{
    public ItemResourceType currencyType;
    public int priceValue;
}
