using Engine.Core;
using Platform.Ads.Consent;
using Quorel.Services;

namespace Quorel;

/// <summary>
/// Runs the privacy-consent flow when it starts: updates the consent information, pauses the game while a
/// consent form may be on screen, and tells the mediation network whether consent was given.
/// </summary>
public sealed class GDPRPopup : MonoBehaviour
{
    public const string NoConsentSdkMessage = "Consent SDK unavailable: the consent flow does not run";

    /// <summary>The game's time scale from before the consent form; 0 until saved.</summary>
    public float cacheTimeScale;

    /// <summary>Whether the consent SDK allows ads to be requested; false without one.</summary>
    public bool CanRequestAds => PlatformServices.Consent?.CanRequestAds ?? false;

    protected override void Start()
    {
        var consent = PlatformServices.Consent;
        if (consent is null)
        {
            Log.Warning(NoConsentSdkMessage);
            return;
        }
        consent.RequestConsentInfoUpdate(new ConsentRequestParameters(), error => OnConsentInfoUpdated(consent, error));
    }

    private void OnConsentInfoUpdated(IConsentSdk consent, FormError? error)
    {
        if (error is not null)
        {
            Log.Error(string.Format("Consent Error: {0}\nError code: {1}\nMessage: {2}", error, error.ErrorCode, error.Message));
            return;
        }
        if (cacheTimeScale == 0f)
            cacheTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        consent.LoadAndShowConsentFormIfRequired(OnConsentFormDone);
    }

    private void OnConsentFormDone(FormError? formError)
    {
        var mediation = PlatformServices.Mediation;
        if (formError is not null)
        {
            Log.Error(formError);
            mediation?.SetConsent(false);
            Time.TimeScale = cacheTimeScale;
            return;
        }
        mediation?.SetConsent(true);
        Time.TimeScale = cacheTimeScale;
        Log.Info("Consent CanRequestAds: " + CanRequestAds);
    }
}
