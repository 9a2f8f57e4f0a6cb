using Engine.Graphics;
using QuorelSDK.Runtime.Ad.Types;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Ad.Adapters;

/// <summary>The mediation network's adapter. It reports itself ready; the network's ads run through the game's own managers.</summary>
public sealed class IronSourceAdapter : AdAdapter
{
    public const string InitializingMessage = "Initializing IronSourceAdapter";

    public override void Initialize()
    {
        QuorelLogger.LogColor(Color.Green, InitializingMessage);
        ReportInitialized(AdNetworkType.IronSource);
    }

    public void LoadBanner(AdPosition position, string placementName)
    {
    }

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
