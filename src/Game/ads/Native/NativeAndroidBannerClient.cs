/*
 * Drives one banner view: the constructor has the library create it with this object as listener,
 * and every public method then acts on that view. Loading sends the unit id kept in the base class
 * together with the converted request. Results come back later through the base class's listener
 * methods, which raise the shared events or call the overrides here. Expansion, close-button and
 * visibility state is read from the view on each call, so no copy here can go stale.
 */
using Engine.Core;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;

namespace Quorel;

/// <summary>
/// The bridge to one native banner view of the view library: forwards calls to the view and turns the
/// library's callbacks into events (raised only when a handler is attached).
/// </summary>
public sealed class NativeAndroidBannerClient : NativeAndroidClient
{
    private readonly INativeBannerView _nativeAd;

    public NativeAndroidBannerClient(INativeViewLibrary library, string adUnitId, string position, int height, bool isCollapsible,
        string template, int adChoicePosition)
        : base(adUnitId)
    {
        // The base constructor has already stored the unit id, but a callback arriving during this
        // call would find _nativeAd still null and no handlers attached.
        _nativeAd = library.CreateBannerView(this, position, height, isCollapsible, template, adChoicePosition);
    }

    public event Action? OnStateChanged;

    public void LoadAd(AdRequest request)
    {
        Log.Info("NativeAdClient: Loading ad with AdUnitId: " + AdUnitId);
        _nativeAd.LoadAd(AdUnitId, AdUtils.GetAdRequestJavaObject(request, string.Empty));
    }

    public void LoadAd(string adUnitId, AdRequest request)
    {
        // Stored before delegating because the other overload reads AdUnitId; the new id also
        // stays in use for later loads that pass none.
        AdUnitId = adUnitId;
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

    private protected override void HandleAdImpression()
    {
        Log.Info("NativeAdClient: Ad Impression recorded.");
        // A banner's OnAdShowed comes from here and not from the opened callback, which is only
        // logged, so one impression raises it once.
        RaiseAdShowed();
    }

    /// <summary>Banners report being on screen through their impression.</summary>
    private protected override void HandleAdOpened() => Log.Info("NativeAdClient: Ad opened.");

    private protected override void HandleStateChanged()
    {
        Log.Info("NativeAdClient: onStateChanged");
        OnStateChanged?.Invoke();
    }

    private protected override void HandleAdFailedToShow(string error)
    {
        Log.Info(string.Format("NativeAdClient: Ad failed to show. {0}", error));
        RaiseAdFailedToShow(error);
    }

    private protected override void HandleAdFailedToShow()
    {
        Log.Info("NativeAdClient: Failed to show ad. " + AdUnitId);
        // The library gave no reason, so handlers receive an empty string through the same event.
        RaiseAdFailedToShow(string.Empty);
    }
}
