namespace Platform.Ads.Simulation;

/// <summary>The mediation service: its formats, whether it starts, and the ad networks it mediates.</summary>
[Serializable]
public sealed class MediationSimulation
{
    public double initSeconds = 0.5;

    public bool initFails;

    /// <summary>Ad network names reported with each ad, one picked per filled ad.</summary>
    public List<string> networks = [];

    public AdFormatSimulation banner = new();

    public AdFormatSimulation interstitial = new();

    public AdFormatSimulation rewarded = new();
}
