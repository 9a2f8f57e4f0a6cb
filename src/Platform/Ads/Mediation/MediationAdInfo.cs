namespace Platform.Ads.Mediation;

/// <summary>The ad an event is about: its unit, its format and the network that served it.</summary>
/// <param name="Revenue">US dollars of this impression; null until the ad has been shown.</param>
public sealed record MediationAdInfo(string AdUnitId, string AdFormat, string AdNetwork, string? PlacementName, double? Revenue)
{
    public override string ToString() =>
        $"adUnitId: {AdUnitId}, adFormat: {AdFormat}, adNetwork: {AdNetwork}, placement: {PlacementName ?? "none"}, revenue: {Revenue?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}";
}
