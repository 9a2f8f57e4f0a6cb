/*
 * Checks how a house native ad holder fetches, fails, draws and reports, using a simulated SDK.
 * The tests subscribe to the holder's events first, then call FetchAd and step the host past the
 * fixed latency, because answers come through the frame loop. The base class supplies the
 * settings, the latency and the lookup of drawn text.
 */
using Engine.Graphics;
using Platform.Ads.HouseNative;

namespace Game.Tests.platform.Ads;

public sealed class AdsHouseNativeTests : AdsTestBase
{
    [Fact]
    public void Holder_FetchesAndDrawsInItsAreaWhileEnabled()
    {
        var sdk = new DesktopHouseNativeSdk(Simulation());
        sdk.CreateManager("app", useTestAds: true);
        var holder = sdk.CreateHolder("home", "native-unit", refreshDelay: null);
        var events = new List<string>();
        holder.OnAdRequest += () => events.Add("request");
        holder.OnAdLoaded += ad => events.Add("loaded " + ad.MediationAdapterClassName);
        holder.OnAdImpression += () => events.Add("impression");
        holder.OnAdPaid += (micros, currency) => events.Add("paid " + currency);
        holder.DisplayArea = new RectF(100, 200, 600, 150);

        holder.FetchAd();
        Host.StepSeconds((float)Latency + 0.05f);
        Assert.Equal(["request", "loaded test.AdapterA"], events);
        Assert.False(Drawn("Headline"));

        // Loading alone neither draws nor pays. The impression and the payment are expected only
        // after display is enabled and frames have run.
        holder.SetDisplayEnabled(true);
        Host.Step(2);

        Assert.Equal(["request", "loaded test.AdapterA", "impression", "paid EUR"], events);
        // The ad's panel is taken to be the first white rectangle drawn, and it must fill
        // DisplayArea exactly.
        var panel = Host.Renderer.Calls.First(c => c.Kind == "rect" && c.Color == Color.White).Bounds;
        Assert.Equal(new RectF(100, 200, 600, 150), panel);
        holder.SetDisplayEnabled(false);
        Host.Step();
        Assert.False(Drawn("Headline"));
    }

    [Fact]
    public void Fetch_FailsWithoutTheManagerOrWithoutFill()
    {
        // CreateManager is left out here, which gives the manager error. The other SDK has its
        // manager but a fill rate of 0, so its fetch ends in "No fill." and LoadedAd stays null.
        var withoutManager = new DesktopHouseNativeSdk(Simulation()).CreateHolder("a", "unit", null);
        var noFillSdk = new DesktopHouseNativeSdk(Simulation(s => s.houseNative.native = Format(fillRate: 0)));
        noFillSdk.CreateManager("app", useTestAds: false);
        var noFill = noFillSdk.CreateHolder("b", "unit", 30f);
        var failures = new List<string>();
        withoutManager.OnAdFailed += e => failures.Add("a " + e);
        noFill.OnAdFailed += e => failures.Add("b " + e);

        withoutManager.FetchAd();
        noFill.FetchAd();
        Host.StepSeconds((float)Latency + 0.05f);

        Assert.Equal(["a The SDK manager has not been created.", "b No fill."], failures);
        Assert.Null(noFill.LoadedAd);
    }
}
