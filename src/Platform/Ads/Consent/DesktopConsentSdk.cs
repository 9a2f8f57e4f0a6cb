using Engine.Storage;
using Platform.Ads.Simulation;

namespace Platform.Ads.Consent;

/// <summary>
/// The consent service on the desktop. Whether a form is required and whether updates and forms fail come from
/// the ad simulation settings; the user's answer is kept in the preferences, so it is asked for only once.
/// </summary>
public sealed class DesktopConsentSdk(AdSimulation simulation) : IConsentSdk
{
    /// <summary>Preferences key of the stored answer: 1 consented, 0 declined.</summary>
    public const string AnswerKey = "AdsConsentAnswer";

    private ConsentSimulation Settings => simulation.Settings.consent;

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    public bool IsConsentFormAvailable { get; private set; }

    public bool CanRequestAds => ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>The stored answer: true consented, false declined, null not asked yet.</summary>
    public bool? UserConsented => PlayerPrefs.HasKey(AnswerKey) ? PlayerPrefs.GetInt(AnswerKey) == 1 : null;

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var fails = simulation.Chance(Settings.updateFailureRate);
        AdsMainThread.PostAfter(Settings.updateLatency, () =>
        {
            if (fails)
            {
                onComplete(new FormError(FormError.NetworkError, "The consent information could not be updated."));
                return;
            }
            IsConsentFormAvailable = Settings.formRequired;
            if (!Settings.formRequired)
                ConsentStatus = ConsentStatus.NotRequired;
            else
                ConsentStatus = UserConsented is null ? ConsentStatus.Required : ConsentStatus.Obtained;
            onComplete(null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (ConsentStatus != ConsentStatus.Required)
        {
            AdsMainThread.Post(() => onComplete(null));
            return;
        }
        LoadConsentForm((form, error) =>
        {
            if (form is null)
                onComplete(error);
            else
                form.Show(onComplete);
        });
    }

    public void LoadConsentForm(Action<IConsentForm?, FormError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (!IsConsentFormAvailable)
        {
            AdsMainThread.Post(() => onLoaded(null, new FormError(FormError.FormUnavailable, "No consent form is available.")));
            return;
        }
        AdsMainThread.Post(() => onLoaded(new DesktopConsentForm(this, simulation, takesConfiguredAnswer: true), null));
    }

    /// <summary>The form the user opens from the app's privacy settings: it always waits for the user's own answer.</summary>
    public void ShowPrivacyOptionsForm(Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        new DesktopConsentForm(this, simulation, takesConfiguredAnswer: false).Show(onComplete);
    }

    public void Reset()
    {
        PlayerPrefs.DeleteKey(AnswerKey);
        ConsentStatus = ConsentStatus.Unknown;
        IsConsentFormAvailable = false;
    }

    internal void Answer(bool consents)
    {
        PlayerPrefs.SetInt(AnswerKey, consents ? 1 : 0);
        ConsentStatus = ConsentStatus.Obtained;
    }
}
