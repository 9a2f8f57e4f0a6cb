/*
 * Adds a Show that takes no callback; results arrive through the inherited events.
 */
namespace Platform.Ads.Network;

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
