/*
 * Captures what the hub hands to its adapters, so that tests can compare it without a real
 * backend. The three LogEvent overloads feed one list, which keeps events of different shapes in a
 * single sending order, while user properties and purchases have lists of their own. Ad revenue
 * must not come this way, so both of those overloads throw instead of recording.
 */
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

/// <summary>A hub adapter that keeps every event as its name and its parameters in sending order.</summary>
public sealed class CatalogueHubRecorder : MmpAdapter
{
    public List<(string Name, (string Key, object? Value)[] Parameters)> Events { get; } = [];

    public List<(string Key, string? Value)> Properties { get; } = [];

    public List<string> Purchases { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects the events recorded up to that moment.
    /// </summary>
    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public override void LogEvent(string name) => Events.Add((name, []));

    /// <summary>
    /// The pairs are copied into an array, so a caller that changes its dictionary afterwards does
    /// not alter the record.
    /// </summary>
    public override void LogEvent(string name, Dictionary<string, object?> parameters) =>
        Events.Add((name, parameters.Select(p => (p.Key, p.Value)).ToArray()));

    /// <summary>
    /// The caller's array is kept as it is, without a copy.
    /// </summary>
    public override void LogEvent(string name, (string, object?)[] parameters) => Events.Add((name, parameters));

    public override void SetUserProperty(string key, string? value) => Properties.Add((key, value));

    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt) =>
        Purchases.Add($"{revenue} {currencyCode} {productId} {transactionId} {receipt}");

    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement) =>
        throw new InvalidOperationException("the catalogue reports ad revenue to the attribution service itself");

    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement) =>
        throw new InvalidOperationException("the catalogue reports ad revenue to the attribution service itself");
}
