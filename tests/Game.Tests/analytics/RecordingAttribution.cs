/*
 * Takes the place of the attribution service and turns each call into an entry of the shared list
 * under one target. Fixed names mark the start, ad revenue and purchase calls, while a tracked
 * event is named by its token.
 */
using System.Globalization;
using Platform.Analytics;

namespace Game.Tests.Analytics;

/// <summary>An attribution service that appends what it is sent to a shared list of calls.</summary>
public sealed class RecordingAttribution(List<RecordedCall> calls) : IAttributionService
{
    public const string Target = "attribution";

    public bool IsStarted { get; private set; }

    /// <summary>
    /// Start does not fill this in; it stays empty until a test assigns it.
    /// </summary>
    public string AttributionId { get; set; } = string.Empty;

    public void Start(string appToken, string environment)
    {
        IsStarted = true;
        calls.Add(RecordedCall.Of(Target, "start", [new("token", appToken), new("environment", environment)]));
    }

    public void TrackEvent(string eventToken, IReadOnlyDictionary<string, object?>? parameters = null) =>
        calls.Add(RecordedCall.Of(Target, eventToken, parameters));

    public void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement) =>
        calls.Add(RecordedCall.Of(Target, "ad_revenue",
            [new("source", source), new("revenue", revenue), new("currency", currency), new("network", network), new("unit", unit), new("placement", placement)]));

    /// <summary>
    /// Revenue is stored as invariant text here, so 1.5 reads "revenue=1.5", while TrackAdRevenue
    /// keeps the double and reads "revenue=1.5d".
    /// </summary>
    public void TrackPurchase(double revenue, string currency, string productId, string transactionId) =>
        calls.Add(RecordedCall.Of(Target, "purchase",
            [new("revenue", revenue.ToString(CultureInfo.InvariantCulture)), new("currency", currency), new("product", productId), new("transaction", transactionId)]));
}
