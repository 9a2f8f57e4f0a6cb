/*
 * Loads one interstitial at a time and leaves showing it to ShowInterstitialFlow.
 * LoadInterstitialInit asks GetInterstitialGroup for the units and requests the one at
 * currentInterIndexID, and the answer goes to OnInterstitialLoaded or OnInterstitialLoadFailed. A
 * failed load or show moves the index to the next unit, while a success leaves it, so a unit that
 * works is used again. The ad's events are passed on to the shared event methods, with paid events
 * going to ReportPaid.
 */
using Engine.Core;
using Platform.Ads.Network;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>AdMob interstitials: loaded from the chosen placement's units in rotation, shown on the next frame.</summary>
public sealed partial class AdmobManager
{
    /// <summary>
    /// The null test comes first, as CanShowAd is called on the held ad; withInterval false leaves
    /// only the pacing out.
    /// </summary>
    public override bool IsInterAdReady(bool withInterval = true) =>
        interstitial is not null && adsInitializationCompleted && interstitial.CanShowAd() && (!withInterval || isIntervalShowInter());

    /// <summary>
    /// The last argument reads interstitial when the flow runs it, so it shows the ad held then and
    /// does nothing if there is none.
    /// </summary>
    public override void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking = null, bool showWithInterval = true)
        => ShowInterstitialFlow(callback, displayedCallBack, interPlaceID, addingTracking, showWithInterval,
            AdMediation.admob, 0f, () => interstitial?.Show());

    public override void LoadInterstitialInit()
    {
        var network = Network;
        // An ad that is held but can no longer be shown does not stop a new load.
        var mayLoad = adsInitializationCompleted && (Api?.CanShowInterNotCheckLevel ?? false)
            && (interstitial is null || !interstitial.CanShowAd());
        if (!mayLoad || network is null)
        {
            retryAttemptInter = 0;
            interAdsLoading = false;
            return;
        }
        // Also sets lengthOfAdId, which AdvanceInterIndex needs if this load fails.
        var group = GetInterstitialGroup();
        if (group is null)
        {
            retryAttemptInter = 0;
            interAdsLoading = false;
            Log.Info("Debug InterAds: Admob InterstitialIDs is EMPTY!!!");
            return;
        }
        // The group may have changed since the index last advanced; an index past its end starts it over.
        if (currentInterIndexID >= group.adsIds.Count)
            currentInterIndexID = 0;
        SetTimeLoadInter();
        TrackingAd(AdFormatTracking.interstitial, AdState.RequestLoad, AdMediation.admob, adNetwork: NoNetwork);
        var placement = group.placement;
        network.LoadInterstitial(group.adsIds[currentInterIndexID], new AdRequest(),
            LoadAnswer<IInterstitialAd>(ad => OnInterstitialLoaded(placement, ad), error => OnInterstitialLoadFailed(placement, error)));
    }

    private void OnInterstitialLoaded(AdPlace placement, IInterstitialAd ad)
    {
        Log.Info("Debug InterAds: Load ads successfully - placement: " + placement);
        if (Api is { } api)
            api.isShowAppOpenOrInterStartGame = true;
        TrackingAd(AdFormatTracking.interstitial, AdState.Loaded, AdMediation.admob, adNetwork: AdmobNetwork);
        retryAttemptInter = 0;
        interAdsLoading = false;
        // The replaced ad is destroyed, but not when the same object is delivered again, as that
        // would destroy the ad about to be kept.
        if (interstitial is not null && !ReferenceEquals(interstitial, ad))
            interstitial.Destroy();
        interstitial = ad;
        ad.OnAdFullScreenContentOpened += () => InterAdImpressionEvent(AdMediation.admob, AdmobNetwork);
        ad.OnAdFullScreenContentFailed += failure =>
        {
            AdvanceInterIndex();
            InterAdShowFailEvent(AdMediation.admob, AdmobNetwork, failure.ToString());
            Log.Info("Admob Inter Ad show failed: " + failure);
        };
        ad.OnAdFullScreenContentClosed += () => InterAdCloseEvent(AdMediation.admob, AdmobNetwork);
        ad.OnAdPaid += value => ReportPaid(AdFormatTracking.interstitial, value, ad.GetResponseInfo());
    }

    private void OnInterstitialLoadFailed(AdPlace placement, AdError? error)
    {
        Log.Info(string.Format("Debug InterAds: Failed to load the ad {0}. (reason: {1})", placement, error?.Message));
        AdvanceInterIndex();
        InterAdLoadFailEvent(AdMediation.admob, error?.ToString() ?? string.Empty);
        Log.Info("Admob Inter Ad load failed: " + error);
    }

    /// <summary>
    /// With three units the index runs 0, 1, 2, 0; a length of 0 gives 0 and avoids a division by
    /// zero.
    /// </summary>
    private void AdvanceInterIndex() => currentInterIndexID = lengthOfAdId > 0 ? (currentInterIndexID + 1) % lengthOfAdId : 0;
}
