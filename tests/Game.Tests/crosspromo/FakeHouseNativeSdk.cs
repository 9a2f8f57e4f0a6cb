/*
 * Gives tests a native-ads SDK they drive by hand. CreateHolder appends each new holder to a list,
 * and Holder finds it again by its ad tag. FetchAd only counts the call and raises the request
 * notification; an ad or an error arrives when the test calls Load or Fail, so the test decides
 * the order and moment of each notification.
 */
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

    /// <summary>
    /// Single throws when no holder or more than one has the tag, so each unit in a test needs its
    /// own tag.
    /// </summary>
    public FakeHolder Holder(string adTag) => Holders.Single(h => h.AdTag == adTag);

    internal sealed class FakeHolder(string adTag, float? refreshDelay) : HouseNativeAdHolder(adTag, refreshDelay)
    {
        public override Engine.Graphics.RectF DisplayArea { get; set; }

        public int Fetches { get; private set; }

        public override void FetchAd()
        {
            Fetches++;
            RaiseRequest();
        }

        public void Load(string? adapter = "AdMobAdapter")
        {
            // LoadedAd is set before the notification is raised, so a handler that reads the
            // holder already finds the new ad.
            LoadedAd = new HouseNativeAd("Headline", "Body", "Install", "Studio", adapter);
            RaiseLoaded(LoadedAd);
        }

        public void Fail() => RaiseFailed("No fill.");

        public void Impression() => RaiseImpression();

        public void Click() => RaiseClick();

        public void Paid(long micros, string currency) => RaisePaid(micros, currency);

        public override void SetDisplayEnabled(bool enabled) => IsDisplayEnabled = enabled;

        public override void Destroy()
        {
        }
    }
}
