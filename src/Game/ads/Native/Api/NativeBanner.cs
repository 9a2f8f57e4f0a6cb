using Engine.Core;
using Platform.Ads.Network;

namespace Quorel;

/// <summary>A native banner ad of the higher-level API: loaded through the platform's client, shown once.</summary>
public sealed class NativeBanner
{
    private INativeBannerClient? client;
    private bool isShown;

    private NativeBanner(INativeBannerClient client)
    {
        this.client = client;
        client.OnPaidEvent += value => MobileAds.RaiseAction(() => OnAdPaid?.Invoke(value));
        client.OnAdClicked += () => MobileAds.RaiseAction(() => OnAdClicked?.Invoke());
        client.OnAdDidRecordImpression += () => MobileAds.RaiseAction(() => OnAdImpressionRecorded?.Invoke());
        client.OnAdDidPresentFullScreenContent += () => MobileAds.RaiseAction(() => OnAdFullScreenContentOpened?.Invoke());
        client.OnAdDidDismissFullScreenContent += () => MobileAds.RaiseAction(() => OnAdFullScreenContentClosed?.Invoke());
        client.OnAdFailedToPresentFullScreenContent += error => MobileAds.RaiseAction(() => OnAdFullScreenContentFailed?.Invoke(error));
    }

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdClicked;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public static bool IsAdAvailable(string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Log.Error("adUnitId cannot be null or empty.");
            return false;
        }
        return MobileAds.GetClientFactory()?.BuildNativeBannerClient().IsAdAvailable(adUnitId) ?? false;
    }

    /// <summary>Loads an ad; the callback gets the ad, or null and the load error, exactly once.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<NativeBanner?, AdError?>? adLoadCallback)
    {
        if (adLoadCallback is null)
        {
            Log.Error("adLoadCallback is null. No ad was loaded.");
            return;
        }
        var client = MobileAds.GetClientFactory()?.BuildNativeBannerClient();
        if (client is null)
        {
            // Without a platform client no load can start; the caller still hears back once.
            MobileAds.RaiseAction(() => adLoadCallback(null, new AdError(AdError.InternalError, "No native ad client on this platform.")));
            return;
        }
        client.CreateNativeBanner();
        client.OnAdLoaded += () => MobileAds.RaiseAction(() => adLoadCallback(new NativeBanner(client), null));
        client.OnAdFailedToLoad += error => MobileAds.RaiseAction(() => adLoadCallback(null, error));
        client.LoadAd(adUnitId, request);
    }

    public bool CanShowAd() => client is not null && !isShown;

    public void Show()
    {
        if (!CanShowAd())
            return;
        isShown = true;
        client!.Show();
    }

    public void Destroy()
    {
        client?.DestroyNativeBanner();
        client = null;
    }

    public string? GetAdUnitID() => client?.GetAdUnitID();

    public ResponseInfo? GetResponseInfo() => client?.GetResponseInfoClient();
}
