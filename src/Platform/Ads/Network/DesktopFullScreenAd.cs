/*
 * Holds the one-show rule and the event sequence that interstitial, rewarded and app-open ads
 * share. Subclasses supply the format settings and title and call Present from their own Show.
 * Present either posts a single failure event or posts opened, impression and paid, then hands the
 * ad to FullScreenShow, whose callbacks raise the click and close events.
 */
using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.Network;

/// <summary>A loaded simulated full-screen ad: shown once, with its events raised on the main thread.</summary>
internal abstract class DesktopFullScreenAd(DesktopAdNetwork network, string adUnitId, ResponseInfo responseInfo, AdFormatSimulation format, string title)
    : IFullScreenAd
{
    private bool shown;
    private bool destroyed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnAdPaid;

    public string AdUnitId { get; } = adUnitId;

    public bool CanShowAd() => !shown && !destroyed;

    public ResponseInfo GetResponseInfo() => responseInfo;

    /// <summary>
    /// Only blocks later shows, through CanShowAd; it raises no event.
    /// </summary>
    public void Destroy() => destroyed = true;

    /// <summary>Shows the ad; <paramref name="onWatched"/> runs, before the close, when a rewarded ad is watched through.</summary>
    protected void Present(bool rewarded, Action? onWatched)
    {
        var simulation = network.Simulation;
        if (!CanShowAd())
        {
            // Destruction is tested first, so an ad both shown and destroyed reports AdNotReady.
            var error = destroyed ? new AdError(AdError.AdNotReady, "The ad was destroyed.") : new AdError(AdError.AdAlreadyUsed, "The ad has already been shown.");
            AdsMainThread.Post(() => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        // Set before the simulated failure is tested, so a failed show uses up the ad too, and
        // another try reports AdAlreadyUsed.
        shown = true;
        if (simulation.ShowFails(format))
        {
            AdsMainThread.Post(() => OnAdFullScreenContentFailed?.Invoke(new AdError(AdError.InternalError, "The ad could not be shown.")));
            return;
        }
        var value = new AdValue(simulation.RevenueMicros(format), AdValuePrecision.Precise, format.currency);
        AdsMainThread.Post(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(value);
        });
        FullScreenShow.Present(
            simulation, format, format.durationSeconds, title, rewarded, startCountdown: true,
            onClicked: () => OnAdClicked?.Invoke(),
            onWatched: onWatched,
            onClosed: _ => OnAdFullScreenContentClosed?.Invoke());
    }
}
