/*
 * Plays a banner view whose load result comes from the network's Fill flag and whose payments are
 * raised by the test. Handlers must be attached before LoadAd, because the result is raised inside
 * that call.
 */
using Platform.Ads.Network;

namespace Game.Tests.Ads.Managers;

/// <summary>A banner that loads at once, filled or not as its network says; it raises no show or click events.</summary>
internal sealed class FakeBannerView(FakeAdNetwork network, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action<AdValue>? OnAdPaid;

    /// <summary>
    /// Subscriptions are accepted and dropped, which satisfies the interface for an event that is
    /// never raised here.
    /// </summary>
    public event Action? OnAdClicked
    {
        add { }
        remove { }
    }

    public event Action? OnAdImpressionRecorded
    {
        add { }
        remove { }
    }

    public event Action? OnAdFullScreenContentOpened
    {
        add { }
        remove { }
    }

    public event Action? OnAdFullScreenContentClosed
    {
        add { }
        remove { }
    }

    public string AdUnitId { get; } = adUnitId;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    public bool IsVisible { get; private set; }

    public bool Destroyed { get; private set; }

    public void LoadAd(AdRequest request)
    {
        // Banners write to the same request list as full-screen ads, so RequestsOf("banner")
        // counts loads and not created views.
        network.Requests.Add("banner:" + AdUnitId);
        if (network.Fill)
            OnBannerAdLoaded?.Invoke();
        else
            OnBannerAdLoadFailed?.Invoke(new AdError(AdError.NoFill, "No fill."));
    }

    /// <summary>
    /// A destroyed banner stays invisible even if it is shown again.
    /// </summary>
    public void Show() => IsVisible = !Destroyed;

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        Destroyed = true;
        IsVisible = false;
    }

    /// <summary>
    /// Reads the adapter at the time of the call, so a later change on the network applies to
    /// banners already created.
    /// </summary>
    public ResponseInfo? GetResponseInfo() => new("fake-banner", network.Adapter);

    public void Pay(long micros, string currency) => OnAdPaid?.Invoke(new AdValue(micros, AdValuePrecision.Precise, currency));
}
