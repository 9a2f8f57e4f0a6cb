/*
 * Creates the simulated banner and full-screen views, which share one AdSimulation, and rejects a
 * null listener at once, before a later callback would fail on it.
 */
using Platform.Ads.Simulation;

namespace Platform.Ads.NativeViews;

/// <summary>The native-ad view library on the desktop: views drawn with the engine's interface over the game.</summary>
public sealed class DesktopNativeViewLibrary(AdSimulation simulation) : INativeViewLibrary
{
    public INativeBannerView CreateBannerView(INativeAdListener listener, string position, int height, bool isCollapsible, string template, int adChoicePosition)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // The match is exact and case-sensitive: "top" docks at the top, while "Top" or "bottom"
        // docks at the bottom.
        return new DesktopNativeBannerView(simulation, listener, position == "top", height, isCollapsible);
    }

    public INativeFullScreenView CreateFullScreenView(INativeAdListener listener, bool isManualCountdown, string adChoicePosition, int countdownTime, string layout)
    {
        ArgumentNullException.ThrowIfNull(listener);
        return new DesktopNativeFullScreenView(simulation, listener, isManualCountdown, countdownTime);
    }
}
