namespace QuorelSDK.Runtime.Ad.Types;

/// <summary>One ad format, as reported in ad events.</summary>
public enum AdType
{
    Banner = 0,
    CollapsibleBanner = 1,
    Interstitial = 2,
    Native = 3,
    Rewarded = 4,
    AppOpen = 5,
}
