using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.Consent;

/// <summary>The consent form, drawn over the game until the user answers.</summary>
internal sealed class DesktopConsentForm(DesktopConsentSdk sdk, AdSimulation simulation) : IConsentForm
{
    private bool used;

    public void Show(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (used)
        {
            AdsMainThread.Post(() => onDismissed(new FormError(FormError.InvalidOperation, "The consent form has already been shown.")));
            return;
        }
        used = true;
        var settings = simulation.Settings.consent;
        if (simulation.Chance(settings.formFailureRate))
        {
            AdsMainThread.Post(() => onDismissed(new FormError(FormError.InternalError, "The consent form could not be shown.")));
            return;
        }
        double? answerAfter = settings.autoAnswer ? settings.answerDelaySeconds : null;
        ConsentFormScreen.Open(answerAfter, settings.autoAnswerConsents, consents =>
        {
            sdk.Answer(consents);
            AdsMainThread.Post(() => onDismissed(null));
        });
    }
}
