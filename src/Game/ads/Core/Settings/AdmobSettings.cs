using QuorelSDK.Runtime.Ad.Types;

namespace QuorelSDK.Runtime.Ad.Settings;

/// <summary>The ad network's settings: switches, banner position and the unit ids per store platform.</summary>
[Serializable]
public sealed partial class AdmobSettings : BaseAdAdapterSettings
{
    public bool useAdmob;
    public bool useNativeBanner;
    public bool useCollapsibleBanner;
    public AdPosition bannerPosition = AdPosition.Bottom;
    public Keys androidIds = new();
    public Keys iOSIds = new();

    /// <summary>The unit ids this program uses.</summary>
    public Keys Ids => androidIds;

    /// <summary>A format needs unit ids of its own besides being switched on; the collapsible banner also its switch.</summary>
    public override bool IsSupported(AdTypes adType)
    {
        var ids = Ids;
        return adType switch
        {
            AdTypes.Banner => HasAny(ids.bannerIds) && base.IsSupported(adType),
            AdTypes.Interstitial => HasAny(ids.interstitialIds) && base.IsSupported(adType),
            AdTypes.Rewarded => HasAny(ids.rewardedVideoIds) && base.IsSupported(adType),
            AdTypes.AppOpen => HasAny(ids.appOpenIds) && base.IsSupported(adType),
            AdTypes.Native or AdTypes.NativeBanner => HasAny(ids.nativeAdIds) && base.IsSupported(adType),
            AdTypes.CollapsibleBanner => HasAny(ids.bannerIds) && useCollapsibleBanner && base.IsSupported(adType),
            _ => base.IsSupported(adType),
        };
    }

    private static bool HasAny(List<string>? ids) => ids is { Count: > 0 };
}
