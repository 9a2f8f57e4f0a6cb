using Platform.Ads.Network;

namespace Quorel;

/// <summary>A native banner ad of the higher-level API: loaded through the platform's client, shown once.</summary>
public sealed class NativeBanner : NativeApiAd<NativeBanner, INativeBannerClient>
{
    private NativeBanner(INativeBannerClient client)
        : base(client)
    {
    }

    public static bool IsAdAvailable(string adUnitId) => IsAdAvailable(adUnitId, factory => factory.BuildNativeBannerClient());

    /// <summary>Loads an ad; the callback gets the ad, or null and the load error, exactly once.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<NativeBanner?, AdError?>? adLoadCallback) =>
        Load(adUnitId, request, adLoadCallback, factory => factory.BuildNativeBannerClient(), client => client.CreateNativeBanner(),
            client => new NativeBanner(client));

    private protected override void DestroyClientAd(INativeBannerClient adClient) => adClient.DestroyNativeBanner();
}
