namespace Platform.Ads.Simulation;

/// <summary>The simulated viewer of full-screen ads, so that runs without a person still see ads close.</summary>
[Serializable]
public sealed class ViewerSimulation
{
    /// <summary>When false a full-screen ad stays up until its close button is clicked.</summary>
    public bool autoClose = true;

    /// <summary>Seconds after the close button appears that the viewer presses it.</summary>
    public double closeDelaySeconds = 1;

    /// <summary>Share of the countdown a viewer who does not watch a rewarded ad to the end sits through.</summary>
    public double earlyCloseFraction = 0.4;
}
