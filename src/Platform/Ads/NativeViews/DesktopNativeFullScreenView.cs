/*
 * Runs one full-screen native ad at a time through load, show and close. A successful load sets a
 * flag that the next Show uses up, and the open screen is held until it closes, so another ad can
 * be loaded while one is showing. Load results arrive after the simulated latency and are dropped
 * once the view is destroyed.
 */
using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.NativeViews;

/// <summary>A simulated full-screen native ad with a close countdown; each loaded ad is shown once.</summary>
internal sealed class DesktopNativeFullScreenView(AdSimulation simulation, INativeAdListener listener, bool isManualCountdown, int countdownTime)
    : INativeFullScreenView
{
    private const int PaidPrecision = 3;

    private FullScreenAdScreen? screen;
    private bool loaded;
    private bool destroyed;

    private AdFormatSimulation Format => simulation.Settings.nativeViews.fullScreen;

    public void LoadAd(string adUnitId, NativeAdRequest request)
    {
        if (destroyed)
            return;
        var outcome = simulation.Load(Format);
        AdsMainThread.PostAfter(outcome.LatencySeconds, () =>
        {
            if (destroyed)
                return;
            if (outcome.Failure is { } failure)
            {
                listener.OnNativeAdFailedToLoad(NativeAdErrors.LoadError(failure));
                return;
            }
            loaded = true;
            listener.OnNativeAdLoaded();
        });
    }

    public void Show()
    {
        // A second Show while the screen is open is ignored and leaves a newly loaded ad unused.
        if (destroyed || IsShow())
            return;
        if (!loaded || simulation.ShowFails(Format))
        {
            // The error is chosen before the flag is cleared. A simulated show failure also uses
            // up the ad, so the owner must load again.
            var error = loaded ? NativeAdErrors.ShowFailed : NativeAdErrors.NotLoaded;
            loaded = false;
            AdsMainThread.Post(() => listener.OnAdFailedToShow(error));
            return;
        }
        loaded = false;
        var micros = simulation.RevenueMicros(Format);
        var currency = Format.currency;
        // Posted before Present is called, so these reports are handed over ahead of the screen's
        // own click and close callbacks.
        AdsMainThread.Post(() =>
        {
            listener.OnAdOpened();
            listener.OnAdImpression();
            listener.OnPaidEvent(PaidPrecision, micros, currency);
        });
        // The view's own countdown decides when it may close.
        screen = FullScreenShow.Present(
            simulation, Format, countdownTime, "Sponsored", rewarded: false, startCountdown: !isManualCountdown,
            onClicked: () => listener.OnAdClicked(),
            onWatched: null,
            onClosed: _ =>
            {
                screen = null;
                if (!destroyed)
                    listener.OnAdClosed();
            });
    }

    public void StartCountdown() => screen?.StartCountdown();

    public void Destroy()
    {
        // Set before Close, so that the closing callback sees it and does not report OnAdClosed to
        // the owner.
        destroyed = true;
        screen?.Close();
        screen = null;
    }

    public bool IsShow() => screen is { IsOpen: true };
}
