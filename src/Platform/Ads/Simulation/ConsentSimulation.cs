namespace Platform.Ads.Simulation;

/// <summary>How the consent service answers.</summary>
[Serializable]
public sealed class ConsentSimulation
{
    /// <summary>The user is where a consent form is required (and has not answered yet).</summary>
    public bool formRequired = true;

    public double updateFailureRate;

    public double formFailureRate;

    public double updateLatency = 0.3;

    /// <summary>
    /// The answer given in the user's place, for automated runs and tests: "consent" or "decline". Empty (the shipped
    /// setting) leaves the form on screen until the user clicks an answer.
    /// </summary>
    public string answer = "";
}
