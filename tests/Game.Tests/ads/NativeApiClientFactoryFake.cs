using Quorel;

namespace Game.Tests.Ads;

/// <summary>Hands out one banner client; the other clients are not needed by the tests.</summary>
public sealed class NativeApiClientFactoryFake(NativeApiBannerClientFake banner) : IClientFactory
{
    public INativeFullClient BuildNativeFullClient() => throw new NotSupportedException("no full-screen client in this test");

    public INativeBannerClient BuildNativeBannerClient() => banner;

    public IMobileAdsClient MobileAdsInstance() => throw new NotSupportedException("no mobile-ads client in this test");
}
