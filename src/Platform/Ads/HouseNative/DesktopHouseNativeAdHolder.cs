/*
 * Plays one native-ad slot against the simulation. FetchAd draws an outcome and, once its latency
 * has passed, either stores a new creative or clears the slot, and raises the matching event.
 * Refresh alone decides whether the ad is on screen, and runs after a load, a change of area and a
 * display switch. It opens the view when first needed and reports impression and revenue once per
 * loaded ad.
 */
using Engine.Graphics;
using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.HouseNative;

/// <summary>One area's slot: fetches simulated ads and draws the loaded one while its display is enabled.</summary>
internal sealed class DesktopHouseNativeAdHolder(DesktopHouseNativeSdk sdk, AdSimulation simulation, string adTag, float? refreshDelay)
    : HouseNativeAdHolder(adTag, refreshDelay)
{
    private AreaAdView? view;
    private AdCreative? creative;
    private RectF displayArea;
    private bool destroyed;
    /// <summary>
    /// Set by each successful load and cleared by the first draw, so moving or re-enabling the same
    /// ad records no second impression.
    /// </summary>
    private bool impressionPending;
    private int fetches;

    public override RectF DisplayArea
    {
        get => displayArea;
        set
        {
            if (displayArea == value)
                return;
            // A view is opened for a fixed area, so the old one is removed and Refresh opens
            // another if the ad is to be drawn.
            displayArea = value;
            RemoveView();
            Refresh();
        }
    }

    private AdFormatSimulation Format => simulation.Settings.houseNative.native;

    public override void FetchAd()
    {
        if (destroyed)
            return;
        if (!sdk.IsManagerCreated)
        {
            AdsMainThread.Post(() => RaiseFailed("The SDK manager has not been created."));
            return;
        }
        AdsMainThread.Post(RaiseRequest);
        var outcome = simulation.Load(Format);
        var fetch = ++fetches;
        AdsMainThread.PostAfter(outcome.LatencySeconds, () =>
        {
            // A fetch overtaken by a newer one is dropped.
            if (destroyed || fetch != fetches)
                return;
            if (outcome.Failure is { } failure)
            {
                // A failed fetch also takes down the ad loaded before it.
                LoadedAd = null;
                creative = null;
                RemoveView();
                RaiseFailed(failure == LoadFailure.NoFill ? "No fill." : "Network error.");
                return;
            }
            creative = simulation.NextCreative();
            var adapter = simulation.Pick(simulation.Settings.network.adapters, "");
            LoadedAd = new HouseNativeAd(creative.headline, creative.body, creative.callToAction, creative.advertiser, adapter.Length > 0 ? adapter : null);
            impressionPending = true;
            // Must come before Refresh, which would otherwise keep the view showing the previous
            // creative.
            RemoveView();
            RaiseLoaded(LoadedAd);
            Refresh();
        });
    }

    public override void SetDisplayEnabled(bool enabled)
    {
        IsDisplayEnabled = enabled;
        Refresh();
    }

    public override void Destroy()
    {
        // Callbacks still waiting test this flag, and raises already posted find no handlers left.
        destroyed = true;
        RemoveView();
        DropHandlers();
    }

    private void Refresh()
    {
        var drawn = !destroyed && IsDisplayEnabled && creative is not null && displayArea.Width > 0 && displayArea.Height > 0;
        if (!drawn)
        {
            view?.SetVisible(false);
            return;
        }
        view ??= AreaAdView.Open("HouseNativeAd " + AdTag, creative!, displayArea, () => AdsMainThread.Post(RaiseClick));
        view.SetVisible(true);
        if (!impressionPending)
            return;
        impressionPending = false;
        // Read now rather than in the posted callback, so the values belong to this draw.
        var micros = simulation.RevenueMicros(Format);
        var currency = Format.currency;
        AdsMainThread.Post(() =>
        {
            RaiseImpression();
            RaisePaid(micros, currency);
        });
    }

    private void RemoveView()
    {
        view?.Remove();
        view = null;
    }
}
