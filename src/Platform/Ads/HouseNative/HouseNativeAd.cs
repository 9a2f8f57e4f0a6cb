namespace Platform.Ads.HouseNative;

/// <summary>The assets of one served native ad and the mediation adapter that served it.</summary>
public sealed record HouseNativeAd(
    string Headline,
    string Body,
    string CallToAction,
    string Advertiser,
    string? MediationAdapterClassName);
