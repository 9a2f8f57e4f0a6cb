namespace Quorel;

/// <summary>The platform side of <see cref="NativeBanner"/>.</summary>
public interface INativeBannerClient : INativeAdClient
{
    void CreateNativeBanner();

    void DestroyNativeBanner();
}
