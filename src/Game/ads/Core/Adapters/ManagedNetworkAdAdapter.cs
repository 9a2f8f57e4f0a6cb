/*
 * Overrides the banner, interstitial, native, rewarded and app-open requests of AdAdapter with
 * empty bodies. A manager can therefore route a request to a subclass and call it like any other
 * adapter, but nothing is loaded, shown or reported back, and no state changes.
 */
using QuorelSDK.Runtime.Ad.Types;

namespace QuorelSDK.Runtime.Ad.Adapters;

/// <summary>An adapter whose network's ads run through the game's own managers: every request it is given does nothing.</summary>
public abstract class ManagedNetworkAdAdapter : AdAdapter
{
    public override void DestroyBanner(AdPosition position = AdPosition.Bottom)
    {
    }

    public override void ShowBanner(AdPosition position = AdPosition.Bottom, bool isCollapsible = false, string placementName = "")
    {
    }

    public override void HideBanner(AdPosition position = AdPosition.Bottom)
    {
    }

    public override void LoadInterstitial(bool preloadNexAd)
    {
    }

    public override void ShowInterstitial()
    {
    }

    public override void DestroyInterstitial()
    {
    }

    public override void LoadNativeBanner()
    {
    }

    public override void LoadNativeFullscreen()
    {
    }

    public override void ShowNativeFullscreen()
    {
    }

    public override void HideNativeFullscreen()
    {
    }

    public override void LoadRewardedVideo()
    {
    }

    /// <summary>
    /// The callback is dropped without being invoked, so a caller gets no answer, not even a false
    /// one.
    /// </summary>
    public override void ShowRewardedVideo(Action<bool, GdkReward>? callback = null)
    {
    }

    public override void LoadAndInitAppOpen()
    {
    }

    public override void ShowOpenAd()
    {
    }
}
