using Engine.Core;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;

namespace Quorel;

/// <summary>
/// The bridge to one native banner view of the view library: forwards calls to the view and turns the
/// library's callbacks into events (raised only when a handler is attached).
/// </summary>
public sealed class NativeAndroidBannerClient : INativeAdListener
{
    private readonly INativeBannerView _nativeAd;
    private string _adUnitId;

    public NativeAndroidBannerClient(INativeViewLibrary library, string adUnitId, string position, int height, bool isCollapsible,
        string template, int adChoicePosition)
    {
        _adUnitId = adUnitId;
        _nativeAd = library.CreateBannerView(this, position, height, isCollapsible, template, adChoicePosition);
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action<string>? OnAdFailedToShow;

    public event Action? OnAdClosed;

    public event Action? OnAdShowed;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnPaidEvent;

    public event Action? OnStateChanged;

    public void LoadAd(AdRequest request)
    {
        Log.Info("NativeAdClient: Loading ad with AdUnitId: " + _adUnitId);
        _nativeAd.LoadAd(_adUnitId, AdUtils.GetAdRequestJavaObject(request, string.Empty));
    }

    public void LoadAd(string adUnitId, AdRequest request)
    {
        _adUnitId = adUnitId;
        LoadAd(request);
    }

    public void ShowAd()
    {
        Log.Info("NativeAdClient: Showing native ad.");
        _nativeAd.Show();
    }

    public void ShowAd(bool isExpanded)
    {
        Log.Info(string.Format("NativeAdClient: Showing native ad => isExpanded: {0}", isExpanded));
        _nativeAd.Show(isExpanded);
    }

    public void HideAd()
    {
        Log.Info("NativeAdClient: Hiding native ad.");
        _nativeAd.Hide();
    }

    public void DestroyAd() => _nativeAd.Destroy();

    public void SetExpanded(bool isExpanded) => _nativeAd.SetExpanded(isExpanded);

    public bool IsExpanded() => _nativeAd.GetExpanded();

    public void SetCollapseButtonState(bool isShow) => _nativeAd.SetShowCloseButton(isShow);

    public bool GetCloseButtonState() => _nativeAd.GetShowCloseButton();

    public bool IsShowing() => _nativeAd.IsShow();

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
        OnAdShowed?.Invoke();
    }

    /// <summary>Banners report being on screen through their impression.</summary>
    void INativeAdListener.OnAdOpened() => Log.Info("NativeAdClient: Ad opened.");

    void INativeAdListener.OnAdClosed()
    {
        Log.Info("NativeAdClient: Ad closed full-screen content.");
        OnAdClosed?.Invoke();
    }

    void INativeAdListener.OnStateChanged()
    {
        Log.Info("NativeAdClient: onStateChanged");
        OnStateChanged?.Invoke();
    }

    void INativeAdListener.OnAdFailedToShow(string error)
    {
        Log.Info(string.Format("NativeAdClient: Ad failed to show. {0}", error));
        OnAdFailedToShow?.Invoke(error);
    }

    void INativeAdListener.OnAdFailedToShow()
    {
        Log.Info("NativeAdClient: Failed to show ad. " + _adUnitId);
        OnAdFailedToShow?.Invoke(string.Empty);
    }

    void INativeAdListener.OnPaidEvent(int precision, long valueMicros, string currencyCode)
    {
        Log.Info("NativeAdClient: Paid event recorded.");
        OnPaidEvent?.Invoke(new AdValue(valueMicros, (AdValuePrecision)precision, currencyCode));
    }
}
