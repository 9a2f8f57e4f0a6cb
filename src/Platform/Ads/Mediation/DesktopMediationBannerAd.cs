/*
 * Simulates a banner whose loading and visibility are separate: LoadAd fills a strip after the
 * simulated latency, while ShowAd and HideAd only switch the wish to see it. Refresh brings the
 * two together and is called from all three. The first time a loaded ad is wanted on screen, it
 * reports either a display with revenue or a display failure. After DestroyAd, loads still under
 * way end without an event.
 */
using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.Mediation;

/// <summary>
/// A simulated mediation banner, drawn at the top or the bottom of the screen. Each load that reaches the
/// screen is one display, reported with its revenue to the impression-data event.
/// </summary>
internal sealed class DesktopMediationBannerAd(DesktopMediationSdk sdk, string adUnitId, MediationBannerOptions options) : IMediationBannerAd
{
    private BannerStrip? strip;
    /// <summary>
    /// A record replaced by changed copies, so an event that captured an earlier one keeps its
    /// values.
    /// </summary>
    private MediationAdInfo info = new(adUnitId, "banner", "", options.PlacementName, null);
    /// <summary>
    /// Without DisplayOnLoad, a loaded banner stays hidden until ShowAd.
    /// </summary>
    private bool visible = options.DisplayOnLoad;
    private bool destroyed;
    private bool displayPending;

    public event Action<MediationAdInfo>? OnAdLoaded;

    public event Action<MediationError>? OnAdLoadFailed;

    public event Action<MediationAdInfo>? OnAdDisplayed;

    public event Action<MediationAdInfo, MediationError>? OnAdDisplayFailed;

    public event Action<MediationAdInfo>? OnAdClicked;

    public event Action<MediationAdInfo>? OnAdCollapsed;

    public event Action<MediationAdInfo>? OnAdLeftApplication;

    public event Action<MediationAdInfo>? OnAdExpanded;

    public string AdUnitId { get; } = adUnitId;

    public MediationBannerOptions Options { get; } = options;

    public bool IsVisible => visible && !destroyed && strip is not null;

    private AdFormatSimulation Format => sdk.Settings.banner;

    public void LoadAd()
    {
        if (destroyed)
            return;
        var outcome = sdk.Simulation.Load(Format);
        AdsMainThread.PostAfter(outcome.LatencySeconds, () =>
        {
            if (destroyed)
                return;
            if (sdk.LoadError(outcome) is { } error)
            {
                OnAdLoadFailed?.Invoke(error);
                return;
            }
            // Revenue is unknown until the display, so the last ad's value is cleared.
            info = info with { AdNetwork = sdk.NextNetwork(), Revenue = null };
            var creative = sdk.Simulation.NextCreative();
            // The first load opens the strip; later ones only swap its creative.
            if (strip is null)
                strip = BannerStrip.Open("MediationBanner", Options.Position == MediationBannerPosition.TopCenter, Options.Size.Height * BannerStrip.UnitsPerDp, creative, Clicked);
            else
                strip.SetCreative(creative);
            displayPending = true;
            // Raised before Refresh, so a handler may still hide or destroy the banner. If it
            // calls ShowAd, the display is reported there and the Refresh below finds nothing
            // pending.
            OnAdLoaded?.Invoke(info);
            Refresh();
        });
    }

    public void ShowAd()
    {
        visible = true;
        Refresh();
    }

    public void HideAd()
    {
        visible = false;
        Refresh();
    }

    public void DestroyAd()
    {
        destroyed = true;
        strip?.Remove();
        strip = null;
    }

    private void Refresh()
    {
        if (strip is null || destroyed)
            return;
        strip.SetVisible(visible);
        if (!visible || !displayPending)
            return;
        // Cleared before the show is tried, so each load gives one displayed or failed event,
        // however often the banner is hidden and shown.
        displayPending = false;
        if (sdk.Simulation.ShowFails(Format))
        {
            strip.SetVisible(false);
            // Captured because a later load may replace the field before the callback runs.
            var failed = info;
            AdsMainThread.Post(() => OnAdDisplayFailed?.Invoke(failed, new MediationError(MediationError.ShowFailed, "The banner could not be shown.")));
            return;
        }
        // Micro-units become whole currency units: 2500 gives 0.0025.
        info = info with { Revenue = sdk.Simulation.RevenueMicros(Format) / 1_000_000.0 };
        var shown = info;
        AdsMainThread.Post(() =>
        {
            OnAdDisplayed?.Invoke(shown);
            sdk.ReportImpression(shown);
        });
    }

    // A click opens the advertiser's page: the banner expands over the app, the user leaves it, and comes back.
    private void Clicked()
    {
        var clicked = info;
        AdsMainThread.Post(() =>
        {
            OnAdClicked?.Invoke(clicked);
            OnAdExpanded?.Invoke(clicked);
            OnAdLeftApplication?.Invoke(clicked);
            OnAdCollapsed?.Invoke(clicked);
        });
    }
}
