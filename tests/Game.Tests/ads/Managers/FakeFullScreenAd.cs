/*
 * Plays any of the three full-screen ad kinds, so one class can serve every loader of the fake
 * network. Showing only counts the call and keeps the reward callback; what the viewer does is
 * raised separately by the test.
 */
using Platform.Ads.Network;

namespace Game.Tests.Ads.Managers;

/// <summary>A served interstitial, rewarded or app-open ad whose events the test raises.</summary>
internal sealed class FakeFullScreenAd(string format, string adUnitId, ResponseInfo responseInfo) : IInterstitialAd, IRewardedAd, IAppOpenAd
{
    private Action<Reward>? onReward;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked
    {
        add { }
        remove { }
    }

    public event Action<AdValue>? OnAdPaid;

    public string Format { get; } = format;

    public string AdUnitId { get; } = adUnitId;

    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>
    /// An ad can be shown once, and not after it has been destroyed.
    /// </summary>
    public bool CanShowAd() => Shows == 0 && !Destroyed;

    public ResponseInfo GetResponseInfo() => responseInfo;

    public void Destroy() => Destroyed = true;

    public void Show() => Shows++;

    public void Show(Action<Reward> onUserEarnedReward)
    {
        Shows++;
        onReward = onUserEarnedReward;
    }

    /// <summary>
    /// The impression is raised before the opened event, so handlers see them in that order.
    /// </summary>
    public void Open()
    {
        OnAdImpressionRecorded?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
    }

    /// <summary>
    /// Does nothing unless the ad was shown through the overload that takes a reward callback.
    /// </summary>
    public void Earn() => onReward?.Invoke(new Reward("coins", 1));

    public void Close() => OnAdFullScreenContentClosed?.Invoke();

    public void FailToShow() => OnAdFullScreenContentFailed?.Invoke(new AdError(AdError.InternalError, "Show failed."));

    public void Pay(long micros, string currency) => OnAdPaid?.Invoke(new AdValue(micros, AdValuePrecision.Precise, currency));
}
