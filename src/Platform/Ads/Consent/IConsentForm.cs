namespace Platform.Ads.Consent;

public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="onDismissed"/> runs when the user has answered, null on success.</summary>
    void Show(Action<FormError?> onDismissed);
}
