namespace QuorelSDK.Runtime.Ad.Types;

/// <summary>The ad networks an adapter can stand for.</summary>
public enum AdNetworkType
{
    None = 0,
    Admob = 1,
    IronSource = 2,
}
