/*
 * Answers the yes-or-no questions the ad flows ask before acting: may this format be shown, is one
 * on screen, is one loaded. Most showing gates combine AdsAllowed with a level threshold that
 * TakeRemoteRecords copies from the remote record; the NotCheckLevel variants leave the threshold
 * out. They stay false until TakeRemoteRecords sets adsConfigLoaded, which happens after the game
 * data, the remote fetch and the consent answer. Nothing is cached, so a purchase or a new level
 * counts at the next read.
 */
using Engine.Core;

namespace Quorel;

public sealed partial class API
{
    /// <summary>
    /// Without a GameData instance this reads false and a write is dropped.
    /// </summary>
    public bool IsRemoveAds
    {
        get => GameData.Instance?.RemoveAds ?? false;
        set
        {
            if (GameData.Instance is { } data)
                data.RemoveAds = value;
        }
    }

    /// <summary>
    /// True once the first run has been recorded, not during it: WaitDataAndRemote finds false,
    /// sets it to true and raises isFirstOpenTime for that run.
    /// </summary>
    public bool FirstOpen
    {
        get => GameData.Instance?.FirstOpen ?? false;
        set
        {
            if (GameData.Instance is { } data)
                data.FirstOpen = value;
        }
    }

    /// <summary>
    /// The threshold is inclusive: with levelStartShowInter at 3, level 2 is refused and level 3
    /// passes.
    /// </summary>
    public bool CanShowInter => AdsAllowed && Level >= levelStartShowInter;

    public bool CanShowInterNotCheckLevel => AdsAllowed;

    public bool CanShowBanner
    {
        get
        {
            // Read once, so the logged value is the one the result uses.
            var removed = IsRemoveAds;
            Log.Info("adsConfigLoaded:" + adsConfigLoaded + " IsRemoveAds:" + removed + " levelStartShowBanner:" + levelStartShowBanner);
            return adsConfigLoaded && !removed && Level >= levelStartShowBanner;
        }
    }

    public bool CanShowBanerNotCheckLevel => AdsAllowed;

    public bool CanShowCollapsibleBanner => AdsAllowed && Level >= levelStartShowCollapsibleBanner;

    public bool CanShowNative => AdsAllowed && Level >= levelStartShowNative;

    public bool CanShowNativeNotCheckLevel => AdsAllowed;

    public bool CanShowPubscaleNative => AdsAllowed && Level >= levelStartShowPubScaleNative;

    public bool CanShowPubscaleNativeNotCheckLevel => AdsAllowed;

    public bool CanShowAppOpen => AdsAllowed && Level >= levelStartShowAppOpen && ATT.attTrackingDone;

    public bool CanShowAppOpenNotCheckLevel => AdsAllowed && ATT.attTrackingDone;

    /// <summary>
    /// OnNativeFullscreenHide checks this so that time and sound stay paused while either manager
    /// still has a full-screen ad up.
    /// </summary>
    public bool HaveInterOrRewardShowing =>
        (adsManager is not null && (adsManager.interstitialAdShowing || adsManager.rewardAdShowing))
        || (admobAdsManager is not null && (admobAdsManager.interstitialAdShowing || admobAdsManager.rewardAdShowing));

    public bool HaveNativeFullShowing => compatAdsManager is not null && compatAdsManager.IsNativeFullscreenShowing();

    public bool HaveBannerShowing =>
        (adsManager is not null && adsManager.bannerAdShowing) || (admobAdsManager is not null && admobAdsManager.bannerAdShowing);

    public bool InterAdReady => adsManager is not null && adsManager.IsInterAdReady(false);

    /// <summary>
    /// A native full-screen ad may follow this interstitial: ads not removed, the remote switch on, enough
    /// interstitials since the last one, and today among the allowed days.
    /// </summary>
    public bool IsCanShowNativeFullScreen =>
        !IsRemoveAds
        && nativeAdFullConfig is { CanShow: true } config
        && currentCountInterShowNative >= config.CountShowBeforeInter
        && config.ListDayCanShow.Contains(GetCustomDayOfWeek((int)Clock.Now.DayOfWeek));

    /// <summary>Remote records in and ads not bought away: the part every showing gate shares.</summary>
    private bool AdsAllowed => adsConfigLoaded && !IsRemoveAds;

    /// <summary>
    /// Counts as 0 without game data, which passes only thresholds of 0 or below.
    /// </summary>
    private static int Level => GameData.Instance?.LevelUnlocked ?? 0;

    /// <summary>Monday 2 … Saturday 7, Sunday 8, from the platform's 0 = Sunday; anything else is 0.</summary>
    public static int GetCustomDayOfWeek(int dayOfWeek) => dayOfWeek switch
    {
        0 => 8,
        >= 1 and <= 6 => dayOfWeek + 1,
        _ => 0,
    };

    /// <summary>
    /// Leaves AdsAllowed out because rewarded videos remain available after ads are bought away.
    /// The development host needs no manager, since a placeholder serves the request.
    /// </summary>
    public bool IsRewardLoaded() =>
        AdsConsent.AdsMayBeRequested && !HasTurnOffInternet() && (IsEditor() || (adsManager is not null && adsManager.IsRewardAdReady()));

    public bool HasTurnOffInternet() => Application.InternetReachability == NetworkReachability.NotReachable;

    public bool CanShowGDPR() => apiInfo?.UseGDPR ?? false;
}
