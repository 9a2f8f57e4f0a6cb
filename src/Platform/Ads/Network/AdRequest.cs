namespace Platform.Ads.Network;

/// <summary>Targeting for one ad request; the empty request carries none.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];

    public Dictionary<string, string> Extras { get; } = [];
}
