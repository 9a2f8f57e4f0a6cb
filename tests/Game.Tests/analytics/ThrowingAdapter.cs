/*
 * Throws from each operation before anything is recorded, so a test can place it ahead of a
 * RecordingAdapter and see whether the hub catches the exception, logs it and goes on to the next
 * adapter. The message is the same everywhere, so only the prefix and level of a log line tell
 * which kind of hub operation caught it.
 */
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

/// <summary>A hub adapter whose every operation fails with "boom".</summary>
public sealed class ThrowingAdapter : MmpAdapter
{
    public override void LogEvent(string name) => throw new InvalidOperationException("boom");

    public override void LogEvent(string name, Dictionary<string, object?> parameters) => throw new InvalidOperationException("boom");

    public override void LogEvent(string name, (string, object?)[] parameters) => throw new InvalidOperationException("boom");

    public override void SetUserProperty(string key, string? value) => throw new InvalidOperationException("boom");

    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt) =>
        throw new InvalidOperationException("boom");

    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement) =>
        throw new InvalidOperationException("boom");

    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement) =>
        throw new InvalidOperationException("boom");
}
