using Platform.Ads.Network;

namespace Quorel;

/// <summary>The platform side of <see cref="NativeFull"/>.</summary>
public interface INativeFullClient
{
    event Action? OnAdLoaded;

    event Action<AdError>? OnAdFailedToLoad;

    event Action<AdError>? OnAdFailedToPresentFullScreenContent;

    event Action? OnAdDidPresentFullScreenContent;

    event Action? OnAdDidDismissFullScreenContent;

    event Action? OnAdDidRecordImpression;

    event Action? OnAdClicked;

    event Action<AdValue>? OnPaidEvent;

    void CreateNativeFull();

    bool IsAdAvailable(string adUnitId);

    void LoadAd(string adUnitId, AdRequest request);

    void Show();

    string GetAdUnitID();

    ResponseInfo? GetResponseInfoClient();

    void DestroyNativeFull();
}
