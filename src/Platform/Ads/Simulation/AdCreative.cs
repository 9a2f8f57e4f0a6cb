namespace Platform.Ads.Simulation;

/// <summary>The content of one simulated ad: who advertises what, and its colour.</summary>
[Serializable]
public sealed class AdCreative
{
    public string advertiser = "";

    public string headline = "";

    public string body = "";

    public string callToAction = "";

    /// <summary>Hex colour of the icon block and the call-to-action button.</summary>
    public string color = "#3D7BFF";
}
