namespace Platform.Ads.Mediation;

/// <summary>An ad that covers the screen once it is ready and is shown on request, once.</summary>
public interface IMediationFullScreenAd : IMediationAd
{
    event Action<MediationAdInfo>? OnAdClosed;

    event Action<MediationAdInfo>? OnAdInfoChanged;

    bool IsAdReady();

    void ShowAd(string? placementName = null);
}
