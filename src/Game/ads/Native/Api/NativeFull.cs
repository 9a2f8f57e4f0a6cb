using Platform.Ads.Network;

namespace Quorel;

/// <summary>A native full ad of the higher-level API: loaded through the platform's client, shown once.</summary>
public sealed class NativeFull : NativeApiAd<NativeFull, INativeFullClient>
{
    private NativeFull(INativeFullClient client)
        : base(client)
    {
    }

    public static bool IsAdAvailable(string adUnitId) => IsAdAvailable(adUnitId, factory => factory.BuildNativeFullClient());

    /// <summary>Loads an ad; the callback gets the ad, or null and the load error, exactly once.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<NativeFull?, AdError?>? adLoadCallback) =>
        Load(adUnitId, request, adLoadCallback, factory => factory.BuildNativeFullClient(), client => client.CreateNativeFull(),
            client => new NativeFull(client));

    private protected override void DestroyClientAd(INativeFullClient adClient) => adClient.DestroyNativeFull();
}
