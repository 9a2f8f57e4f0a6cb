/*
 * Binds the shared full-screen behaviour to the app-open settings and title, with no reward.
 */
namespace Platform.Ads.Network;

internal sealed class DesktopAppOpenAd(DesktopAdNetwork network, string adUnitId, ResponseInfo responseInfo)
    : DesktopFullScreenAd(network, adUnitId, responseInfo, network.Settings.appOpen, "App Open Ad"), IAppOpenAd
{
    public void Show() => Present(rewarded: false, onWatched: null);
}
