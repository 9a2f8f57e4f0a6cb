/*
 * Holds coin and diamond amounts; a remote read replaces the whole object, so cached references go
 * stale.
 */
namespace Quorel.FirebaseService;

public sealed class IAPConfig
{
    public int CoinPackAmount;
    public int DiamondPackAmount;
    public int CoinAdsAmount;
    public int DiamondAdsAmount;
}
