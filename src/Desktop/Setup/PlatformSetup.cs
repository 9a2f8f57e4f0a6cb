using Platform.Analytics;
using Platform.Backend;
using Platform.Vibration;
using Quorel.Services;

namespace Desktop.Setup;

/// <summary>The desktop stand-ins of the outside services, created for one run and handed to the game.</summary>
public sealed class PlatformSetup : IDisposable
{
    private readonly RemoteConfigService remoteConfig;
    private readonly AnalyticsStore analytics;

    public PlatformSetup(string dataFolder, BackendSettings backend)
    {
        remoteConfig = new RemoteConfigService(backend, dataFolder);
        analytics = new AnalyticsStore(dataFolder, Guid.NewGuid().ToString("N"));
        PlatformServices.RemoteConfig = remoteConfig;
        PlatformServices.Readiness = new DesktopBackendReadiness(backend);
        PlatformServices.Messaging = new DesktopMessagingService(dataFolder);
        PlatformServices.Analytics = new DesktopAnalyticsService(analytics);
        PlatformServices.Attribution = new DesktopAttributionService(analytics);
        PlatformServices.Vibrator = new DesktopVibrator();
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
