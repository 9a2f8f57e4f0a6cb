using Platform.Ads.Display;
using Platform.Ads.Simulation;

namespace Platform.Ads.Consent;

/// <summary>
/// The consent form, drawn over the game until the user answers. The first form of a run may take the answer
/// configured for automated runs; the one opened from the privacy settings waits for the user.
/// </summary>
internal sealed class DesktopConsentForm(DesktopConsentSdk sdk, AdSimulation simulation, bool takesConfiguredAnswer) : IConsentForm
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
        ConsentFormScreen.Open(takesConfiguredAnswer ? ConfiguredAnswer(settings.answer) : null, consents =>
        {
            sdk.Answer(consents);
            AdsMainThread.Post(() => onDismissed(null));
        });
    }

    /// <summary>True for "consent", false for "decline", null (the user answers) for nothing or anything else, which is logged.</summary>
    private static bool? ConfiguredAnswer(string answer)
    {
        switch (answer.Trim().ToLowerInvariant())
        {
            case "":
                return null;
            case "consent":
                return true;
            case "decline":
                return false;
            default:
                Engine.Core.Log.Warning($"Consent answer '{answer}' is neither consent nor decline: the user answers the form");
                return null;
        }
    }
}
