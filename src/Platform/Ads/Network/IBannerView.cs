namespace Platform.Ads.Network;

/// <summary>A banner docked at the top or the bottom of the screen.</summary>
public interface IBannerView
{
    event Action? OnBannerAdLoaded;

    event Action<AdError>? OnBannerAdLoadFailed;

    event Action<AdValue>? OnAdPaid;

    event Action? OnAdClicked;

    event Action? OnAdImpressionRecorded;

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    string AdUnitId { get; }

    AdSize Size { get; }

    AdPosition Position { get; }

    /// <summary>On screen: loaded, shown and not destroyed.</summary>
    bool IsVisible { get; }

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();

    /// <summary>Null until an ad has loaded.</summary>
    ResponseInfo? GetResponseInfo();
}
