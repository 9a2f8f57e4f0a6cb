using Engine.Core;

namespace Platform.Analytics;

/// <summary>
/// What the database keeps about one run: its id, when it began, the app's version and platform, and whether its ad
/// networks were the simulated ones, whose revenue is made up and is marked so wherever it is stored.
/// </summary>
public sealed record AnalyticsSession(string Id, DateTime StartedUtc, string AppVersion, string Platform, bool SimulatedAds)
{
    public const string SimulatedNetworks = "simulated";
    public const string RealNetworks = "real";

    /// <summary>A session of this run of the app, started now.</summary>
    public static AnalyticsSession ForThisApp(string id, bool simulatedAds) =>
        new(id, Clock.UtcNow, Application.Version, Application.Platform.ToString(), simulatedAds);

    /// <summary>Whether an event's parameters report an ad network's revenue: an ad network and a value.</summary>
    internal static bool ReportsAdRevenue(IEnumerable<KeyValuePair<string, object?>>? parameters) =>
        parameters is not null
        && parameters.Any(p => p.Key == "ad_network")
        && parameters.Any(p => p.Key == "value");
}
