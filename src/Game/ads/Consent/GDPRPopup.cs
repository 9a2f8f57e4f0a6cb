using Engine.Core;
using Platform.Ads.Consent;
using Quorel.Services;

namespace Quorel;

/// <summary>
/// Runs the privacy-consent flow when it starts: updates the consent information, pauses the game while a
/// consent form may be on screen, and hands the player's answer to every consumer through <see cref="AdsConsent"/>.
/// The privacy settings open the form again through <see cref="ReopenForm"/>.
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

    /// <summary>Opens the form again from the privacy settings; the new answer reaches every consumer at once and is kept.</summary>
    public void ReopenForm()
    {
        var consent = PlatformServices.Consent;
        if (consent is null)
        {
            Log.Warning(NoConsentSdkMessage);
            return;
        }
        var timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        consent.ShowPrivacyOptionsForm(error =>
        {
            Time.TimeScale = timeScale;
            if (error is not null)
                Log.Error(error);
            else
                ApplyHeldAnswer(consent);
        });
    }

    private void OnConsentInfoUpdated(IConsentSdk consent, FormError? error)
    {
        if (error is not null)
        {
            Log.Error(string.Format("Consent Error: {0}\nError code: {1}\nMessage: {2}", error, error.ErrorCode, error.Message));
            // An answer from an earlier run still holds when the information cannot be refreshed.
            if (consent.UserConsented is { } stored)
                AdsConsent.Apply(stored);
            return;
        }
        if (cacheTimeScale == 0f)
            cacheTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        consent.LoadAndShowConsentFormIfRequired(formError => OnConsentFormDone(consent, formError));
    }

    /// <summary>
    /// Passes on the answer the consent layer holds. A form that ends without an error is not a consent: the player
    /// may have declined, and that is what the networks are told.
    /// </summary>
    private void OnConsentFormDone(IConsentSdk consent, FormError? formError)
    {
        Time.TimeScale = cacheTimeScale;
        if (formError is not null)
        {
            Log.Error(formError);
            PlatformServices.Mediation?.SetConsent(false);
            return;
        }
        ApplyHeldAnswer(consent);
        Log.Info("Consent CanRequestAds: " + CanRequestAds);
    }

    /// <summary>The stored answer; where no consent is required, personalised ads need none.</summary>
    private static void ApplyHeldAnswer(IConsentSdk consent)
    {
        var answer = consent.UserConsented ?? (consent.ConsentStatus == ConsentStatus.NotRequired ? true : null);
        if (answer is { } consents)
            AdsConsent.Apply(consents);
    }
}
