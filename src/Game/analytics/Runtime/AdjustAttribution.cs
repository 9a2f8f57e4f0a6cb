namespace QuorelSDK.Runtime.Analytics;

/// <summary>What the attribution service knows about where this install came from; empty fields are unknown.</summary>
public sealed class AdjustAttribution
{
    public string trackerToken = string.Empty;
    public string trackerName = string.Empty;
    public string network = string.Empty;
    public string campaign = string.Empty;
    public string adgroup = string.Empty;
    public string creative = string.Empty;
    public string clickLabel = string.Empty;
    public string costType = string.Empty;
    public double? costAmount;
    public string costCurrency = string.Empty;
}
