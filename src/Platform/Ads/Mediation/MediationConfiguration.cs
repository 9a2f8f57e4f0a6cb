namespace Platform.Ads.Mediation;

/// <summary>What a successful initialisation reports.</summary>
public sealed record MediationConfiguration(string AppKey, string UserId, IReadOnlyList<MediationAdFormat> Formats);
