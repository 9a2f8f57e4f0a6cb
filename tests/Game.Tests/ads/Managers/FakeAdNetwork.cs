/*
 * Stands in for the AdMob SDK and answers within the calling method, so tests need no waiting for
 * loads. The three full-screen loaders share Load, which records the request and serves a
 * FakeFullScreenAd or an error; banners are created here but record their own requests in LoadAd.
 * Fill and Adapter are read at the time of each load, so a test can change them between loads.
 */
using Platform.Ads.Network;

namespace Game.Tests.Ads.Managers;

/// <summary>
/// An ad network that answers every load at once: an ad when <see cref="Fill"/> is set, otherwise "no fill".
/// It keeps each request as "format:unit" and each served ad, so tests can raise the ads' events themselves.
/// </summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    public event Action<AppState>? AppStateChanged;

    public bool IsInitialized { get; private set; }

    public RequestConfiguration RequestConfiguration { get; set; } = new();

    public bool Fill { get; set; } = true;

    /// <summary>The adapter the response information of served ads names.</summary>
    public string? Adapter { get; set; } = "FakeMediationAdapter";

    public List<string> Requests { get; } = [];

    public List<FakeFullScreenAd> Served { get; } = [];

    public List<FakeBannerView> Banners { get; } = [];

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        // Set before the callback, so a handler that checks it sees an initialised network.
        IsInitialized = true;
        onComplete(new InitializationStatus(new Dictionary<string, AdapterStatus>()));
    }

    public AdSize AdaptiveBannerSize(int width) => new(width, 50, IsAdaptive: true);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new FakeBannerView(this, adUnitId, size, position);
        Banners.Add(banner);
        return banner;
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        Load("interstitial", adUnitId, onLoaded);

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        Load("rewarded", adUnitId, onLoaded);

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        Load("app_open", adUnitId, onLoaded);

    public void ReturnToForeground() => AppStateChanged?.Invoke(AppState.Foreground);

    /// <summary>
    /// For "interstitial", the entry "interstitial:start0" is cut after 13 characters, which leaves
    /// "start0". The query is lazy and reflects later requests when enumerated again.
    /// </summary>
    public IEnumerable<string> RequestsOf(string format) =>
        Requests.Where(r => r.StartsWith(format + ":", StringComparison.Ordinal)).Select(r => r[(format.Length + 1)..]);

    /// <summary>
    /// Throws when no ad of the format has been served, for instance with Fill off.
    /// </summary>
    public FakeFullScreenAd LastServed(string format) => Served.Last(a => a.Format == format);

    private void Load<T>(string format, string adUnitId, Action<T?, AdError?> onLoaded) where T : class
    {
        // Recorded before the answer: a manager may retry inside the callback, and those nested
        // requests must come later in the list.
        Requests.Add(format + ":" + adUnitId);
        if (!Fill)
        {
            onLoaded(null, new AdError(AdError.NoFill, "No fill."));
            return;
        }
        var ad = new FakeFullScreenAd(format, adUnitId, new ResponseInfo("fake-" + Served.Count, Adapter));
        // Added before the callback, so the ad can already be found while the manager handles it.
        Served.Add(ad);
        // The cast gives an ad for the three interfaces FakeFullScreenAd implements; another type
        // would get null without an error.
        onLoaded(ad as T, null);
    }
}
