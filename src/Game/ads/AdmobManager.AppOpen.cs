/*
 * Keeps at most one app-open ad in appOpenAd and moves it through load, show and reload.
 * ShowAdIfAvailable either shows the held ad or starts a load, and the ad's own events drive the
 * rest: closing it drops it and asks for the next. LoadAppOpenAd guards each attempt with the
 * loading flag and the retry count, LoadAppOpenAdInit picks the unit and sends the request, and a
 * failed load comes back to LoadAppOpenAd with the index moved on.
 */
using Engine.Audio;
using Engine.Core;
using Platform.Ads.Network;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// App-open ads: shown when the app returns to the foreground (and by the splash flow), paced by their own interval,
/// and held for at most four hours after loading. While one is on screen the manager itself pauses time and sound.
/// </summary>
public sealed partial class AdmobManager
{
    /// <summary>
    /// Counted from the load, not the show: an ad loaded at 10:00 is still shown at 14:00 exactly
    /// and dropped on a request after that.
    /// </summary>
    public static readonly TimeSpan AppOpenLifetime = TimeSpan.FromHours(4);

    public bool CanShowAppOpenHaveTimeInterval =>
        adsInitializationCompleted && isIntervalShowAppOpen() && (Api?.CanShowAppOpen ?? false) && !InterOrRewardShowing;

    public bool CanShowAppOpenNotCheckLevelHaveTimeInterval =>
        adsInitializationCompleted && isIntervalShowAppOpen() && (Api?.CanShowAppOpenNotCheckLevel ?? false) && !InterOrRewardShowing;

    public bool CanShowAppOpenNotTimeInterval => adsInitializationCompleted && (Api?.CanShowAppOpen ?? false) && !InterOrRewardShowing;

    public bool CanShowAppOpenNotCheckLevelNotTimeInterval =>
        adsInitializationCompleted && (Api?.CanShowAppOpenNotCheckLevel ?? false) && !InterOrRewardShowing;

    public bool CanLoadAppOpen =>
        adsInitializationCompleted && !appOpenAdsLoading && retryAttemptAppOpen < maxRetryAttemptAppOpen && appOpenAd is null
        && (Api?.CanShowAppOpen ?? false);

    /// <summary>Either network manager has an interstitial or rewarded request under way.</summary>
    private bool InterOrRewardShowing => HaveInterOrRewardShowing || (Api?.HaveInterOrRewardShowing ?? false);

    public bool IsAppOpenAdAvailable() => appOpenAd is not null;

    /// <summary>
    /// With the starting values the first ad is due at once: at time 0, 0 - (-10) = 10, which meets
    /// the interval of 10.
    /// </summary>
    public bool isIntervalShowAppOpen() => Now - _lastTimeShowAppOpen >= appOpenInterval;

    public void ResetTimeShowAppOpen() => _lastTimeShowAppOpen = Now;

    /// <summary>
    /// checkWithLevel picks which Api gate applies; both versions respect the interval. A request
    /// that finds no usable ad starts a load and shows nothing, so the new ad waits for a later
    /// call.
    /// </summary>
    public void ShowAdIfAvailable(bool checkWithLevel)
    {
        TrackingAd(AdFormatTracking.app_open, AdState.RequestShow, AdMediation.admob, adNetwork: NoNetwork);
        var gate = checkWithLevel ? CanShowAppOpenHaveTimeInterval : CanShowAppOpenNotCheckLevelHaveTimeInterval;
        if (!gate || interstitialAdShowing || rewardAdShowing)
            return;
        if (appOpenAd is null || Clock.Now > _expireTime)
        {
            // An expired ad is dropped first: a held ad would keep the new load from starting.
            DestroyAppOpenAd();
            LoadAppOpenAd();
            return;
        }
        if (Api is { } api && API.IsEditor())
        {
            api.ShowAdsFake(AdsType.app_open, _ => ResetTimeShowAppOpen());
            return;
        }
        appOpenAd.Show();
    }

    /// <summary>
    /// Counts attempts and stops after maxRetryAttemptAppOpen failures in a row. With a limit of 3,
    /// the count goes 1, 2, 3 over three failures, and the next call resets it to 0 without
    /// loading, which lets a later request begin a new round.
    /// </summary>
    public void LoadAppOpenAd()
    {
        if (appOpenAdsLoading)
            return;
        if (retryAttemptAppOpen < maxRetryAttemptAppOpen && CanLoadAppOpen)
        {
            // Must be set before the call below, which clears it when no request can go out; set
            // afterwards it would stay true and block later loads.
            appOpenAdsLoading = true;
            retryAttemptAppOpen++;
            LoadAppOpenAdInit();
            return;
        }
        retryAttemptAppOpen = 0;
        appOpenAdsLoading = false;
    }

    public void LoadAppOpenAdInit()
    {
        DestroyAppOpenAd();
        var network = Network;
        unitIdAppOpen = GetAppOpenGroup();
        var group = unitIdAppOpen;
        if ((Api?.IsRemoveAds ?? false) || group is null || network is null)
        {
            appOpenAdsLoading = false;
            return;
        }
        // Failures only increase the index, so it wraps here: with two ids it runs 0, 1, then 2
        // becomes 0.
        if (indexAdsOpen >= group.adsIds.Count)
            indexAdsOpen = 0;
        TrackingAd(AdFormatTracking.app_open, AdState.RequestLoad, AdMediation.admob, adNetwork: AdmobNetwork);
        var placement = group.placement;
        network.LoadAppOpen(group.adsIds[indexAdsOpen], new AdRequest(),
            LoadAnswer<IAppOpenAd>(ad => OnAppOpenLoaded(placement, ad), error => OnAppOpenLoadFailed(placement, error)));
    }

    private void OnAppOpenLoadFailed(AppOpenPlacement placement, AdError? error)
    {
        TrackingAd(AdFormatTracking.app_open, AdState.LoadFailed, AdMediation.admob, adNetwork: AdmobNetwork);
        Log.Info(string.Format("Debug Admob Appopen : Failed to load the ad {0}. (reason: {1})", placement, error?.Message));
        // Cleared before the retry below, since LoadAppOpenAd returns at once while it is set.
        appOpenAdsLoading = false;
        indexAdsOpen++;
        LoadAppOpenAd();
    }

    private void OnAppOpenLoaded(AppOpenPlacement placement, IAppOpenAd ad)
    {
        TrackingAd(AdFormatTracking.app_open, AdState.Loaded, AdMediation.admob, adNetwork: AdmobNetwork);
        Log.Info("Debug Admob Appopen : Load ads successfully - placement: " + placement);
        _expireTime = Clock.Now + AppOpenLifetime;
        retryAttemptAppOpen = 0;
        appOpenAdsLoading = false;
        // While this is set, GetAppOpenGroup and GetInterstitialGroup choose the resume and
        // in-game units.
        if (Api is { } api)
            api.isShowAppOpenOrInterStartGame = true;
        appOpenAd = ad;
        ad.OnAdPaid += value => ReportPaid(AdFormatTracking.app_open, value, ad.GetResponseInfo());
        ad.OnAdImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += () =>
        {
            Log.Info("App open ad was clicked.");
            TrackingAd(AdFormatTracking.app_open, AdState.Click, AdMediation.admob, adNetwork: AdmobNetwork);
        };
        ad.OnAdFullScreenContentOpened += OnAppOpenOpened;
        ad.OnAdFullScreenContentClosed += OnAppOpenClosed;
        ad.OnAdFullScreenContentFailed += OnAppOpenFailedToShow;
    }

    private void OnAppOpenOpened()
    {
        Log.Info("App open ad full screen content opened.");
        // Saved before the pause so that closing restores the speed the game had, for example 0.5,
        // and not a fixed 1.
        timeScaleBeforAds = Time.TimeScale;
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
        TrackingAd(AdFormatTracking.app_open, AdState.ShowSuccess, AdMediation.admob, adNetwork: AdmobNetwork);
    }

    private void OnAppOpenClosed()
    {
        Log.Info("App open ad full screen content closed.");
        TrackingAd(AdFormatTracking.app_open, AdState.Close, AdMediation.admob, adNetwork: AdmobNetwork);
        Time.TimeScale = timeScaleBeforAds;
        AudioListener.Volume = 1f;
        indexAdsOpen = 0;
        // The interval runs from the close, so the time spent viewing the ad does not count
        // towards it.
        ResetTimeShowAppOpen();
        retryAttemptAppOpen = 0;
        appOpenAdsLoading = false;
        // Has to come before the load: CanLoadAppOpen needs appOpenAd to be null.
        DestroyAppOpenAd();
        LoadAppOpenAd();
    }

    private void OnAppOpenFailedToShow(AdError error)
    {
        Log.Error("App open ad failed to open full screen content with error : " + error);
        TrackingAd(AdFormatTracking.app_open, AdState.ShowFailed, AdMediation.admob, adNetwork: AdmobNetwork);
        Time.TimeScale = timeScaleBeforAds;
        AudioListener.Volume = 1f;
        appOpenAdsLoading = false;
        LoadAppOpenAd();
        Log.Info("Admob AppOpen Ad show failed: " + error);
    }

    private void DestroyAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }
}
