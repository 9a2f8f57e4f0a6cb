/*
 * Adds a Show without a reward callback to the shared full-screen members.
 */
namespace Platform.Ads.Network;

public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}
