namespace Platform.Ads.Simulation;

/// <summary>How one ad format behaves in the simulation. Rates are probabilities from 0 to 1; times are real seconds.</summary>
[Serializable]
public sealed class AdFormatSimulation
{
    /// <summary>Share of requests that find an ad; the rest fail with "no fill".</summary>
    public double fillRate = 1;

    /// <summary>Share of filled requests that still fail, as a network error.</summary>
    public double loadFailureRate;

    public double loadLatencyMin = 0.5;

    public double loadLatencyMax = 1.5;

    /// <summary>Share of shows of a loaded ad that fail.</summary>
    public double showFailureRate;

    /// <summary>Rewarded formats: share of viewers who watch to the end and earn the reward.</summary>
    public double watchedToEndRate = 1;

    public long revenueMicrosMin = 1000;

    public long revenueMicrosMax = 5000;

    public string currency = "USD";

    /// <summary>Full-screen formats: seconds of the countdown before the ad can be closed (or the reward is earned).</summary>
    public double durationSeconds = 5;
}
