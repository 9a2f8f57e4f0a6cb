/*
 * Receives the view library's callbacks for one native view and passes them on as events. Load,
 * click, close and paid callbacks are handled here in full; impression, opening, state change and
 * show failure go to abstract methods that each derived client fills in. Derived classes cannot
 * invoke the base's events directly, so they go through the protected Raise methods. Handlers run
 * synchronously inside the library's callback.
 */
using Engine.Core;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;

namespace Quorel;

/// <summary>
/// What the bridges to the view library's native views share: the events they raise (only when a handler is
/// attached) and the library callbacks both handle alike. Each view kind says what its impression, opening,
/// state change and show failure mean.
/// </summary>
public abstract class NativeAndroidClient : INativeAdListener
{
    private protected NativeAndroidClient(string adUnitId) => AdUnitId = adUnitId;

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action<string>? OnAdFailedToShow;

    public event Action? OnAdClosed;

    public event Action? OnAdShowed;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnPaidEvent;

    /// <summary>
    /// Set at construction and replaced when a derived client loads with another id; each load
    /// reads the current value.
    /// </summary>
    private protected string AdUnitId { get; set; }

    private protected void RaiseAdShowed() => OnAdShowed?.Invoke();

    private protected void RaiseAdFailedToShow(string error) => OnAdFailedToShow?.Invoke(error);

    private protected abstract void HandleAdImpression();

    private protected abstract void HandleAdOpened();

    private protected abstract void HandleStateChanged();

    private protected abstract void HandleAdFailedToShow(string error);

    private protected abstract void HandleAdFailedToShow();

    /// <summary>
    /// The callbacks are implemented explicitly, so they can be called only through
    /// INativeAdListener and can share names such as OnAdClosed with the events.
    /// </summary>
    void INativeAdListener.OnNativeAdLoaded()
    {
        Log.Info("NativeAdClient: Ad Loaded.");
        OnAdLoaded?.Invoke();
    }

    void INativeAdListener.OnNativeAdFailedToLoad(string error)
    {
        Log.Info("NativeAdClient: Failed to load ad. " + error);
        OnAdFailedToLoad?.Invoke(error);
    }

    void INativeAdListener.OnAdClicked()
    {
        Log.Info("NativeAdClient: Ad Clicked.");
        OnAdClicked?.Invoke();
    }

    void INativeAdListener.OnAdImpression() => HandleAdImpression();

    void INativeAdListener.OnAdOpened() => HandleAdOpened();

    void INativeAdListener.OnAdClosed()
    {
        Log.Info("NativeAdClient: Ad closed full-screen content.");
        OnAdClosed?.Invoke();
    }

    void INativeAdListener.OnStateChanged() => HandleStateChanged();

    void INativeAdListener.OnAdFailedToShow(string error) => HandleAdFailedToShow(error);

    void INativeAdListener.OnAdFailedToShow() => HandleAdFailedToShow();

    void INativeAdListener.OnPaidEvent(int precision, long valueMicros, string currencyCode)
    {
        Log.Info("NativeAdClient: Paid event recorded.");
        // The cast does not check the number: a precision without a matching enum member reaches
        // handlers as that raw value.
        OnPaidEvent?.Invoke(new AdValue(valueMicros, (AdValuePrecision)precision, currencyCode));
    }
}
