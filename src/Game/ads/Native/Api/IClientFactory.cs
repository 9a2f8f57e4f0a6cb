namespace Quorel;

/// <summary>Builds the platform clients behind the higher-level native-ad API.</summary>
public interface IClientFactory
{
    INativeFullClient BuildNativeFullClient();

    INativeBannerClient BuildNativeBannerClient();

    IMobileAdsClient MobileAdsInstance();
}
