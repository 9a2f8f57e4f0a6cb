namespace Platform.Ads.NativeViews;

/// <summary>A native ad docked at the bottom of the screen, collapsed to banner height or expanded.</summary>
public interface INativeBannerView
{
    void LoadAd(string adUnitId, NativeAdRequest request);

    /// <summary>Shows the view as it is; shown when the load completes if no ad has loaded yet.</summary>
    void Show();

    void Show(bool isExpanded);

    void Hide();

    void Destroy();

    void SetExpanded(bool isExpanded);

    bool GetExpanded();

    /// <summary>Whether the collapse button is drawn on an expanded view.</summary>
    void SetShowCloseButton(bool isShow);

    bool GetShowCloseButton();

    bool IsShow();
}
