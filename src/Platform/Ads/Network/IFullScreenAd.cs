namespace Platform.Ads.Network;

/// <summary>What interstitial, rewarded and app-open ads share: one show, then the ad is used up.</summary>
public interface IFullScreenAd
{
    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdError>? OnAdFullScreenContentFailed;

    event Action? OnAdImpressionRecorded;

    event Action? OnAdClicked;

    event Action<AdValue>? OnAdPaid;

    string AdUnitId { get; }

    /// <summary>Loaded, not yet shown and not destroyed.</summary>
    bool CanShowAd();

    ResponseInfo GetResponseInfo();

    void Destroy();
}
