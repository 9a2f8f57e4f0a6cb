/*
 * Gives interstitials their own type, adding nothing to the full-screen contract.
 */
namespace Platform.Ads.Mediation;

public interface IMediationInterstitialAd : IMediationFullScreenAd;
