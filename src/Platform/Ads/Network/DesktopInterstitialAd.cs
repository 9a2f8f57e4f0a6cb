/*
 * Binds the shared full-screen behaviour to the interstitial settings and title, with no reward
 * callback.
 */
namespace Platform.Ads.Network;

internal sealed class DesktopInterstitialAd(DesktopAdNetwork network, string adUnitId, ResponseInfo responseInfo)
    : DesktopFullScreenAd(network, adUnitId, responseInfo, network.Settings.interstitial, "Interstitial Ad"), IInterstitialAd
{
    public void Show() => Present(rewarded: false, onWatched: null);
}
