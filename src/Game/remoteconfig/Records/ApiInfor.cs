namespace Quorel.FirebaseService;

/// <summary>Ad facade and splash settings.</summary>
public sealed class ApiInfor
{
    public bool IsEnableDebug;
    public bool UseGDPR;
    public float InterstitialInterval;
    public float AdmobInterstitialInterval;
    public float AppOpenInterval;
    public float CollapsibleBannerInterval;
    public float TimeLoading;
    public bool AppOpenAfterAds;
    public int LevelStartShowInter;
    public int LevelStartShowBanner;
    public int LevelStartShowCollapsibleBanner;
    public int LevelStartShowNative;
    public int LevelStartShowPubScaleNative;
    public int LevelStartShowAppOpen;
    public int BannerSizeId;

    /// <summary>0 none; 1 the first ad network, then mediation; any other value mediation first.</summary>
    public int ShowInterSplash;
    public bool ShowAppOpenSplash;
    public float MaxTimeWaitLoadAdsSceneStart;
    public float MaxTimeWaitLoadAppOpenSceneStart;
}
