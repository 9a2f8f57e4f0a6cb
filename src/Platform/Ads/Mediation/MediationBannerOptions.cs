namespace Platform.Ads.Mediation;

/// <summary>How a banner object is created.</summary>
public sealed record MediationBannerOptions(
    MediationAdSize Size,
    MediationBannerPosition Position,
    string? PlacementName = null,
    bool DisplayOnLoad = true,
    bool RespectSafeArea = false);
