/*
 * Checks the static NativeBanner and MobileAds entry points with a client that is driven by hand.
 * A test that needs a client first installs a factory returning the shared fake, because the
 * factory is looked up when a load or query is made. It then raises client events and compares
 * what the callbacks collected. The last test has no ad in it and checks which thread RaiseAction
 * uses.
 */
using Engine.Core;
using Platform.Ads.Network;
using Quorel;

namespace Game.Tests.Ads;

public sealed class NativeApiTests : EngineTestBase
{
    private readonly NativeApiBannerClientFake client = new();
    /// <summary>
    /// Every callback adds an entry, so Assert.Single on this list also proves that the callback
    /// came exactly once.
    /// </summary>
    private readonly List<(NativeBanner? Ad, AdError? Error)> results = [];

    private void Load() => NativeBanner.Load("unit", new AdRequest(), (ad, error) => results.Add((ad, error)));

    [Fact]
    public void Without_a_platform_factory_a_load_answers_once_with_an_error()
    {
        // The factory is static state, so one left behind by another test would send the load
        // below down a different path.
        Assert.Null(MobileAds.GetClientFactory());

        Load();

        // Nothing is stepped or raised after the load, so the error has to be delivered before
        // Load returns.
        var (ad, error) = Assert.Single(results);
        Assert.Null(ad);
        Assert.Equal(AdError.InternalError, error!.Code);
        Assert.False(NativeBanner.IsAdAvailable("available"));
    }

    [Fact]
    public void A_loaded_ad_is_shown_once_and_forwards_its_events()
    {
        MobileAds.UseClientFactory(new NativeApiClientFactoryFake(client));
        Load();
        client.Loaded();
        // The ad is first handed over by the load callback, so handlers can be attached only from
        // here on.
        var ad = Assert.Single(results).Ad!;
        var events = new List<string>();
        ad.OnAdPaid += v => events.Add("paid " + v.Value);
        ad.OnAdClicked += () => events.Add("clicked");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += e => events.Add("failed " + e.Code);

        ad.Show();
        // The repeated show must stop at the wrapper: Calls below holds a single "show".
        ad.Show();
        client.Paid(new AdValue(1500, AdValuePrecision.Precise, "EUR"));
        client.Clicked();
        client.Impression();
        client.Opened();
        client.Closed();
        client.FailedToShow(new AdError(AdError.AdNotReady, "not ready"));
        ad.Destroy();

        Assert.Equal(["create", "load unit", "show", "destroy"], client.Calls);
        Assert.Equal(["paid 1500", "clicked", "impression", "opened", "closed", "failed 20"], events);
        Assert.False(ad.CanShowAd());
        // The fake still answers "unit", so null shows that the wrapper no longer passes the query
        // on after Destroy.
        Assert.Null(ad.GetAdUnitID());
    }

    [Fact]
    public void A_failed_load_reports_its_error()
    {
        MobileAds.UseClientFactory(new NativeApiClientFactoryFake(client));
        Load();
        client.FailedToLoad(new AdError(AdError.NoFill, "no fill"));

        // The expected error is a separate instance, so this match relies on AdError comparing by
        // content.
        Assert.Equal((null, new AdError(AdError.NoFill, "no fill")), Assert.Single(results));
    }

    [Theory]
    [InlineData("", false, "adUnitId cannot be null or empty.")]
    [InlineData("available", true, null)]
    [InlineData("other", false, null)]
    public void Availability_asks_the_client_unless_the_id_is_empty(string unit, bool available, string? error)
    {
        MobileAds.UseClientFactory(new NativeApiClientFactoryFake(client));
        using var log = new LogCapture();

        Assert.Equal(available, NativeBanner.IsAdAvailable(unit));
        // Where no text is expected, no error line may appear at all, so a valid but unavailable
        // id must stay silent.
        Assert.Equal(error is null ? [] : [error], log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }

    [Fact]
    public void A_load_without_a_callback_is_refused_with_an_error_line()
    {
        MobileAds.UseClientFactory(new NativeApiClientFactoryFake(client));
        using var log = new LogCapture();

        NativeBanner.Load("unit", new AdRequest(), null);

        Assert.Contains("adLoadCallback is null. No ad was loaded.", log.Texts);
        // Not even "create" was recorded, so the callback is checked before a client is set up.
        Assert.Empty(client.Calls);
    }

    [Fact]
    public void Events_from_another_thread_are_posted_to_the_recorded_main_thread()
    {
        var context = new RecordingContext();
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            // Records the current thread and its context, so it has to run after the context is
            // set and before the first RaiseAction.
            MobileAds.SetUnityMainThreadSynchronizationContext();
            MobileAds.RaiseAdEventsOnUnityMainThread = true;
            var ran = 0;

            MobileAds.RaiseAction(() => ran++);
            var other = new Thread(() => MobileAds.RaiseAction(() => ran++));
            other.Start();
            other.Join();

            // The first action ran at once on the recorded thread. The second was posted, and
            // RecordingContext counts posts without running them, so ran stays at 1.
            Assert.Equal(1, ran);
            Assert.Equal(1, context.Posts);
        }
        finally
        {
            // The context stays with the thread, which other tests may reuse, so it is cleared
            // even when an assertion fails.
            SynchronizationContext.SetSynchronizationContext(null);
        }
    }

    private sealed class RecordingContext : SynchronizationContext
    {
        public int Posts { get; private set; }

        public override void Post(SendOrPostCallback d, object? state) => Posts++;
    }
}
