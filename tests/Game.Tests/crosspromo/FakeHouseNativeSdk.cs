using Platform.Ads.HouseNative;

namespace Game.Tests.CrossPromo;

/// <summary>A native-ads SDK whose holders record what they are asked and load an ad whenever a test says so.</summary>
internal sealed class FakeHouseNativeSdk : IHouseNativeSdk
{
    public List<FakeHolder> Holders { get; } = [];

    public bool IsManagerCreated { get; private set; }

    public void CreateManager(string appId, bool useTestAds) => IsManagerCreated = true;

    public IHouseNativeAdHolder CreateHolder(string adTag, string nativeUnitId, float? refreshDelay)
    {
        var holder = new FakeHolder(adTag, refreshDelay);
        Holders.Add(holder);
        return holder;
    }

    public FakeHolder Holder(string adTag) => Holders.Single(h => h.AdTag == adTag);

    internal sealed class FakeHolder(string adTag, float? refreshDelay) : IHouseNativeAdHolder
    {
        public event Action? OnAdRequest;

        public event Action<HouseNativeAd>? OnAdLoaded;

        public event Action<string>? OnAdFailed;

        public event Action? OnAdImpression;

        public event Action? OnAdClick;

        public event Action<long, string>? OnAdPaid;

        public string AdTag { get; } = adTag;

        public float? RefreshDelay { get; } = refreshDelay;

        public HouseNativeAd? LoadedAd { get; private set; }

        public bool IsDisplayEnabled { get; private set; }

        public Engine.Graphics.RectF DisplayArea { get; set; }

        public int Fetches { get; private set; }

        public void FetchAd()
        {
            Fetches++;
            OnAdRequest?.Invoke();
        }

        public void Load(string? adapter = "AdMobAdapter")
        {
            LoadedAd = new HouseNativeAd("Headline", "Body", "Install", "Studio", adapter);
            OnAdLoaded?.Invoke(LoadedAd);
        }

        public void Fail() => OnAdFailed?.Invoke("No fill.");

        public void Impression() => OnAdImpression?.Invoke();

        public void Click() => OnAdClick?.Invoke();

        public void Paid(long micros, string currency) => OnAdPaid?.Invoke(micros, currency);

        public void SetDisplayEnabled(bool enabled) => IsDisplayEnabled = enabled;

        public void Destroy()
        {
        }
    }
}
