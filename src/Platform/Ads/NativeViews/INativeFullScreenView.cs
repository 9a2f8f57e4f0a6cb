namespace Platform.Ads.NativeViews;

/// <summary>A full-screen native ad with a close countdown.</summary>
public interface INativeFullScreenView
{
    void LoadAd(string adUnitId, NativeAdRequest request);

    /// <summary>Shows the loaded ad; with no ad loaded the listener is told it failed to show.</summary>
    void Show();

    /// <summary>Starts the close countdown of a view created with a manual countdown.</summary>
    void StartCountdown();

    void Destroy();

    bool IsShow();
}
