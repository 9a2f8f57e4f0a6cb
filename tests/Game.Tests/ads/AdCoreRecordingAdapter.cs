/*
 * Stands in for an ad network in the tests: the overridden ad operations append their name, and
 * some arguments, to one list in call order, and no ad is loaded or shown. Tests compare that list
 * with the exact strings expected, so changing a text here breaks them.
 */
using QuorelSDK.Runtime.Ad.Adapters;
using QuorelSDK.Runtime.Ad.Types;

namespace Game.Tests.Ads;

/// <summary>An adapter that records each ad operation it receives, by name.</summary>
public sealed class AdCoreRecordingAdapter : AdAdapter
{
    /// <summary>
    /// Initialize is not noted here, so the list stays empty after set-up until an ad operation
    /// arrives.
    /// </summary>
    public List<string> Calls { get; } = [];

    public int Initializations { get; private set; }

    public override void Initialize()
    {
        // Counted before success is reported, so a test can tell an adapter that was refused (0)
        // from one that was set up.
        Initializations++;
        ReportInitialized(AdNetworkType.None);
    }

    public override void DestroyBanner(AdPosition position = AdPosition.Bottom) => Calls.Add("DestroyBanner " + position);

    /// <summary>
    /// The placement name is left out of the text; ShowBanner(Top, true) is noted as "ShowBanner
    /// Top True".
    /// </summary>
    public override void ShowBanner(AdPosition position = AdPosition.Bottom, bool isCollapsible = false, string placementName = "") =>
        Calls.Add("ShowBanner " + position + " " + isCollapsible);

    public override void HideBanner(AdPosition position = AdPosition.Bottom) => Calls.Add("HideBanner " + position);

    public override void LoadInterstitial(bool preloadNexAd) => Calls.Add("LoadInterstitial " + preloadNexAd);

    public override void ShowInterstitial() => Calls.Add("ShowInterstitial");

    public override void DestroyInterstitial() => Calls.Add("DestroyInterstitial");

    public override void LoadNativeBanner() => Calls.Add("LoadNativeBanner");

    public override void LoadNativeFullscreen() => Calls.Add("LoadNativeFullscreen");

    public override void ShowNativeFullscreen() => Calls.Add("ShowNativeFullscreen");

    public override void HideNativeFullscreen() => Calls.Add("HideNativeFullscreen");

    public override void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");

    /// <summary>
    /// The callback is dropped without being called, so no reward result ever comes from this
    /// adapter.
    /// </summary>
    public override void ShowRewardedVideo(Action<bool, GdkReward>? callback = null) => Calls.Add("ShowRewardedVideo");

    public override void LoadAndInitAppOpen() => Calls.Add("LoadAndInitAppOpen");

    public override void ShowOpenAd() => Calls.Add("ShowOpenAd");
}
