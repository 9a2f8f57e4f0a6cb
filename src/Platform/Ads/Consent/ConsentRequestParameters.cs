namespace Platform.Ads.Consent;

/// <summary>Parameters of a consent-information update; the defaults are what most apps send.</summary>
public sealed record ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; init; }
}
