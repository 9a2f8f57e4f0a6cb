namespace QuorelSDK.Runtime.Analytics;

/// <summary>Where a paid ad came from, as told to the attribution service.</summary>
public enum AdNetworkType
{
    None = 0,
    Admob = 1,
    IronSource = 2,
}
