using Platform.Ads;
using Platform.Ads.Consent;
using Platform.Ads.HouseNative;
using Platform.Ads.Mediation;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;
using Platform.Analytics;
using Platform.Apps;
using Platform.Backend;
using Platform.Vibration;

namespace Quorel.Services;

/// <summary>
/// Where game code finds the platform services. The program sets them at start-up; tests set fakes.
/// Unset services are null and callers treat that as "service unavailable".
/// </summary>
public static class PlatformServices
{
    public static IRemoteConfigService? RemoteConfig { get; set; }

    public static IBackendReadiness? Readiness { get; set; }

    public static IMessagingService? Messaging { get; set; }

    public static IAnalyticsService? Analytics { get; set; }

    public static IAttributionService? Attribution { get; set; }

    public static IAdNetwork? AdNetwork { get; set; }

    public static IMediationSdk? Mediation { get; set; }

    public static IConsentSdk? Consent { get; set; }

    public static INativeViewLibrary? NativeViews { get; set; }

    public static IHouseNativeSdk? HouseNative { get; set; }

    public static IVibrator? Vibrator { get; set; }

    public static IInstalledApps? InstalledApps { get; set; }

    /// <summary>Clears every service and the ad events not yet delivered, so one test's fakes never reach the next.</summary>
    public static void Reset()
    {
        RemoteConfig = null;
        Readiness = null;
        Messaging = null;
        Analytics = null;
        Attribution = null;
        AdNetwork = null;
        Mediation = null;
        Consent = null;
        NativeViews = null;
        HouseNative = null;
        AdsMainThread.Clear();
        Vibrator = null;
        InstalledApps = null;
    }
}
