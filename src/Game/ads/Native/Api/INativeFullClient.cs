namespace Quorel;

/// <summary>The platform side of <see cref="NativeFull"/>.</summary>
public interface INativeFullClient : INativeAdClient
{
    void CreateNativeFull();

    void DestroyNativeFull();
}
