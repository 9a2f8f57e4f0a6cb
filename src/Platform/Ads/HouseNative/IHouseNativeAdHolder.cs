using Engine.Graphics;

namespace Platform.Ads.HouseNative;

/// <summary>One screen area's native-ad slot.</summary>
public interface IHouseNativeAdHolder
{
    event Action? OnAdRequest;

    event Action<HouseNativeAd>? OnAdLoaded;

    event Action<string>? OnAdFailed;

    event Action? OnAdImpression;

    event Action? OnAdClick;

    /// <summary>Value in micro-units of <c>currencyCode</c>.</summary>
    event Action<long, string>? OnAdPaid;

    string AdTag { get; }

    float? RefreshDelay { get; }

    /// <summary>The ad the last fetch served; null before one has loaded or after a failed fetch.</summary>
    HouseNativeAd? LoadedAd { get; }

    bool IsDisplayEnabled { get; }

    /// <summary>Where the ad is drawn, in screen pixels; nothing is drawn while empty.</summary>
    RectF DisplayArea { get; set; }

    /// <summary>Asks the SDK for a fresh ad.</summary>
    void FetchAd();

    /// <summary>Draws the loaded ad in <see cref="DisplayArea"/> while enabled; the first frame drawn records an impression.</summary>
    void SetDisplayEnabled(bool enabled);

    /// <summary>Stops drawing and drops the holder's events.</summary>
    void Destroy();
}
