/*
 * Binds the shared full-screen ad flow to the interstitial settings, without adding behaviour.
 */
namespace Platform.Ads.Mediation;

internal sealed class DesktopMediationInterstitialAd(DesktopMediationSdk sdk, string adUnitId)
    : DesktopMediationFullScreenAd(sdk, adUnitId, sdk.Settings.interstitial, "interstitial", "Interstitial Ad"), IMediationInterstitialAd;
