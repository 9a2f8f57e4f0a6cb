/*
 * Defines the load, show and event contract that NativeApiAd drives: its static Load listens to
 * the two load events, its constructor relays the others, and creating or destroying the ad is
 * left to the derived interfaces.
 */
using Platform.Ads.Network;

namespace Quorel;

/// <summary>What the platform clients behind <see cref="NativeBanner"/> and <see cref="NativeFull"/> have in common.</summary>
public interface INativeAdClient
{
    event Action? OnAdLoaded;

    event Action<AdError>? OnAdFailedToLoad;

    event Action<AdError>? OnAdFailedToPresentFullScreenContent;

    event Action? OnAdDidPresentFullScreenContent;

    event Action? OnAdDidDismissFullScreenContent;

    event Action? OnAdDidRecordImpression;

    event Action? OnAdClicked;

    event Action<AdValue>? OnPaidEvent;

    bool IsAdAvailable(string adUnitId);

    void LoadAd(string adUnitId, AdRequest request);

    void Show();

    string GetAdUnitID();

    ResponseInfo? GetResponseInfoClient();
}
