/*
 * Turns load, show, hide and expand requests into the state of one BannerStrip. The public methods
 * mostly just set flags and then call Refresh, which opens the strip when it is first needed and
 * brings its visibility, height and collapse button into line with them. Load results come back
 * through AdsMainThread after the simulated latency, so show and load may happen in either order.
 * Destroy is final: later loads, shows and pending results do nothing.
 */
using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.NativeViews;

/// <summary>
/// A simulated native banner at the bottom (or top) of the screen: collapsed at its creation height, or, when
/// created collapsible, expanded to a taller card with an optional collapse button. Each loaded ad records
/// one impression the first time it is on screen.
/// </summary>
internal sealed class DesktopNativeBannerView(AdSimulation simulation, INativeAdListener listener, bool top, int height, bool isCollapsible)
    : INativeBannerView
{
    /// <summary>An expanded banner is this many times its collapsed height, and never under the tall layout's height.</summary>
    private const float ExpandFactor = 2.6f;

    private const int PaidPrecision = 3;

    private BannerStrip? strip;
    private AdCreative? creative;
    /// <summary>
    /// Holds the last Show or Hide request, even with no ad loaded, so a load that completes later
    /// knows whether to open the strip.
    /// </summary>
    private bool wanted;
    private bool expanded;
    private bool showCloseButton;
    private bool loading;
    private bool destroyed;
    private bool impressionPending;

    private AdFormatSimulation Format => simulation.Settings.nativeViews.banner;

    public void LoadAd(string adUnitId, NativeAdRequest request)
    {
        if (destroyed)
            return;
        loading = true;
        var outcome = simulation.Load(Format);
        AdsMainThread.PostAfter(outcome.LatencySeconds, () =>
        {
            // Destroy may have run during the latency, and going on would call a listener whose
            // view is gone.
            if (destroyed)
                return;
            loading = false;
            if (outcome.Failure is { } failure)
            {
                listener.OnNativeAdFailedToLoad(NativeAdErrors.LoadError(failure));
                return;
            }
            creative = simulation.NextCreative();
            // An open strip takes the new creative here; if there is none yet, Refresh opens one
            // with it.
            strip?.SetCreative(creative);
            impressionPending = true;
            Refresh();
            listener.OnNativeAdLoaded();
        });
    }

    public void Show()
    {
        if (destroyed)
            return;
        // Set before the check below, so even a show that is reported as failed puts the next
        // loaded ad on screen.
        wanted = true;
        if (creative is null && !loading)
        {
            AdsMainThread.Post(listener.OnAdFailedToShow);
            return;
        }
        Refresh();
    }

    public void Show(bool isExpanded)
    {
        // Expanding first lets a strip that is not yet open start at its expanded height.
        SetExpanded(isExpanded);
        Show();
    }

    public void Hide()
    {
        wanted = false;
        Refresh();
    }

    public void Destroy()
    {
        destroyed = true;
        strip?.Remove();
        strip = null;
    }

    public void SetExpanded(bool isExpanded)
    {
        // A view not created collapsible stays collapsed: asking it to expand gives false, which
        // equals the current state, and no event is raised.
        var next = isExpanded && isCollapsible;
        if (destroyed || next == expanded)
            return;
        expanded = next;
        Refresh();
        AdsMainThread.Post(listener.OnStateChanged);
    }

    public bool GetExpanded() => expanded;

    public void SetShowCloseButton(bool isShow)
    {
        showCloseButton = isShow;
        Refresh();
    }

    public bool GetShowCloseButton() => showCloseButton;

    public bool IsShow() => !destroyed && wanted && creative is not null;

    /// <summary>
    /// With a height of 100 the expanded strip is about 260 high, or TallHeight if that is larger.
    /// </summary>
    private float CurrentHeight => expanded ? MathF.Max(height * ExpandFactor, NativeAdLayout.TallHeight) : height;

    private void Refresh()
    {
        if (destroyed || creative is null)
            return;
        if (strip is null)
        {
            if (!wanted)
                return;
            strip = BannerStrip.Open("NativeBanner", top, CurrentHeight, creative, () => AdsMainThread.Post(listener.OnAdClicked));
        }
        strip.SetVisible(wanted);
        if (strip.Height != CurrentHeight)
            strip.SetHeight(CurrentHeight);
        strip.SetCollapseButton(expanded && showCloseButton, () => SetExpanded(false));
        if (!wanted || !impressionPending)
            return;
        // Cleared at the first visible refresh, so hiding and showing the same ad again does not
        // record or pay a second impression.
        impressionPending = false;
        var micros = simulation.RevenueMicros(Format);
        var currency = Format.currency;
        AdsMainThread.Post(() =>
        {
            listener.OnAdImpression();
            listener.OnPaidEvent(PaidPrecision, micros, currency);
        });
    }
}
