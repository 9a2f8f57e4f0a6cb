/*
 * Exercises the simulated ad network: initialisation, app state, loading, full screen ads, banners
 * and clicks. Requests are queued and answered from the frame loop, so tests step the host by a
 * little more than the latency before looking at a result. Load wraps that pattern for
 * interstitials, and Click plays a pointer press on something that was drawn. Events are gathered
 * in lists so that both their order and their number are checked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Platform.Ads;
using Platform.Ads.Network;
using Platform.Ads.Simulation;

namespace Game.Tests.platform.Ads;

public sealed class AdsNetworkTests : AdsTestBase
{
    private static readonly AdRequest Request = new();

    [Fact]
    public void Initialize_CompletesOnTheFrameLoopAfterItsStartTime()
    {
        var network = new DesktopAdNetwork(Simulation());
        InitializationStatus? status = null;

        network.Initialize(s => status = s);
        // One frame is shorter than the 0.25 second start time, so the callback must not have run
        // yet.
        Host.Step();
        Assert.Null(status);
        Host.StepSeconds(0.25f);

        Assert.True(network.IsInitialized);
        Assert.Equal(AdapterState.Ready, status!.Adapters["test.AdapterA"].State);
    }

    [Fact]
    public void AppState_FollowsTheWindowGoingToTheBackgroundAndBack_NotItsFocus()
    {
        var network = new DesktopAdNetwork(Simulation());
        var states = new List<AppState>();
        network.AppStateChanged += states.Add;
        network.Initialize(_ => { });

        // Losing and regaining focus must leave the list empty. Only the pause changes below count
        // as going to the background and back.
        Application.NotifyFocusChanged(false);
        Application.NotifyFocusChanged(true);
        Host.Step();
        Assert.Empty(states);
        // Both changes happen before the next frame, yet both states must be delivered in order
        // and not cancel out.
        Application.NotifyPauseChanged(true);
        Application.NotifyPauseChanged(false);
        Host.Step();

        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }

    [Fact]
    public void Load_ArrivesAtTheEndOfAFrameOnceTheLatencyHasPassed()
    {
        var network = new DesktopAdNetwork(Simulation());
        IInterstitialAd? loaded = null;
        // Minus one means that the callback has not run. It is replaced by the frame number at
        // which the ad arrived.
        var frameSeen = -1;

        network.LoadInterstitial("unit-1", Request, (ad, _) => { loaded = ad; frameSeen = Time.FrameCount; });
        // The request waits in the main thread queue instead of being answered inside the call.
        // The count is static, so any entry left there by other code would upset this check.
        Assert.Equal(1, AdsMainThread.PendingCount);
        // The two steps stop at 0.45 and 0.55 seconds, on either side of the 0.5 second latency.
        Host.StepSeconds((float)Latency - 0.05f);
        Assert.Null(loaded);
        Host.StepSeconds(0.1f);

        Assert.NotNull(loaded);
        Assert.True(frameSeen > 0);
        Assert.Equal("unit-1", loaded.AdUnitId);
        Assert.True(loaded.CanShowAd());
        Assert.Equal("test.AdapterA", loaded.GetResponseInfo().MediationAdapterClassName);
    }

    /// <summary>
    /// The first case never fills and gives NoFill. The second would always fill but also always
    /// fails, so a load failure must win over a fill.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, AdError.NoFill)]
    [InlineData(1.0, 1.0, AdError.NetworkError)]
    public void Load_FailsWithoutFillOrOnANetworkError(double fillRate, double loadFailureRate, int code)
    {
        var network = new DesktopAdNetwork(Simulation(s =>
        {
            s.network.rewarded = Format(fillRate);
            // Format sets the failure rate to 0, so this has to come after the format is replaced.
            s.network.rewarded.loadFailureRate = loadFailureRate;
        }));
        AdError? error = null;
        IRewardedAd? ad = null;

        network.LoadRewarded("unit", Request, (a, e) => { ad = a; error = e; });
        Host.StepSeconds((float)Latency + 0.05f);

        Assert.Null(ad);
        Assert.Equal(code, error!.Code);
    }

    [Fact]
    public void Interstitial_ShowsOnScreenReportsPaidMicrosAndClosesOnce()
    {
        var network = new DesktopAdNetwork(Simulation());
        var ad = Load(network);
        var events = new List<string>();
        AdValue? paid = null;
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += v => { paid = v; events.Add("paid"); };
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");

        ad.Show();
        // Show raises no event inside the call. They start with the next frame, so handlers can be
        // sure of running in the loop.
        Assert.Empty(events);
        Host.Step();
        Assert.True(Drawn("Interstitial Ad"));
        Assert.False(ad.CanShowAd());
        Host.StepSeconds((float)Countdown + 1f);

        // The extra time after the 2 second ad also leaves room for a second close, which would
        // show up in this list.
        Assert.Equal(["opened", "impression", "paid", "closed"], events);
        // The value is in micros and lies within the 1000 to 2000 set by Format.
        Assert.InRange(paid!.Value, 1000, 2000);
        Assert.Equal("EUR", paid.CurrencyCode);
        Assert.False(Drawn("Interstitial Ad"));
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void Rewarded_GrantsTheRewardOnlyWhenWatchedToTheEnd(double watchedToEndRate, bool rewarded)
    {
        var network = new DesktopAdNetwork(Simulation(s => s.network.rewarded = Format(watchedToEndRate: watchedToEndRate)));
        IRewardedAd? ad = null;
        network.LoadRewarded("unit", Request, (a, _) => ad = a);
        Host.StepSeconds((float)Latency + 0.05f);
        var events = new List<string>();
        ad!.OnAdFullScreenContentClosed += () => events.Add("closed");

        // The reward callback is handed to Show and writes to the same list as the close event, so
        // the list proves that the reward comes first.
        ad.Show(_ => events.Add("reward"));
        Host.StepSeconds((float)Countdown + 1f);

        Assert.Equal(rewarded ? ["reward", "closed"] : ["closed"], events);
    }

    [Fact]
    public void FullScreenAd_FailsToShowASecondTimeOrWhenTheSimulationSaysSo()
    {
        var network = new DesktopAdNetwork(Simulation());
        var used = Load(network);
        used.Show();
        var failedAgain = (AdError?)null;
        // Subscribed after the first Show, so the error caught belongs to the second one. An ad
        // object can be shown once only.
        used.OnAdFullScreenContentFailed += e => failedAgain = e;
        used.Show();

        // With a show failure rate of 1 the ad loads normally but cannot open, so the failure
        // event must come without the opened event.
        var failing = new DesktopAdNetwork(Simulation(s => s.network.interstitial = Format(showFailureRate: 1)));
        var ad = Load(failing);
        var opened = false;
        AdError? failed = null;
        ad.OnAdFullScreenContentOpened += () => opened = true;
        ad.OnAdFullScreenContentFailed += e => failed = e;
        ad.Show();
        Host.Step();

        Assert.Equal(AdError.AdAlreadyUsed, failedAgain!.Code);
        Assert.NotNull(failed);
        Assert.False(opened);
    }

    [Fact]
    public void Banner_IsDrawnWhenLoadedAndRecordsAnImpressionWhenFirstOnScreen()
    {
        var network = new DesktopAdNetwork(Simulation());
        var banner = network.CreateBanner("banner-unit", AdSize.Banner, AdPosition.Bottom);
        var events = new List<string>();
        banner.OnBannerAdLoaded += () => events.Add("loaded");
        banner.OnAdImpressionRecorded += () => events.Add("impression");
        // The range is checked in the handler, so a wrong amount turns up as a different word in
        // the list below.
        banner.OnAdPaid += v => events.Add(v.Value is >= 1000 and <= 2000 ? "paid" : "paid out of range");

        // Hidden before loading, the banner still loads, but it is not drawn and records no
        // impression or payment.
        banner.Hide();
        banner.LoadAd(Request);
        Host.StepSeconds((float)Latency + 0.05f);
        Assert.Equal(["loaded"], events);
        Assert.False(banner.IsVisible);
        Assert.False(Drawn("Headline"));

        banner.Show();
        Host.Step();
        // Hiding and showing again must not record a second impression for the same loaded ad.
        banner.Hide();
        banner.Show();
        Host.Step();

        Assert.True(banner.IsVisible);
        Assert.True(Drawn("Headline"));
        Assert.Equal(["loaded", "impression", "paid"], events);
        banner.Destroy();
        Host.Step();
        Assert.False(Drawn("Headline"));
    }

    [Fact]
    public void Interstitial_WithoutASimulatedViewer_WaitsForItsCloseButtonToBeClicked()
    {
        // With the simulated viewer off, the ad stays open however long the host runs. Only the
        // pointer can close it.
        var network = new DesktopAdNetwork(Simulation(s => s.viewer.autoClose = false));
        var ad = Load(network);
        var events = new List<string>();
        ad.OnAdClicked += () => events.Add("clicked");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.Show();
        Host.StepSeconds(30f);
        Assert.Empty(events);

        // Clicking the call to action reports a click and leaves the ad open, which is why the
        // close label can still be found next. Last picks the most recently drawn match.
        Click(Host.Renderer.Calls.Last(c => c.Text == "Install").Bounds);
        Click(Host.Renderer.Calls.Last(c => c.Text == "Close  X").Bounds);

        Assert.Equal(["clicked", "closed"], events);
        Assert.False(Drawn("Interstitial Ad"));
    }

    /// <summary>
    /// Clicks the middle of a drawn rectangle, unlike the base class overload, which looks up a UI
    /// label by its text. The press gets a frame of its own before the release, and two more frames
    /// let the resulting events and redraw happen.
    /// </summary>
    private void Click(RectF bounds)
    {
        var point = new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
        Host.Input.PressPointer(point);
        Host.Step();
        Host.Input.ReleasePointer(point);
        Host.Step(2);
    }

    /// <summary>
    /// Loads an interstitial and steps past the latency. The simulation must be set to fill, since
    /// a failed load would return null despite the non-null type.
    /// </summary>
    private IInterstitialAd Load(DesktopAdNetwork network)
    {
        IInterstitialAd? loaded = null;
        network.LoadInterstitial("unit", Request, (ad, _) => loaded = ad);
        Host.StepSeconds((float)Latency + 0.05f);
        return loaded!;
    }
}
