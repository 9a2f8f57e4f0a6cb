/*
 * Carries coin and diamond amounts plus one item list per package, registered as a default under
 * "IAPConfig"; the lists start empty, so check the length before indexing.
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class IAPConfig : BaseRemoteConfigDataType
{
    public int CoinPackAmount;
    public int DiamondPackAmount;
    public int CoinAdsAmount;
    public int DiamondAdsAmount;
    public int[] BlossomPackageItemAmount = [];
    public int[] SparklePackageItemAmount = [];
    public int[] SweetPackageItemAmount = [];
    public int[] RadiantPackageItemAmount = [];
    public int[] GlamourPackageItemAmount = [];
    public int[] RoyalPackagePackItemAmount = [];
    public int[] SubPackItemAmount = [];
}
