namespace Platform.Ads.Consent;

/// <summary>
/// The privacy-consent SDK: update the user's consent information, then load and show the consent form
/// when one is required. Callbacks arrive on the main thread, at the end of a frame.
/// </summary>
public interface IConsentSdk
{
    ConsentStatus ConsentStatus { get; }

    /// <summary>A form can be loaded; known after a successful update.</summary>
    bool IsConsentFormAvailable { get; }

    /// <summary>Ads may be requested: consent was obtained or is not required.</summary>
    bool CanRequestAds { get; }

    /// <summary>The user's stored answer: true consented, false declined, null not answered.</summary>
    bool? UserConsented { get; }

    /// <summary>Refreshes the consent status; <paramref name="onComplete"/> gets null on success.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<FormError?> onComplete);

    /// <summary>Shows the form when the status is required and waits for the user; otherwise completes at once.</summary>
    void LoadAndShowConsentFormIfRequired(Action<FormError?> onComplete);

    /// <summary>Loads the form for a later <see cref="IConsentForm.Show"/>.</summary>
    void LoadConsentForm(Action<IConsentForm?, FormError?> onLoaded);

    /// <summary>Shows the form again whatever the status, so the user can change the answer; the new one is stored.</summary>
    void ShowPrivacyOptionsForm(Action<FormError?> onComplete);

    /// <summary>Forgets the stored consent, so the next update asks again.</summary>
    void Reset();
}
