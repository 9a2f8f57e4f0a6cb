/*
 * Drives one BannerStrip from loads and from Show, Hide and Destroy. The first successful load
 * opens the strip and later ones only swap its creative, while Refresh applies visibility and
 * reports the impression. Loads finish after the simulated latency and are ignored once the banner
 * is destroyed. A failed reload leaves the earlier ad and its response info in place.
 */
using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.Network;

/// <summary>
/// A simulated banner: visible from creation, as the network's banners are, and drawn across the top or the
/// bottom of the screen once an ad has loaded. Each load that reaches the screen records one impression.
/// </summary>
internal sealed class DesktopBannerView(DesktopAdNetwork network, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    private BannerStrip? strip;
    private ResponseInfo? responseInfo;
    private bool visible = true;
    private bool destroyed;
    /// <summary>
    /// Set by each successful load and cleared when that ad is first visible. Two loads while
    /// hidden therefore give one impression on the next Show.
    /// </summary>
    private bool impressionPending;

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdClicked;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public string AdUnitId { get; } = adUnitId;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    public bool IsVisible => visible && !destroyed && strip is not null;

    private AdFormatSimulation Format => network.Settings.banner;

    public void LoadAd(AdRequest request)
    {
        if (destroyed)
            return;
        var outcome = network.Simulation.Load(Format);
        AdsMainThread.PostAfter(outcome.LatencySeconds, () =>
        {
            if (destroyed)
                return;
            if (DesktopAdNetwork.LoadError(outcome) is { } error)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            responseInfo = network.NextResponse();
            var creative = network.Simulation.NextCreative();
            // The strip opens even while the banner is hidden; the Refresh below then hides it.
            // Size.Height is in density-independent pixels and is scaled to the strip's units.
            if (strip is null)
                strip = BannerStrip.Open("Banner", Position == AdPosition.Top, Size.Height * BannerStrip.UnitsPerDp, creative, Clicked);
            else
                strip.SetCreative(creative);
            impressionPending = true;
            // Raised before Refresh so that a handler calling Hide or Destroy takes effect first,
            // and no impression is recorded for an ad it did not want shown.
            OnBannerAdLoaded?.Invoke();
            Refresh();
        });
    }

    public void Show()
    {
        visible = true;
        Refresh();
    }

    public void Hide()
    {
        visible = false;
        Refresh();
    }

    public void Destroy()
    {
        // Stops loads still in flight, which check this flag before they would open a new strip.
        destroyed = true;
        strip?.Remove();
        strip = null;
    }

    public ResponseInfo? GetResponseInfo() => responseInfo;

    private void Refresh()
    {
        if (strip is null || destroyed)
            return;
        strip.SetVisible(visible);
        if (!visible || !impressionPending)
            return;
        impressionPending = false;
        // The revenue is drawn once per impression, before posting, so the handlers receive a
        // fixed value.
        var value = new AdValue(network.Simulation.RevenueMicros(Format), AdValuePrecision.Precise, Format.currency);
        AdsMainThread.Post(() =>
        {
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(value);
        });
    }

    // A click opens the advertiser's page over the app and comes back, as the network reports it.
    private void Clicked() => AdsMainThread.Post(() =>
    {
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    });
}
