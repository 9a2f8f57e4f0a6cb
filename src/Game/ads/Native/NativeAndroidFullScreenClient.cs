/*
 * Drives one full-screen view, created in the constructor with this object as its listener.
 * Loading, showing, starting the countdown and destroying are separate calls forwarded straight to
 * the view, and nothing here checks their order. Callbacks arrive through the base class, which
 * calls the overrides below. Unlike the banner client, opening raises OnAdShowed, while an
 * impression has an event of its own.
 */
using Engine.Core;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;

namespace Quorel;

/// <summary>
/// The bridge to one full-screen native view of the view library: forwards calls to the view and turns the
/// library's callbacks into events (raised only when a handler is attached).
/// </summary>
public sealed class NativeAndroidFullScreenClient : NativeAndroidClient
{
    private readonly INativeFullScreenView _nativeAd;

    public NativeAndroidFullScreenClient(INativeViewLibrary library, string adUnitId, bool isManualCountdown, string adChoicePosition,
        int countdownTime, string layout)
        : base(adUnitId)
    {
        _nativeAd = library.CreateFullScreenView(this, isManualCountdown, adChoicePosition, countdownTime, layout);
    }

    public event Action? OnAdImpression;

    public void LoadAd(AdRequest request)
    {
        Log.Info("Ads::NativeAdClient: Loading ad with AdUnitId: " + AdUnitId);
        _nativeAd.LoadAd(AdUnitId, AdUtils.GetAdRequestJavaObject(request, string.Empty));
    }

    public void LoadAd(string adUnitId, AdRequest request)
    {
        Log.Info("Ads::NativeAdClient: RefreshAd " + adUnitId);
        // Must precede the call below, which takes its unit id from AdUnitId; later loads without
        // an id reuse this one.
        AdUnitId = adUnitId;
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

    private protected override void HandleAdImpression()
    {
        Log.Info("NativeAdClient: Ad Impression recorded.");
        // Kept apart from OnAdShowed, so an ad that both opens and records an impression does not
        // report being shown twice.
        OnAdImpression?.Invoke();
    }

    private protected override void HandleAdOpened()
    {
        Log.Info("NativeAdClient: Ad opened.");
        RaiseAdShowed();
    }

    private protected override void HandleStateChanged() => Log.Info("NativeAdClient: onStateChanged - only use for native banner for now");

    private protected override void HandleAdFailedToShow(string error)
    {
        Log.Info("NativeAdClient: Ad failed to show.");
        RaiseAdFailedToShow(error);
    }

    private protected override void HandleAdFailedToShow()
    {
        Log.Info("NativeAdClient: Ad failed to show.");
        // An empty string stands for a failure without a reason, so one handler serves both forms
        // of the callback.
        RaiseAdFailedToShow(string.Empty);
    }
}
