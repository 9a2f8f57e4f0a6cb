namespace Quorel.FirebaseService;

public sealed class BannerConfig
{
    public string[] CollapsibleBannerID = [];
    public bool IsAdaptiveCollapsibleBanner;

    /// <summary>With both an AdMob and a mediation manager, show the AdMob banner unless the caller asks otherwise.</summary>
    public bool ShowOnlyAdmobBanner;
    public bool IsAdaptiveAdmobBanner;
    public bool IsAdaptiveMediationBanner;
}
