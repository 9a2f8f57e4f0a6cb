namespace Platform.Ads.Network;

/// <summary>Settings that apply to every request of the app.</summary>
public sealed record RequestConfiguration
{
    /// <summary>Devices that receive test ads.</summary>
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];

    /// <summary>Null leaves the network's default.</summary>
    public bool? TagForChildDirectedTreatment { get; init; }

    /// <summary>The user's consent to personalised ads: false serves only non-personalised ads; null until the app tells.</summary>
    public bool? PersonalisedAdsConsent { get; init; }
}
