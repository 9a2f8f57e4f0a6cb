/*
 * Runs the simulated mediation SDK through initialisation, loading, showing and pausing, and
 * compares the events raised with the expected order. Most tests get a ready SDK from Started,
 * create an ad unit, subscribe, load, and step the host past the latency before showing. Results
 * come back as events, so each list has to be checked after the host has been stepped. Revenue and
 * format are read from the SDK's impression event, not from the ad unit.
 */
using Platform.Ads.Mediation;
using Platform.Ads.Simulation;

namespace Game.Tests.platform.Ads;

public sealed class AdsMediationTests : AdsTestBase
{
    private static readonly MediationAdFormat[] Formats = [MediationAdFormat.Banner, MediationAdFormat.Interstitial, MediationAdFormat.Rewarded];

    /// <summary>
    /// The three cases are a good key, an empty key, and a good key with a simulated failure. Both
    /// of the last two must end in the failure event and leave IsInitialized false.
    /// </summary>
    [Theory]
    [InlineData("app-key", false, true)]
    [InlineData("", false, false)]
    [InlineData("app-key", true, false)]
    public void Init_RaisesSuccessOrFailureOnce(string appKey, bool initFails, bool succeeds)
    {
        var sdk = new DesktopMediationSdk(Simulation(s => s.mediation.initFails = initFails));
        var outcomes = new List<string>();
        sdk.OnInitSuccess += c => outcomes.Add("success " + c.UserId);
        sdk.OnInitFailed += _ => outcomes.Add("failed");

        sdk.Init(appKey, "user-1", Formats);
        // The repeated call must not add a second outcome. The 1 second step is well over the 0.25
        // seconds that initialisation takes, so a duplicate would have time to appear.
        sdk.Init(appKey, "user-1", Formats);
        Host.StepSeconds(1f);

        Assert.Equal([succeeds ? "success user-1" : "failed"], outcomes);
        Assert.Equal(succeeds, sdk.IsInitialized);
    }

    [Fact]
    public void Interstitial_LoadsShowsAndReportsItsRevenueInDollars()
    {
        var sdk = Started();
        var ad = sdk.CreateInterstitial("inter-unit");
        var events = new List<string>();
        ImpressionData? impression = null;
        ad.OnAdLoaded += i => events.Add("loaded " + i.AdNetwork);
        ad.OnAdDisplayed += _ => events.Add("displayed");
        ad.OnAdClosed += _ => events.Add("closed");
        sdk.OnImpressionDataReady += d => impression = d;

        ad.LoadAd();
        Host.StepSeconds((float)Latency + 0.05f);
        Assert.True(ad.IsAdReady());
        ad.ShowAd();
        // Showing uses the ad up at once: it stops being ready before any frame has run.
        Assert.False(ad.IsAdReady());
        // The ad lasts 2 seconds and the simulated viewer waits 0.5 more before closing, so 3
        // seconds covers the whole show.
        Host.StepSeconds((float)Countdown + 1f);

        Assert.Equal(["loaded NetworkA", "displayed", "closed"], events);
        Assert.Equal("interstitial", impression!.AdFormat);
        Assert.Equal("inter-unit", impression.MediationAdUnitId);
        // The format pays 1000 to 2000 micros. Divided by 1,000,000 that is 0.001 to 0.002, the
        // unit this event uses.
        Assert.InRange(impression.Revenue!.Value, 0.001, 0.002);
    }

    /// <summary>
    /// A rate of 1 means the ad is watched to its end and 0 means it is closed early. The reward
    /// has to come before the close, and must be absent in the second case.
    /// </summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void Rewarded_IsRewardedBeforeItClosesOnlyWhenWatched(double watchedToEndRate, bool rewarded)
    {
        var sdk = Started(s => s.mediation.rewarded = Format(watchedToEndRate: watchedToEndRate));
        var ad = sdk.CreateRewarded("reward-unit");
        var events = new List<string>();
        ad.OnAdRewarded += (_, _) => events.Add("rewarded");
        ad.OnAdClosed += _ => events.Add("closed");
        ad.LoadAd();
        Host.StepSeconds((float)Latency + 0.05f);

        ad.ShowAd();
        Host.StepSeconds((float)Countdown + 1f);

        Assert.Equal(rewarded ? ["rewarded", "closed"] : ["closed"], events);
    }

    [Fact]
    public void Show_FailsWithoutAReadyAdOrWhilePaused()
    {
        var sdk = Started();
        var ad = sdk.CreateInterstitial("inter-unit");
        var failures = new List<int>();
        ad.OnAdDisplayFailed += (_, e) => failures.Add(e.Code);
        // No ad has been loaded yet, so this call gives the first NotReady. The second comes from
        // showing a loaded ad while the SDK is paused.
        ad.ShowAd();
        ad.LoadAd();
        Host.StepSeconds((float)Latency + 0.05f);

        sdk.SetPause(true);
        ad.ShowAd();
        Host.Step();

        Assert.Equal([MediationError.NotReady, MediationError.NotReady], failures);
        // A show refused because of the pause does not use up the ad.
        Assert.True(ad.IsAdReady());
    }

    [Fact]
    public void Load_BeforeInitFails()
    {
        var sdk = new DesktopMediationSdk(Simulation());
        var ad = sdk.CreateRewarded("reward-unit");
        MediationError? error = null;
        ad.OnAdLoadFailed += e => error = e;

        // Init was not called, so the load reports NotReady even though the format would fill.
        ad.LoadAd();
        Host.StepSeconds((float)Latency + 0.05f);

        Assert.Equal(MediationError.NotReady, error!.Code);
    }

    [Fact]
    public void Banner_DisplaysOnLoadAtTheBottomOfTheScreen()
    {
        var sdk = Started();
        var banner = sdk.CreateBanner("banner-unit", new MediationBannerOptions(MediationAdSize.Banner, MediationBannerPosition.BottomCenter));
        var events = new List<string>();
        ImpressionData? impression = null;
        banner.OnAdLoaded += _ => events.Add("loaded");
        banner.OnAdDisplayed += _ => events.Add("displayed");
        sdk.OnImpressionDataReady += d => impression = d;

        // Show is not called: a banner goes on screen by itself once its load arrives.
        banner.LoadAd();
        Host.StepSeconds((float)Latency + 0.05f);
        Host.Step();

        Assert.Equal(["loaded", "displayed"], events);
        Assert.True(banner.IsVisible);
        Assert.Equal("banner", impression!.AdFormat);
        // The rectangle with the largest Y is the lowest one drawn. Its lower edge must meet the
        // screen bottom at 1080, within half a pixel.
        var strip = Host.Renderer.Calls.Where(c => c.Kind == "rect").Select(c => c.Bounds).MaxBy(b => b.Y);
        Assert.Equal(1080f, strip.Y + strip.Height, 0.5f);
    }

    /// <summary>
    /// Returns an SDK that has finished initialising: the 0.3 second step passes the 0.25 seconds
    /// set in the simulation. Any change is applied to the settings before the simulation is built
    /// from them.
    /// </summary>
    private DesktopMediationSdk Started(Action<AdSimulationSettings>? change = null)
    {
        var sdk = new DesktopMediationSdk(Simulation(change));
        sdk.Init("app-key", "user", Formats);
        Host.StepSeconds(0.3f);
        return sdk;
    }
}
