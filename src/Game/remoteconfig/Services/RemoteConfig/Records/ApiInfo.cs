/*
 * Bundles the ad, loading-time and level settings of the services layer as plain public fields,
 * which stay zero or false until something sets them. Its one departure from the base record is
 * the overridden Key: GetDictionaryItem pairs the instance with "ApiInfor" instead of the class
 * name, so a typed read must ask for RemoteConfig.Get<ApiInfo>("ApiInfor"), not for "ApiInfo".
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class ApiInfo : BaseRemoteConfigDataType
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
    public int ShowInterSplash;
    public bool ShowAppOpenSplash;
    public float MaxTimeWaitLoadAdsSceneStart;
    public float MaxTimeWaitLoadAppOpenSceneStart;
    public bool ShowBannerHome;
    public bool ShowBannerGameplay;
    public int NumLevelShowInter;
    public int LevelShowSparkle;
    public int LevelShowRoyal;
    public int LevelShowStory;
    public int LevelShowDaily;
    public int LevelShowRanking;
    public int LevelShowRating;

    /// <summary>Travels under the key the game's own record uses.</summary>
    public override string Key => "ApiInfor";
}
