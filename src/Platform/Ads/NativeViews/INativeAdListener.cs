namespace Platform.Ads.NativeViews;

/// <summary>The callbacks a native view makes on its owner.</summary>
public interface INativeAdListener
{
    void OnNativeAdLoaded();

    void OnNativeAdFailedToLoad(string error);

    void OnAdClicked();

    void OnAdImpression();

    /// <summary>A full-screen view is on screen.</summary>
    void OnAdOpened();

    void OnAdClosed();

    /// <summary>A banner view was expanded or collapsed.</summary>
    void OnStateChanged();

    /// <summary>A full-screen view could not be shown.</summary>
    void OnAdFailedToShow(string error);

    /// <summary>A banner view was asked to show with no ad loaded.</summary>
    void OnAdFailedToShow();

    void OnPaidEvent(int precision, long valueMicros, string currencyCode);
}
