namespace Platform.Ads.Simulation;

/// <summary>How one simulated load ends, after how many seconds of real time.</summary>
/// <param name="Failure">Null when an ad was served.</param>
public sealed record LoadOutcome(double LatencySeconds, LoadFailure? Failure)
{
    public bool Filled => Failure is null;
}
