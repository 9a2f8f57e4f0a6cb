namespace Platform.Ads.Simulation;

/// <summary>
/// Draws every outcome of the simulated SDKs from one seeded sequence, so a run with the same settings and
/// the same calls sees the same fills, latencies, failures, viewers and revenues.
/// </summary>
public sealed class AdSimulation(AdSimulationSettings settings)
{
    private readonly Random random = new(settings.seed);
    private int nextCreative;

    public AdSimulationSettings Settings { get; } = settings;

    public LoadOutcome Load(AdFormatSimulation format)
    {
        var latency = Between(format.loadLatencyMin, format.loadLatencyMax);
        if (!Chance(format.fillRate))
            return new LoadOutcome(latency, LoadFailure.NoFill);
        return new LoadOutcome(latency, Chance(format.loadFailureRate) ? LoadFailure.NetworkError : null);
    }

    public bool ShowFails(AdFormatSimulation format) => Chance(format.showFailureRate);

    public bool WatchedToEnd(AdFormatSimulation format) => Chance(format.watchedToEndRate);

    public long RevenueMicros(AdFormatSimulation format)
    {
        var low = Math.Max(0, Math.Min(format.revenueMicrosMin, format.revenueMicrosMax));
        var high = Math.Max(low, Math.Max(format.revenueMicrosMin, format.revenueMicrosMax));
        return random.NextInt64(low, high + 1);
    }

    /// <summary>One of the names, or the fallback when there are none.</summary>
    public string Pick(IReadOnlyList<string> names, string fallback) =>
        names.Count == 0 ? fallback : names[random.Next(names.Count)];

    /// <summary>The creatives in turn; a plain one when the settings list none.</summary>
    public AdCreative NextCreative()
    {
        var creatives = Settings.creatives;
        if (creatives.Count == 0)
            return new AdCreative { advertiser = "Advertiser", headline = "Sponsored", body = "", callToAction = "Open" };
        return creatives[nextCreative++ % creatives.Count];
    }

    /// <summary>True with the given probability; 0 and 1 draw nothing, so they never shift the sequence.</summary>
    public bool Chance(double rate) => rate >= 1 || (rate > 0 && random.NextDouble() < rate);

    private double Between(double min, double max)
    {
        var low = Math.Max(0, Math.Min(min, max));
        var high = Math.Max(low, Math.Max(min, max));
        return low + random.NextDouble() * (high - low);
    }
}
