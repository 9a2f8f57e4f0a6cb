/*
 * Creates the mediation interstitial, loads it and hands its showing to the shared flow.
 * CreateInterstitial runs once the SDK is ready and forwards the ad's events to the shared
 * handlers; only then can LoadInterstitialInit request an ad. IsInterAdReady reads the same
 * interstitialAd field and may add the interval rule.
 */
using Engine.Core;
using Platform.Ads.Mediation;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>Mediation interstitials: one object for the app's unit, shown after the loading overlay.</summary>
public sealed partial class IronScrManager
{
    /// <summary>
    /// The interval is tested last and only on request, so passing false tells whether an ad is
    /// loaded regardless of the time between shows.
    /// </summary>
    public override bool IsInterAdReady(bool withInterval = true) =>
        interstitialAd is not null && adsInitializationCompleted && interstitialAd.IsAdReady() && (!withInterval || isIntervalShowInter());

    public override void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking = null, bool showWithInterval = true)
    {
        interstitialAdShowing = true;
        // The flow receives the show call as a lambda, so interstitialAd is read when the ad is
        // really due and not when the flow starts.
        ShowInterstitialFlow(callback, displayedCallBack, interPlaceID, addingTracking, showWithInterval,
            AdMediation.ironSource, TimeLoading, () => interstitialAd?.ShowAd());
    }

    public override void LoadInterstitialInit()
    {
        // A missing Api counts as a refusal, and an ad that is already loaded is not requested
        // again.
        var mayLoad = adsInitializationCompleted && (Api?.CanShowInter ?? false) && (interstitialAd is null || !interstitialAd.IsAdReady());
        if (!mayLoad || interstitialAd is null)
        {
            // No request goes out on this path, so no SDK event would clear the loading mark; left
            // set, it would stand for a load that does not exist.
            retryAttemptInter = 0;
            interAdsLoading = false;
            return;
        }
        SetTimeLoadInter();
        TrackingAd(AdFormatTracking.interstitial, AdState.RequestLoad, AdMediation.ironSource, adNetwork: NoNetwork);
        interstitialAd.LoadAd();
    }

    private static float TimeLoading => RemoteApiInfor.TimeLoading;

    private void CreateInterstitial(IMediationSdk sdk)
    {
        var ad = sdk.CreateInterstitial(interstitialAdUnitId);
        interstitialAd = ad;
        // The handlers are attached before the first LoadAd, so no result of that load can be
        // missed.
        ad.OnAdLoaded += info => InterAdLoadedEvent(AdMediation.ironSource, info.AdNetwork);
        ad.OnAdLoadFailed += error =>
        {
            InterAdLoadFailEvent(AdMediation.ironSource, error.ToString());
            Log.Info("Ironsource Inter Ad load failed: " + error);
        };
        ad.OnAdDisplayed += info => InterAdImpressionEvent(AdMediation.ironSource, info.AdNetwork);
        ad.OnAdDisplayFailed += (_, error) =>
        {
            InterAdShowFailEvent(AdMediation.ironSource, error.ToString(), error.ToString());
            Log.Error("Ironsource Inter Ad show failed: " + error);
        };
        ad.OnAdClicked += info => InterAdClickEvent(AdMediation.ironSource, info.AdNetwork);
        ad.OnAdClosed += info => InterAdCloseEvent(AdMediation.ironSource, info.AdNetwork);
    }
}
