/*
 * Records native view callbacks as short strings in one list, so that a test can compare names and
 * order in a single assertion.
 */
using Platform.Ads.NativeViews;

namespace Game.Tests.platform.Ads;

/// <summary>Keeps the callbacks a native view makes, by name, in order.</summary>
public sealed class RecordingNativeListener : INativeAdListener
{
    public List<string> Calls { get; } = [];

    public void OnNativeAdLoaded() => Calls.Add("loaded");

    /// <summary>
    /// The message is dropped, so tests can see that a load failed but not why.
    /// </summary>
    public void OnNativeAdFailedToLoad(string error) => Calls.Add("failed to load");

    public void OnAdClicked() => Calls.Add("clicked");

    public void OnAdImpression() => Calls.Add("impression");

    public void OnAdOpened() => Calls.Add("opened");

    public void OnAdClosed() => Calls.Add("closed");

    public void OnStateChanged() => Calls.Add("state changed");

    /// <summary>
    /// Keeps the message after a colon, which tells this overload apart from the one without an
    /// argument.
    /// </summary>
    public void OnAdFailedToShow(string error) => Calls.Add("failed to show: " + error);

    public void OnAdFailedToShow() => Calls.Add("failed to show");

    /// <summary>
    /// Folds the amount check into the recorded name: 1000 to 2000 micros, the range the test
    /// formats pay, gives "paid EUR" for euros. The precision is not recorded.
    /// </summary>
    public void OnPaidEvent(int precision, long valueMicros, string currencyCode) =>
        Calls.Add(valueMicros is >= 1000 and <= 2000 ? "paid " + currencyCode : "paid out of range");
}
