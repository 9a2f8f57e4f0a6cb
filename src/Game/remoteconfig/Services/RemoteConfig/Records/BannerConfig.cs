/*
 * Carries the banner settings under the key "BannerConfig"; the id list starts empty, not null.
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class BannerConfig : BaseRemoteConfigDataType
{
    public int[] CollapsibleBannerID = [];
    public bool IsAdaptiveCollapsibleBanner;
    public bool ShowOnlyAdmobBanner;
    public bool IsAdaptiveAdmobBanner;
    public bool IsAdaptiveMediationBanner;
}
