namespace QuorelSDK.Runtime.Ad.Types;

/// <summary>A loaded native ad; the adapters here carry nothing in it yet.</summary>
public sealed class NativeAd
{
}
