/*
 * Plays the platform banner client in two separate halves. Commands from the code under test are
 * written to Calls, and answers come only when a test calls a method such as Loaded or
 * FailedToLoad, which raises the matching event. LoadAd alone therefore never completes a load.
 * Raising an event that has no subscriber does nothing.
 */
using Platform.Ads.Network;
using Quorel;

namespace Game.Tests.Ads;

/// <summary>A platform banner client whose results the test raises by hand.</summary>
public sealed class NativeApiBannerClientFake : INativeBannerClient
{
    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action<AdError>? OnAdFailedToPresentFullScreenContent;
    public event Action? OnAdDidPresentFullScreenContent;
    public event Action? OnAdDidDismissFullScreenContent;
    public event Action? OnAdDidRecordImpression;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;

    /// <summary>
    /// Create, load, show and destroy share this list, so one comparison checks both which calls
    /// arrived and their order; the queries leave no entry.
    /// </summary>
    public List<string> Calls { get; } = [];

    public void Loaded() => OnAdLoaded?.Invoke();

    public void FailedToLoad(AdError error) => OnAdFailedToLoad?.Invoke(error);

    public void Paid(AdValue value) => OnPaidEvent?.Invoke(value);

    public void Clicked() => OnAdClicked?.Invoke();

    public void Impression() => OnAdDidRecordImpression?.Invoke();

    public void Opened() => OnAdDidPresentFullScreenContent?.Invoke();

    public void Closed() => OnAdDidDismissFullScreenContent?.Invoke();

    public void FailedToShow(AdError error) => OnAdFailedToPresentFullScreenContent?.Invoke(error);

    public void CreateNativeBanner() => Calls.Add("create");

    /// <summary>
    /// The id "available" is the one that answers true, so a test picks the result by the id it
    /// passes.
    /// </summary>
    public bool IsAdAvailable(string adUnitId) => adUnitId == "available";

    public void LoadAd(string adUnitId, AdRequest request) => Calls.Add("load " + adUnitId);

    public void Show() => Calls.Add("show");

    public string GetAdUnitID() => "unit";

    public ResponseInfo? GetResponseInfoClient() => new("response", "adapter");

    public void DestroyNativeBanner() => Calls.Add("destroy");
}
