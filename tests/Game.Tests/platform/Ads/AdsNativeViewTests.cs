/*
 * Checks the banner and full screen native views by comparing the callbacks made to a recording
 * listener with the expected names and order. A test creates a view through Library, loads it,
 * steps the host past the latency and then shows it, or changes that order on purpose. Visibility
 * is read from the view itself and from the text drawn in the last frame.
 */
using Platform.Ads.NativeViews;

namespace Game.Tests.platform.Ads;

public sealed class AdsNativeViewTests : AdsTestBase
{
    private static readonly NativeAdRequest Request = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the recorded calls start empty.
    /// </summary>
    private readonly RecordingNativeListener listener = new();

    [Fact]
    public void Banner_ShownBeforeItsLoad_AppearsWhenLoadedAndHides()
    {
        var view = Library().CreateBannerView(listener, "bottom", 150, isCollapsible: true, "full", -1);

        view.LoadAd("native-unit", Request);
        // The load is still under way, so Show is remembered instead of failing: the view is
        // hidden for now and appears when the ad arrives. Without a load, the same call fails to
        // show.
        view.Show();
        Host.Step();
        Assert.False(view.IsShow());
        Host.StepSeconds((float)Latency + 0.05f);

        Assert.True(view.IsShow());
        Assert.True(Drawn("Headline"));
        Assert.Equal(["loaded", "impression", "paid EUR"], listener.Calls);
        var strip = Host.Renderer.Calls.Where(c => c.Kind == "rect").Select(c => c.Bounds).MaxBy(b => b.Y);
        Assert.Equal(1080f, strip.Y + strip.Height, 0.5f);

        view.Hide();
        Host.Step();
        Assert.False(view.IsShow());
        Assert.False(Drawn("Headline"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Banner_ExpandsOnlyWhenCollapsible(bool isCollapsible, bool expands)
    {
        var view = Library().CreateBannerView(listener, "bottom", 150, isCollapsible, "full", -1);
        view.LoadAd("native-unit", Request);
        Host.StepSeconds((float)Latency + 0.05f);

        // Asking for the expanded form works only on a collapsible banner. Otherwise the request
        // is ignored and no state change is reported.
        view.Show(isExpanded: true);
        Host.Step();

        Assert.Equal(expands, view.GetExpanded());
        Assert.Equal(expands, listener.Calls.Contains("state changed"));
    }

    [Fact]
    public void Banner_ShownWithoutAnAdOrALoad_FailsToShow()
    {
        var view = Library().CreateBannerView(listener, "bottom", 150, isCollapsible: false, "full", -1);

        view.Show();
        Host.Step();

        // The banner reports this through the callback without a message, which the listener
        // records without a colon. The full screen view uses the one with a message.
        Assert.Equal(["failed to show"], listener.Calls);
    }

    [Fact]
    public void FullScreen_OpensOnShowAndClosesAfterItsCountdown()
    {
        var view = Library().CreateFullScreenView(listener, isManualCountdown: false, "top_left", countdownTime: 3, "auto");
        view.LoadAd("full-unit", Request);
        Host.StepSeconds((float)Latency + 0.05f);

        view.Show();
        Host.Step();
        Assert.True(view.IsShow());
        Assert.True(Drawn("Sponsored"));
        // A 3 second countdown and the viewer's 0.5 second delay make 3.5 seconds, so the view has
        // just closed after 3.6.
        Host.StepSeconds(3.6f);

        Assert.False(view.IsShow());
        Assert.Equal(["loaded", "opened", "impression", "paid EUR", "closed"], listener.Calls);
    }

    [Fact]
    public void FullScreen_WithManualCountdown_StaysUntilTheCountdownIsStarted()
    {
        var view = Library().CreateFullScreenView(listener, isManualCountdown: true, "top_left", countdownTime: 1, "auto");
        view.LoadAd("full-unit", Request);
        Host.StepSeconds((float)Latency + 0.05f);
        view.Show();

        // Ten seconds is far beyond the 1 second countdown, which shows that it does not run until
        // StartCountdown is called.
        Host.StepSeconds(10f);
        Assert.True(view.IsShow());
        view.StartCountdown();
        // The countdown now takes 1 second and the close delay 0.5, which fits in 1.6.
        Host.StepSeconds(1.6f);

        Assert.False(view.IsShow());
        Assert.Equal("closed", listener.Calls[^1]);
    }

    [Fact]
    public void FullScreen_ShownWithoutALoadedAd_FailsToShow()
    {
        var view = Library().CreateFullScreenView(listener, isManualCountdown: false, "top_left", 3, "auto");

        view.Show();
        Host.Step();

        Assert.Equal(["failed to show: No ad is loaded."], listener.Calls);
        Assert.False(view.IsShow());
    }

    private static DesktopNativeViewLibrary Library() => new(Simulation());
}
