/*
 * Carries one native ad from load to destruction on top of a platform client. The static Load
 * builds a client, creates its ad, hooks the load events and only then starts loading; success
 * wraps the client in a new TSelf, whose constructor relays the client's other events. Callbacks
 * and events go through MobileAds.RaiseAction, which may post them to the main thread. The wrapper
 * then allows one Show, and Destroy lets go of the client.
 */
using Engine.Core;
using Platform.Ads.Network;

namespace Quorel;

/// <summary>
/// A native ad of the higher-level API: loaded through the platform's client, shown once. The derived class
/// names which client the factory builds and how that client creates and destroys its ad.
/// </summary>
public abstract class NativeApiAd<TSelf, TClient>
    where TSelf : NativeApiAd<TSelf, TClient>
    where TClient : class, INativeAdClient
{
    private TClient? client;
    private bool isShown;

    private protected NativeApiAd(TClient client)
    {
        this.client = client;
        // The event field is read when the raised action runs, not here, so listeners added after
        // construction are still reached.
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

    public bool CanShowAd() => client is not null && !isShown;

    public void Show()
    {
        if (!CanShowAd())
            return;
        // Set before the client is called, so a second Show made from inside a callback is
        // refused; a failed presentation uses up the one show too.
        isShown = true;
        client!.Show();
    }

    public void Destroy()
    {
        if (client is not null)
            DestroyClientAd(client);
        // Dropping the client makes a second Destroy do nothing, turns CanShowAd false and makes
        // the id and response getters return null.
        client = null;
    }

    public string? GetAdUnitID() => client?.GetAdUnitID();

    public ResponseInfo? GetResponseInfo() => client?.GetResponseInfoClient();

    private protected abstract void DestroyClientAd(TClient adClient);

    private protected static bool IsAdAvailable(string adUnitId, Func<IClientFactory, TClient> buildClient)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Log.Error("adUnitId cannot be null or empty.");
            return false;
        }
        var factory = MobileAds.GetClientFactory();
        // Asks a newly built client on each call; without a factory the answer is false.
        return factory is not null && buildClient(factory).IsAdAvailable(adUnitId);
    }

    /// <summary>Loads an ad; the callback gets the ad, or null and the load error, exactly once.</summary>
    private protected static void Load(string adUnitId, AdRequest request, Action<TSelf?, AdError?>? adLoadCallback,
        Func<IClientFactory, TClient> buildClient, Action<TClient> createAd, Func<TClient, TSelf> wrap)
    {
        if (adLoadCallback is null)
        {
            Log.Error("adLoadCallback is null. No ad was loaded.");
            return;
        }
        var factory = MobileAds.GetClientFactory();
        var client = factory is null ? null : buildClient(factory);
        if (client is null)
        {
            // Without a platform client no load can start; the caller still hears back once.
            MobileAds.RaiseAction(() => adLoadCallback(null, new AdError(AdError.InternalError, "No native ad client on this platform.")));
            return;
        }
        // The ad is created and both handlers are attached before LoadAd, or a client that answers
        // during that call would go unheard.
        createAd(client);
        client.OnAdLoaded += () => MobileAds.RaiseAction(() => adLoadCallback(wrap(client), null));
        client.OnAdFailedToLoad += error => MobileAds.RaiseAction(() => adLoadCallback(null, error));
        client.LoadAd(adUnitId, request);
    }
}
