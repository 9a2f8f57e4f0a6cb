/*
 * Stands in for the network SDK by drawing outcomes, latencies and adapters from one AdSimulation.
 * Initialisation and full-screen loads answer through AdsMainThread after a delay, never inside
 * the call. The three full-screen load methods share LoadFullScreen and differ in their settings
 * and the ad class they create. Banners are created at once and load themselves, coming back here
 * for LoadError and NextResponse.
 */
using Engine.Core;
using Platform.Ads.Simulation;

namespace Platform.Ads.Network;

/// <summary>The ad network on the desktop: every load and show is simulated from the ad simulation settings.</summary>
public sealed class DesktopAdNetwork(AdSimulation simulation) : IAdNetwork
{
    private bool initializing;
    /// <summary>
    /// Counts served ads across banners and full-screen formats, so each response of this network
    /// gets its own id: "sim-1", then "sim-2".
    /// </summary>
    private int responses;

    public event Action<AppState>? AppStateChanged;

    public bool IsInitialized { get; private set; }

    public RequestConfiguration RequestConfiguration { get; set; } = new();

    internal AdSimulation Simulation { get; } = simulation;

    internal NetworkSimulation Settings => Simulation.Settings.network;

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (IsInitialized)
        {
            // Posted rather than called directly, so the callback runs asynchronously on this path
            // as well.
            AdsMainThread.Post(() => onComplete(Status()));
            return;
        }
        // Keeps the pause handler to one subscription. Without it, a second Initialize during
        // start-up would raise AppStateChanged twice per change.
        if (!initializing)
        {
            initializing = true;
            // A minimised window is the app in the background; a window that only lost the focus is still in front.
            Application.PauseChanged += paused =>
                AdsMainThread.Post(() => AppStateChanged?.Invoke(paused ? AppState.Background : AppState.Foreground));
        }
        // Each call made before initialisation has finished schedules its own callback, so none of
        // the callers is dropped.
        AdsMainThread.PostAfter(Settings.initSeconds, () =>
        {
            IsInitialized = true;
            onComplete(Status());
        });
    }

    /// <summary>
    /// The height is 15% of the width, held between 50 and 90: a width of 400 gives 60, 320 gives
    /// 48 and is raised to 50, and 1080 gives 162 and is cut to 90.
    /// </summary>
    public AdSize AdaptiveBannerSize(int width) =>
        new(width, Math.Clamp((int)MathF.Round(width * 0.15f), 50, 90), IsAdaptive: true);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new DesktopBannerView(this, adUnitId, size, position);

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        LoadFullScreen(Settings.interstitial, onLoaded, info => new DesktopInterstitialAd(this, adUnitId, info));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen(Settings.rewarded, onLoaded, info => new DesktopRewardedAd(this, adUnitId, info));

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        LoadFullScreen(Settings.appOpen, onLoaded, info => new DesktopAppOpenAd(this, adUnitId, info));

    /// <summary>The error a failed load reports, or null when it served an ad.</summary>
    internal static AdError? LoadError(LoadOutcome outcome) => outcome.Failure switch
    {
        LoadFailure.NoFill => new AdError(AdError.NoFill, "No fill."),
        LoadFailure.NetworkError => new AdError(AdError.NetworkError, "Network error."),
        _ => null,
    };

    /// <summary>Names the adapter that filled the ad; none when the settings list no adapters.</summary>
    internal ResponseInfo NextResponse()
    {
        var adapter = Simulation.Pick(Settings.adapters, "");
        return new ResponseInfo("sim-" + ++responses, adapter.Length > 0 ? adapter : null);
    }

    private void LoadFullScreen<T>(AdFormatSimulation format, Action<T?, AdError?> onLoaded, Func<ResponseInfo, T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        // The outcome is drawn when the load is requested; only its delivery waits for the
        // latency.
        var outcome = Simulation.Load(format);
        AdsMainThread.PostAfter(outcome.LatencySeconds, () =>
        {
            if (LoadError(outcome) is { } error)
                onLoaded(null, error);
            else
                onLoaded(create(NextResponse()), null);
        });
    }

    /// <summary>
    /// Distinct is needed because ToDictionary throws on a repeated key, and the settings may list
    /// an adapter more than once.
    /// </summary>
    private InitializationStatus Status() =>
        new(Settings.adapters.Distinct().ToDictionary(a => a, _ => new AdapterStatus(AdapterState.Ready, "Ready", Settings.initSeconds)));
}
