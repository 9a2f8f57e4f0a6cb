/*
 * Simulates a mediation service: after a delay, initialisation succeeds or fails, and the factory
 * methods hand out banner, interstitial and rewarded objects that keep a reference to this SDK.
 * Full-screen ads call back into it for the pause state, load errors, network names and impression
 * reports. They share one AdSimulation, so the order of calls across ads affects which outcomes
 * each one draws.
 */
using Engine.Core;
using Platform.Ads.Simulation;

namespace Platform.Ads.Mediation;

/// <summary>The mediation service on the desktop: its ad objects are simulated from the ad simulation settings.</summary>
public sealed class DesktopMediationSdk(AdSimulation simulation) : IMediationSdk
{
    private bool initStarted;

    public event Action<MediationConfiguration>? OnInitSuccess;

    public event Action<MediationError>? OnInitFailed;

    public event Action<ImpressionData>? OnImpressionDataReady;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// While true, a full-screen ad's ShowAd raises OnAdDisplayFailed and keeps its ready ad for a
    /// later show.
    /// </summary>
    public bool IsPaused { get; private set; }

    public bool TracksNetworkState { get; private set; }

    /// <summary>The consent last forwarded; null until the app has told.</summary>
    public bool? HasConsent { get; private set; }

    public IAdQuality AdQuality { get; } = new DesktopAdQuality();

    internal AdSimulation Simulation { get; } = simulation;

    internal MediationSimulation Settings => Simulation.Settings.mediation;

    public void Init(string appKey, string userId, IReadOnlyList<MediationAdFormat> formats)
    {
        if (initStarted)
        {
            Log.Warning("Mediation SDK is already initialised; the second Init is ignored");
            return;
        }
        // Set on the request, not on success, so an Init after a failed one is ignored too.
        initStarted = true;
        var configuration = new MediationConfiguration(appKey, userId, formats);
        AdsMainThread.PostAfter(Settings.initSeconds, () =>
        {
            // An empty key fails even when initFails is false, and its reason takes precedence
            // when both apply.
            if (string.IsNullOrEmpty(appKey) || Settings.initFails)
            {
                var reason = string.IsNullOrEmpty(appKey) ? "The app key is empty." : "The mediation service did not answer.";
                OnInitFailed?.Invoke(new MediationError(MediationError.InitFailed, reason));
                return;
            }
            // Set before the event, so a handler of OnInitSuccess already sees the SDK as
            // initialised.
            IsInitialized = true;
            OnInitSuccess?.Invoke(configuration);
        });
    }

    public void ShouldTrackNetworkState(bool track) => TracksNetworkState = track;

    public void ValidateIntegration()
    {
        Log.Info("Mediation integration: " + (initStarted ? "initialisation requested" : "Init has not been called"));
        // A network listed twice is twice as likely to be picked, but is logged once.
        foreach (var network in Settings.networks.Distinct())
            Log.Info("Mediation integration: " + network + " - VERIFIED");
    }

    public void SetPause(bool paused) => IsPaused = paused;

    public void SetConsent(bool consent)
    {
        HasConsent = consent;
        Log.Info("Mediation SDK consent: " + consent);
    }

    public IMediationBannerAd CreateBanner(string adUnitId, MediationBannerOptions options) =>
        new DesktopMediationBannerAd(this, adUnitId, options);

    public IMediationInterstitialAd CreateInterstitial(string adUnitId) =>
        new DesktopMediationInterstitialAd(this, adUnitId);

    public IMediationRewardedAd CreateRewarded(string adUnitId) =>
        new DesktopMediationRewardedAd(this, adUnitId);

    /// <summary>The error of a load that could not serve an ad, or null when it did.</summary>
    internal MediationError? LoadError(LoadOutcome outcome)
    {
        // Full-screen ads call this when the load's latency has elapsed, not when it is requested.
        // With initSeconds at 0.5, a load requested right after Init with a latency of 1.2 seconds
        // passes this check if initialisation succeeds.
        if (!IsInitialized)
            return new MediationError(MediationError.NotReady, "The mediation SDK is not initialised.");
        return outcome.Failure switch
        {
            LoadFailure.NoFill => new MediationError(MediationError.NoFill, "No fill."),
            LoadFailure.NetworkError => new MediationError(MediationError.LoadFailed, "Network error."),
            _ => null,
        };
    }

    /// <summary>
    /// Picking from a non-empty list advances the shared random sequence, so an extra call changes
    /// later outcomes.
    /// </summary>
    internal string NextNetwork() => Simulation.Pick(Settings.networks, "ironSource");

    /// <summary>
    /// Full-screen ads call this after OnAdDisplayed, with revenue already converted from micros:
    /// 2500 becomes 0.0025 dollars.
    /// </summary>
    internal void ReportImpression(MediationAdInfo info) =>
        OnImpressionDataReady?.Invoke(new ImpressionData(info.AdFormat, info.AdNetwork, info.Revenue, info.AdUnitId));
}
