using Engine.Core;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;

namespace Quorel;

/// <summary>
/// The bridge to one full-screen native view of the view library: forwards calls to the view and turns the
/// library's callbacks into events (raised only when a handler is attached).
/// </summary>
public sealed class NativeAndroidFullScreenClient : INativeAdListener
{
    private readonly INativeFullScreenView _nativeAd;
    private string _adUnitId;

    public NativeAndroidFullScreenClient(INativeViewLibrary library, string adUnitId, bool isManualCountdown, string adChoicePosition,
        int countdownTime, string layout)
    {
        _adUnitId = adUnitId;
        _nativeAd = library.CreateFullScreenView(this, isManualCountdown, adChoicePosition, countdownTime, layout);
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action<string>? OnAdFailedToShow;

    public event Action? OnAdClosed;

    public event Action? OnAdShowed;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnPaidEvent;

    public event Action? OnAdImpression;

    public void LoadAd(AdRequest request)
    {
        Log.Info("Ads::NativeAdClient: Loading ad with AdUnitId: " + _adUnitId);
        _nativeAd.LoadAd(_adUnitId, AdUtils.GetAdRequestJavaObject(request, string.Empty));
    }

    public void LoadAd(string adUnitId, AdRequest request)
    {
        Log.Info("Ads::NativeAdClient: RefreshAd " + adUnitId);
        _adUnitId = adUnitId;
        LoadAd(request);
    }

    public void ShowAd()
    {
        Log.Info("Ads::NativeAdClient: Showing native ad.");
        _nativeAd.Show();
    }

    public void StartCountdown()
    {
        Log.Info("Ads::NativeAdClient: startCountdown.");
        _nativeAd.StartCountdown();
    }

    public void DestroyAd() => _nativeAd.Destroy();

    public bool IsShow() => _nativeAd.IsShow();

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

    void INativeAdListener.OnAdImpression()
    {
        Log.Info("NativeAdClient: Ad Impression recorded.");
        OnAdImpression?.Invoke();
    }

    void INativeAdListener.OnAdOpened()
    {
        Log.Info("NativeAdClient: Ad opened.");
        OnAdShowed?.Invoke();
    }

    void INativeAdListener.OnAdClosed()
    {
        Log.Info("NativeAdClient: Ad closed full-screen content.");
        OnAdClosed?.Invoke();
    }

    void INativeAdListener.OnStateChanged() => Log.Info("NativeAdClient: onStateChanged - only use for native banner for now");

    void INativeAdListener.OnAdFailedToShow(string error)
    {
        Log.Info("NativeAdClient: Ad failed to show.");
        OnAdFailedToShow?.Invoke(error);
    }

    void INativeAdListener.OnAdFailedToShow()
    {
        Log.Info("NativeAdClient: Ad failed to show.");
        OnAdFailedToShow?.Invoke(string.Empty);
    }

    void INativeAdListener.OnPaidEvent(int precision, long valueMicros, string currencyCode)
    {
        Log.Info("NativeAdClient: Paid event recorded.");
        OnPaidEvent?.Invoke(new AdValue(valueMicros, (AdValuePrecision)precision, currencyCode));
    }
}
