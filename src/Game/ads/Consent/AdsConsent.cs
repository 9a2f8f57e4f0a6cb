using Engine.Core;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;

namespace Quorel;

/// <summary>
/// The player's answer to the consent form, as the consent layer holds it, and every place it goes: the mediation
/// network, the ad network's request settings, native ad requests and the analytics user property. Where a consent
/// layer exists, no ad is loaded, shown or reported until an answer is known.
/// </summary>
public static class AdsConsent
{
    /// <summary>The analytics user property that carries the answer.</summary>
    public const string UserPropertyName = "ads_consent";

    public const string GrantedValue = "granted";
    public const string DeniedValue = "denied";

    /// <summary>The native request extra that asks for non-personalised ads.</summary>
    public const string NonPersonalisedExtra = "npa";

    /// <summary>True consented, false declined; null until the consent flow has an answer.</summary>
    public static bool? Answer { get; private set; }

    /// <summary>Ads may be loaded and shown: an answer is known, or the platform has no consent layer at all.</summary>
    public static bool AdsMayBeRequested => Answer is not null || PlatformServices.Consent is null;

    /// <summary>Raised after a new answer has reached every consumer.</summary>
    public static event Action<bool>? Changed;

    /// <summary>Hands the answer to every consumer at once; a later answer replaces it everywhere.</summary>
    public static void Apply(bool consents)
    {
        Answer = consents;
        PlatformServices.Mediation?.SetConsent(consents);
        if (PlatformServices.AdNetwork is { } network)
            network.RequestConfiguration = network.RequestConfiguration with { PersonalisedAdsConsent = consents };
        TrackingManager.SetUserProperty(UserPropertyName, consents ? GrantedValue : DeniedValue);
        Log.Info("Consent answer: " + (consents ? GrantedValue : DeniedValue));
        Changed?.Invoke(consents);
    }

    /// <summary>Forgets the answer of this run (not the stored one): for tests and restarts.</summary>
    public static void Reset()
    {
        Answer = null;
        Changed = null;
    }
}
