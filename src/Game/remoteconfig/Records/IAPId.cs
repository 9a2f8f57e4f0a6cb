/*
 * Carries the product identifiers as one record, replaced whole by a remote read.
 */
namespace Quorel.FirebaseService;

/// <summary>Store product identifiers.</summary>
public sealed class IAPId
{
    public string RemoveAds = string.Empty;
    public string CoinPack = string.Empty;
    public string DiamondPack = string.Empty;
}
