using Engine.Audio;
using Engine.Core;
using Platform.Ads.Network;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

public sealed partial class API
{
    /// <summary>An interstitial through the mediation manager; <paramref name="onClosed"/> is called exactly once.</summary>
    public void ShowFull(Action<bool>? onClosed, LocationTracking location, Dictionary<string, object>? addingTracking = null,
        bool showWithInterval = true, bool checkWithLevel = true) =>
        ShowInterstitial(adsManager, onClosed, location, addingTracking, showWithInterval, checkWithLevel);

    /// <summary>An interstitial through the AdMob manager; <paramref name="onClosed"/> is called exactly once.</summary>
    public void ShowFullAdmob(Action<bool>? onClosed, LocationTracking location, Dictionary<string, object>? addingTracking = null,
        bool showWithInterval = true, bool checkWithLevel = true) =>
        ShowInterstitial(admobAdsManager, onClosed, location, addingTracking, showWithInterval, checkWithLevel);

    /// <summary>Shows the native full-screen ad when it may follow now; <paramref name="successCallback"/> hears that it is up.</summary>
    public void ShowNativeFullScreen(Action? successCallback = null)
    {
        if (!IsCanShowNativeFullScreen || compatAdsManager is null)
            return;
        compatAdsManager.OnNativeFullscreenShow = successCallback;
        compatAdsManager.ShowNativeFullScreen();
    }

    private void ShowInterstitial(AdsManager? manager, Action<bool>? onClosed, LocationTracking location,
        Dictionary<string, object>? addingTracking, bool showWithInterval, bool checkWithLevel)
    {
        // The caller hears the result while game time and sound are still paused.
        Action<bool> close = result =>
        {
            onClosed?.Invoke(result);
            OnInterstitialClosed(result);
        };
        if (!(checkWithLevel ? CanShowInter : CanShowInterNotCheckLevel))
        {
            close(false);
            return;
        }
        if (IsEditor())
        {
            if (showWithInterval && manager is not null && !manager.isIntervalShowInter())
                close(false);
            else
                ShowAdsFake(AdsType.interstitial, close);
            return;
        }
        if (manager is null)
        {
            close(false);
            return;
        }
        manager.ShowAdsInterstitial(close, OnInterstitialDisplayed, location, addingTracking, showWithInterval);
    }

    private void OnInterstitialDisplayed(bool displayed)
    {
        if (!displayed)
            return;
        PauseForFullScreenAd();
        currentCountInterShowNative++;
        Action? shown = null;
        shown = () =>
        {
            currentCountInterShowNative = 0;
            if (compatAdsManager is not null && compatAdsManager.OnNativeFullscreenShow == shown)
                compatAdsManager.OnNativeFullscreenShow = null;
        };
        ShowNativeFullScreen(shown);
    }

    private void OnInterstitialClosed(bool result)
    {
        if (result && compatAdsManager is { HasNativeFullscreenClient: true })
            compatAdsManager.StartNativeFullscreenCountdown();
        ResumeAfterFullScreenAd();
    }

    /// <summary>Closing the native full-screen ad gives time and sound back, unless another full-screen ad still holds them.</summary>
    private void OnNativeFullscreenHide()
    {
        if (HaveInterOrRewardShowing)
            return;
        Time.TimeScale = currentTimeScale;
        AudioListener.Volume = 1f;
    }

    private void OnNativeFullscreenPaid(AdValue value) => ReportNativeRevenue(value, AdFormatTracking.rewarded_inter);

    private void PauseForFullScreenAd()
    {
        currentTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
    }

    /// <summary>
    /// Time and sound come back unless a full-screen ad is still up: the native one hands them back when it hides,
    /// a placeholder when it is closed.
    /// </summary>
    private void ResumeAfterFullScreenAd()
    {
        if (HaveNativeFullShowing || HaveFullScreenFakeShowing)
            return;
        Time.TimeScale = currentTimeScale;
        AudioListener.Volume = 1f;
    }

    private static void ReportNativeRevenue(AdValue value, AdFormatTracking format)
    {
        const string network = "admob";
        var revenue = value.Value / 1_000_000d;
        TrackingAdImpresstionCostCenter(AdImpressionCostCenterType.Admob, AdMediation.admob, format, network, value.CurrencyCode, revenue);
        TrackingAdRevenueCostcenter(AdMediation.admob, format, revenue, network, value.CurrencyCode, GameModeName.none);
        TrackingAdRevenueMMP(AdMediation.admob, format, revenue, network, value.CurrencyCode, string.Empty);
    }
}
