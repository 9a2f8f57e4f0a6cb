namespace Platform.Ads.Simulation;

/// <summary>The ad network: its formats, how long it takes to start, and the mediation adapters that fill its ads.</summary>
[Serializable]
public sealed class NetworkSimulation
{
    public double initSeconds = 0.5;

    /// <summary>Adapter class names named by the response information, one picked per filled ad.</summary>
    public List<string> adapters = [];

    public AdFormatSimulation banner = new();

    public AdFormatSimulation interstitial = new();

    public AdFormatSimulation rewarded = new();

    public AdFormatSimulation appOpen = new();
}
