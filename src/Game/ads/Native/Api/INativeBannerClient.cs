using Platform.Ads.Network;

namespace Quorel;

/// <summary>The platform side of <see cref="NativeBanner"/>.</summary>
public interface INativeBannerClient
{
    event Action? OnAdLoaded;

    event Action<AdError>? OnAdFailedToLoad;

    event Action<AdError>? OnAdFailedToPresentFullScreenContent;

    event Action? OnAdDidPresentFullScreenContent;

    event Action? OnAdDidDismissFullScreenContent;

    event Action? OnAdDidRecordImpression;

    event Action? OnAdClicked;

    event Action<AdValue>? OnPaidEvent;

    void CreateNativeBanner();

    bool IsAdAvailable(string adUnitId);

    void LoadAd(string adUnitId, AdRequest request);

    void Show();

    string GetAdUnitID();

    ResponseInfo? GetResponseInfoClient();

    void DestroyNativeBanner();
}
