using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.Mediation;

/// <summary>
/// A simulated interstitial or rewarded ad object: loads until it holds a ready ad, shows it once, and reports
/// the impression's revenue to the SDK's impression-data event.
/// </summary>
internal abstract class DesktopMediationFullScreenAd(DesktopMediationSdk sdk, string adUnitId, AdFormatSimulation format, string formatName, string title) : IMediationFullScreenAd
{
    private bool ready;
    private int loads;

    public event Action<MediationAdInfo>? OnAdLoaded;

    public event Action<MediationError>? OnAdLoadFailed;

    public event Action<MediationAdInfo>? OnAdDisplayed;

    public event Action<MediationAdInfo, MediationError>? OnAdDisplayFailed;

    public event Action<MediationAdInfo>? OnAdClicked;

    public event Action<MediationAdInfo>? OnAdClosed;

    public event Action<MediationAdInfo>? OnAdInfoChanged;

    public string AdUnitId { get; } = adUnitId;

    private MediationAdInfo info = new(adUnitId, formatName, "", null, null);

    public bool IsAdReady() => ready;

    public void LoadAd()
    {
        var outcome = sdk.Simulation.Load(format);
        var load = ++loads;
        AdsMainThread.PostAfter(outcome.LatencySeconds, () =>
        {
            // Only the latest load counts; one overtaken by a newer request is dropped.
            if (load != loads)
                return;
            if (sdk.LoadError(outcome) is { } error)
            {
                OnAdLoadFailed?.Invoke(error);
                return;
            }
            var replacing = ready;
            info = new MediationAdInfo(AdUnitId, formatName, sdk.NextNetwork(), null, null);
            ready = true;
            if (replacing)
                OnAdInfoChanged?.Invoke(info);
            else
                OnAdLoaded?.Invoke(info);
        });
    }

    public void ShowAd(string? placementName = null)
    {
        var shown = info with { PlacementName = placementName };
        if (!ready || sdk.IsPaused)
        {
            var reason = ready ? "The app is paused." : "No ad is ready.";
            AdsMainThread.Post(() => OnAdDisplayFailed?.Invoke(shown, new MediationError(MediationError.NotReady, reason)));
            return;
        }
        ready = false;
        if (sdk.Simulation.ShowFails(format))
        {
            AdsMainThread.Post(() => OnAdDisplayFailed?.Invoke(shown, new MediationError(MediationError.ShowFailed, "The ad could not be shown.")));
            return;
        }
        shown = shown with { Revenue = sdk.Simulation.RevenueMicros(format) / 1_000_000.0 };
        AdsMainThread.Post(() =>
        {
            OnAdDisplayed?.Invoke(shown);
            sdk.ReportImpression(shown);
        });
        FullScreenShow.Present(
            sdk.Simulation, format, format.durationSeconds, title, IsRewarded, startCountdown: true,
            onClicked: () => OnAdClicked?.Invoke(shown),
            onWatched: () => Watched(shown),
            onClosed: _ => OnAdClosed?.Invoke(shown));
    }

    /// <summary>A rewarded ad may be skipped, forfeiting its reward.</summary>
    protected virtual bool IsRewarded => false;

    /// <summary>The viewer sat through the countdown; runs before the close. Only a rewarded ad grants anything.</summary>
    protected virtual void Watched(MediationAdInfo shown)
    {
    }
}
