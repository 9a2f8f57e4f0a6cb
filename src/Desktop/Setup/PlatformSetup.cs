using Platform.Ads.Consent;
using Platform.Ads.HouseNative;
using Platform.Ads.Mediation;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;
using Platform.Ads.Simulation;
using Platform.Analytics;
using Platform.Apps;
using Platform.Backend;
using Platform.Vibration;
using Quorel.Services;

namespace Desktop.Setup;

/// <summary>
/// The desktop stand-ins of the outside services, created for one run and handed to the game: the backend,
/// analytics and attribution, the vibrator, the list of installed apps, and the simulated ad SDKs sharing one seeded simulation.
/// </summary>
public sealed class PlatformSetup : IDisposable
{
    private readonly RemoteConfigService remoteConfig;
    private readonly AnalyticsStore analytics;

    /// <param name="consentAnswer">The consent form's configured answer, or null for the player to answer it.</param>
    public PlatformSetup(string dataFolder, BackendSettings backend, IEnumerable<string> installedPackages, string? consentAnswer = null)
    {
        remoteConfig = new RemoteConfigService(backend, dataFolder);
        analytics = new AnalyticsStore(dataFolder, Guid.NewGuid().ToString("N"), simulatedAds: true);
        PlatformServices.RemoteConfig = remoteConfig;
        PlatformServices.Readiness = new DesktopBackendReadiness(backend);
        PlatformServices.Messaging = new DesktopMessagingService(dataFolder);
        PlatformServices.Analytics = new DesktopAnalyticsService(analytics);
        PlatformServices.Attribution = new DesktopAttributionService(analytics);
        PlatformServices.Vibrator = new DesktopVibrator();
        PlatformServices.InstalledApps = new DesktopInstalledApps(installedPackages);
        var adSettings = AdSimulationSettings.Load();
        if (consentAnswer is not null)
            adSettings.consent.answer = consentAnswer;
        var ads = new AdSimulation(adSettings);
        PlatformServices.AdNetwork = new DesktopAdNetwork(ads);
        PlatformServices.Mediation = new DesktopMediationSdk(ads);
        PlatformServices.Consent = new DesktopConsentSdk(ads);
        PlatformServices.NativeViews = new DesktopNativeViewLibrary(ads);
        PlatformServices.HouseNative = new DesktopHouseNativeSdk(ads);
    }

    public string AnalyticsDatabasePath => analytics.DatabasePath;

    /// <summary>Writes every queued analytics row before the program ends.</summary>
    public void Dispose()
    {
        PlatformServices.Reset();
        analytics.Dispose();
        remoteConfig.Dispose();
    }
}
