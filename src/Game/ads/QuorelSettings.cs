using Engine.Json;
using Engine.Storage;

namespace Quorel;

/// <summary>
/// Per-build services settings: target store, attribution and mediation providers, ad unit ids and feature
/// switches. Keys and unit ids live only in the shipped settings file, never in program text.
/// </summary>
[Serializable]
public sealed class QuorelSettings
{
    public const string ResourceName = "QuorelSettings";
    public const string AmazonResourceName = "QuorelSettingsAmazon";
    public const string IosResourceName = "QuorelSettingsIOS";

    public string buildVersion = string.Empty;
    public bool activeSyncFeatureButton = true;
    public Store store;
    public bool useGGReview;
    public bool useFirebase = true;
    public bool useFirebaseMessaging = true;
    public bool useIAP = true;
    public bool useSpine;
    public bool useLocalNotification;
    public MMPType mmpType;
    public string adjustAppToken = string.Empty;
    public string afDevKey = string.Empty;
    public string afAppID = string.Empty;
    public string singularAPIKey = string.Empty;
    public string singularAPISecret = string.Empty;
    public MediationType mediationType;
    public string irsAppKey = string.Empty;
    public List<AdsInterIdsGroup> irsBannerID = [];
    public List<AdsInterIdsGroup> irsMRECBannerID = [];
    public List<AdsInterIdsGroup> irsInterstitialID = [];
    public List<AdsInterIdsGroup> irsRewardedID = [];
    public string applovinSDKKey = string.Empty;
    public string applovinBannerID = string.Empty;
    public string applovinInterstitialID = string.Empty;
    public string applovinRewardVideoID = string.Empty;
    public bool mixAdmobAndMediation;
    public bool useAdmobAd = true;
    public string admobAppID = string.Empty;
    public bool useAdmobAppOpen;
    public List<AdsIdsGroup> admobAppOpenID = [];
    public bool useAdmobCollapsibleBanner;
    public List<string> admobCollapsibleBannerID = [];
    public bool useAdmobNativeAds;
    public List<string> admobNativeID = [];
    public List<string> admobBannerID = [];
    public List<AdsInterIdsGroup> admobInterstitialID = [];
    public List<string> admobRewardVideoID = [];
    public bool usePubscaleAd;
    public string pubscaleAppId = string.Empty;
    public bool pubscaleUseTestAds;
    public string pubscaleNativeId = string.Empty;
    public bool useOdeeoAudioAd;
    public string odeeoAppKey = string.Empty;
    public bool useAudioMobAds;
    public bool useAdverty;
    public string advertyApiKey = string.Empty;

    /// <summary>
    /// The shipped settings, or null when the file is absent. A file that does not parse is logged and counts as
    /// absent, so a damaged file never stops the game.
    /// </summary>
    public static QuorelSettings? Load()
    {
        var text = Resources.LoadText(ResourceName);
        if (text is null)
            return null;
        try
        {
            return JsonUtility.FromJson<QuorelSettings>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Engine.Core.Log.Error(ResourceName + " could not be read: " + e.Message);
            return null;
        }
    }
}
