/*
 * Writes each hub call into the list passed to the constructor, which a test can share with other
 * recorders to see the calls in one order. The target names the overload that was called, so a
 * test can check the form as well as the content.
 */
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

/// <summary>A hub adapter that records every call, by form, in a shared list.</summary>
public sealed class RecordingAdapter(List<RecordedCall> calls) : MmpAdapter
{
    public override void LogEvent(string name) => calls.Add(RecordedCall.Of("name", name));

    public override void LogEvent(string name, Dictionary<string, object?> parameters) =>
        calls.Add(RecordedCall.Of("dictionary", name, parameters));

    /// <summary>
    /// Pairs keep their array order, and a repeated key is kept too.
    /// </summary>
    public override void LogEvent(string name, (string, object?)[] parameters) =>
        calls.Add(RecordedCall.Of("pairs", name, parameters.Select(p => new KeyValuePair<string, object?>(p.Item1, p.Item2))));

    public override void SetUserProperty(string key, string? value) =>
        calls.Add(RecordedCall.Of("property", key, [new("value", value)]));

    /// <summary>
    /// Keeps the product id alone, so Texts is empty for this call.
    /// </summary>
    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt) =>
        calls.Add(RecordedCall.Of("iap", productId));

    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement) =>
        calls.Add(RecordedCall.Of("ad", source.ToString()));

    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement) =>
        calls.Add(RecordedCall.Of("ad", source));
}
