namespace Platform.Ads.NativeViews;

/// <summary>
/// The native-ad view library: views that the library lays out and draws itself, docked at the bottom of
/// the screen or full screen. It tells the listener what happened by calling its methods on the main thread.
/// </summary>
public interface INativeViewLibrary
{
    /// <param name="position">"bottom" or "top".</param>
    /// <param name="height">Collapsed height in pixels.</param>
    /// <param name="template">Layout name, e.g. "compact" or "full".</param>
    /// <param name="adChoicePosition">Corner of the ad-choices mark; −1 leaves the layout's own.</param>
    INativeBannerView CreateBannerView(INativeAdListener listener, string position, int height, bool isCollapsible, string template, int adChoicePosition);

    /// <param name="isManualCountdown">The close countdown starts only on <see cref="INativeFullScreenView.StartCountdown"/>.</param>
    /// <param name="adChoicePosition">Corner of the ad-choices mark, e.g. "top_left".</param>
    /// <param name="countdownTime">Seconds before the close button appears.</param>
    /// <param name="layout">Layout name, e.g. "auto" or "portrait".</param>
    INativeFullScreenView CreateFullScreenView(INativeAdListener listener, bool isManualCountdown, string adChoicePosition, int countdownTime, string layout);
}
