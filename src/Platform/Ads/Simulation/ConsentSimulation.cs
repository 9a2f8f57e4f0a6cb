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

    /// <summary>The simulated user answers the form by itself after <see cref="answerDelaySeconds"/>; false waits for a click.</summary>
    public bool autoAnswer = true;

    public double answerDelaySeconds = 1.5;

    /// <summary>What the simulated user answers.</summary>
    public bool autoAnswerConsents = true;
}
