/*
 * Takes the place of the attribution service in the catalogue tests, keeping ad revenue reports in
 * call order while start, event and purchase calls are accepted and dropped.
 */
using Platform.Analytics;

namespace Game.Tests.Analytics;

/// <summary>An attribution service that keeps the ad revenue reports it is given.</summary>
public sealed class CatalogueAttributionRecorder : IAttributionService
{
    /// <summary>
    /// The fields follow the argument order of TrackAdRevenue, and expected tuples in the tests are
    /// written by position, so both must change together.
    /// </summary>
    public List<(string Source, double Revenue, string Currency, string Network, string Unit, string Placement)> AdRevenue { get; } = [];

    public bool IsStarted => true;

    public string AttributionId => string.Empty;

    public void Start(string appToken, string environment)
    {
    }

    public void TrackEvent(string eventToken, IReadOnlyDictionary<string, object?>? parameters = null)
    {
    }

    public void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement) =>
        AdRevenue.Add((source, revenue, currency, network, unit, placement));

    public void TrackPurchase(double revenue, string currency, string productId, string transactionId)
    {
    }
}
