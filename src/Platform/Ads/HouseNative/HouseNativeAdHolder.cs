using Engine.Graphics;

namespace Platform.Ads.HouseNative;

/// <summary>What every native-ad slot holds alike: its tag and refresh delay, the loaded ad, and its events, which a kind of slot raises through the methods here.</summary>
public abstract class HouseNativeAdHolder(string adTag, float? refreshDelay) : IHouseNativeAdHolder
{
    public event Action? OnAdRequest;

    public event Action<HouseNativeAd>? OnAdLoaded;

    public event Action<string>? OnAdFailed;

    public event Action? OnAdImpression;

    public event Action? OnAdClick;

    public event Action<long, string>? OnAdPaid;

    public string AdTag { get; } = adTag;

    public float? RefreshDelay { get; } = refreshDelay;

    public HouseNativeAd? LoadedAd { get; protected set; }

    public bool IsDisplayEnabled { get; protected set; }

    public abstract RectF DisplayArea { get; set; }

    public abstract void FetchAd();

    public abstract void SetDisplayEnabled(bool enabled);

    public abstract void Destroy();

    protected void RaiseRequest() => OnAdRequest?.Invoke();

    protected void RaiseLoaded(HouseNativeAd ad) => OnAdLoaded?.Invoke(ad);

    protected void RaiseFailed(string error) => OnAdFailed?.Invoke(error);

    protected void RaiseImpression() => OnAdImpression?.Invoke();

    protected void RaiseClick() => OnAdClick?.Invoke();

    protected void RaisePaid(long micros, string currency) => OnAdPaid?.Invoke(micros, currency);

    /// <summary>Drops every handler of the slot's events.</summary>
    protected void DropHandlers()
    {
        OnAdRequest = null;
        OnAdLoaded = null;
        OnAdFailed = null;
        OnAdImpression = null;
        OnAdClick = null;
        OnAdPaid = null;
    }
}
