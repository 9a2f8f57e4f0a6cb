namespace QuorelSDK.Runtime.Ad.Types;

/// <summary>A set of ad formats: what an adapter handles, or what a request needs.</summary>
[Flags]
public enum AdTypes
{
    Banner = 1,
    CollapsibleBanner = 2,
    Interstitial = 4,
    Native = 8,
    Rewarded = 16,
    AppOpen = 32,
    NativeBanner = 64,
    NativeFullscreen = 128,
    All = -1,
}
