namespace Platform.Ads.Network;

/// <summary>What served an ad: the response id and the mediation adapter that filled it.</summary>
public sealed record ResponseInfo(string ResponseId, string? MediationAdapterClassName);
