/*
 * Exercises RemoteConfigService from fetch through activation to stored values, against a loopback
 * server, local files and sources that fail. A fetched document only becomes visible after
 * ActivateAsync; until then, and after any failed fetch, GetValue falls back to the defaults, or
 * to values activated in an earlier run. Tests build their services through the Service helper,
 * which picks the time-out and registers them for disposal. Time comes from the now field, so
 * throttling and cache expiry are tested by assigning to it rather than by waiting.
 */
using System.Text;
using Engine.Core;
using Engine.Storage;
using Platform.Backend;

namespace Game.Tests.platform;

public sealed class RemoteConfigServiceTests : EngineTestBase
{
    private static readonly DateTime Now = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The stalling route is cut off soon, so its tests stay short.</summary>
    private static readonly TimeSpan StallTimeout = TimeSpan.FromMilliseconds(300);

    /// <summary>Every source that answers gets a generous time-out, so a loaded machine still hears it in time.</summary>
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Captured by a field initializer, which runs before the constructor body replaces the
    /// provider, so Dispose can put the real clock back.
    /// </summary>
    private readonly Func<DateTime> realClock = Clock.NowProvider;
    private readonly RemoteConfigTestServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("remote-config-").FullName;
    private readonly List<RemoteConfigService> services = [];
    /// <summary>
    /// The clock delegate reads this field on each call, so assigning to it moves the time that
    /// services already running see.
    /// </summary>
    private DateTime now = Now;

    public RemoteConfigServiceTests()
    {
        Clock.NowProvider = () => now;
        // Points the service's stored values at a fresh temporary folder, so no test sees values
        // activated by another.
        DataFolder.Override = folder;
    }

    public override void Dispose()
    {
        // Services go first, while the server and folder they use still exist.
        foreach (var service in services)
            service.Dispose();
        server.Dispose();
        Clock.NowProvider = realClock;
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Theory]
    [InlineData("address")]
    [InlineData("file with a byte-order mark")]
    public async Task FetchedValuesServeOnceActivated_AsTheirText(string kind)
    {
        var source = server.Address + "good";
        if (kind != "address")
        {
            source = Path.Combine(folder, "document.json");
            // The byte-order mark is written on purpose: the reader has to skip it before parsing,
            // or the document would fail as JSON.
            await File.WriteAllTextAsync(source, RemoteConfigTestServer.GoodDocument, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        }
        var service = Service(source);
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["RateConfig"] = "{}", ["Other"] = "{\"A\":1}" });

        await service.FetchAsync(TimeSpan.Zero);

        // The arguments are status, failure reason, end of throttling and time of the last
        // successful fetch.
        Assert.Equal(new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.None, null, Now), service.Info);
        // Fetched but not yet activated, so the default still answers.
        Assert.Equal(new ConfigValue("{}", ValueSource.DefaultValue), service.GetValue("RateConfig"));
        Assert.True(await service.ActivateAsync());
        // The first activation used up the fetched values, so a second one has nothing new to
        // apply and returns false.
        Assert.False(await service.ActivateAsync());
        Assert.Equal(new ConfigValue("{\"CanShow\":true,\"CountShowGuessVoiceMode\":3}", ValueSource.RemoteValue), service.GetValue("RateConfig"));
        // A string in the document serves as its content, while any other JSON value serves as its
        // text without the whitespace between tokens, so the spaces and line break in the served
        // object are gone.
        Assert.Equal("{\"InterResetBeat\":true,\"TimeAutoShowInterGameBeat\":90.5}", service.GetValue("ShowAdConfig").StringValue);
        Assert.Equal("[\"1.0.0\",\"1.0.1\"]", service.GetValue("ListVersion").StringValue);
        Assert.Equal("12", service.GetValue("Count").StringValue);
        Assert.Equal("true", service.GetValue("Flag").StringValue);
        Assert.Equal(new ConfigValue("{\"A\":1}", ValueSource.DefaultValue), service.GetValue("Other"));
        Assert.Equal(new ConfigValue("", ValueSource.StaticValue), service.GetValue("Missing"));
    }

    /// <summary>
    /// Each row breaks the fetch differently, yet all must end with the same reason and state. The
    /// array is valid JSON but not an object at the top. A 429 without Retry-After counts as an
    /// ordinary error, not as throttling. The two huge rows serve the same valid document of 1 MiB
    /// plus 16 bytes, once chunked and once not, so the size limit has to hold both ways.
    /// </summary>
    [Theory]
    [InlineData("malformed")]
    [InlineData("array")]
    [InlineData("error")]
    [InlineData("throttled-bare")]
    [InlineData("slow")]
    [InlineData("huge")]
    [InlineData("huge-declared")]
    [InlineData("unreachable")]
    [InlineData("other-scheme")]
    [InlineData("missing-file")]
    [InlineData("folder")]
    [InlineData("none")]
    public async Task BadSource_FailsTheFetchAndLeavesTheDefaults(string kind)
    {
        var service = Service(kind switch
        {
            "unreachable" => $"http://127.0.0.1:{RemoteConfigTestServer.FreePort()}/good",
            "other-scheme" => $"ftp://127.0.0.1:{RemoteConfigTestServer.FreePort()}/good",
            "missing-file" => Path.Combine(folder, "absent.json"),
            "folder" => folder,
            "none" => null,
            _ => server.Address + kind,
        });
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["RateConfig"] = "{}" });

        var failure = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal(FetchFailureReason.Error, failure.Reason);
        Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Error, null, null), service.Info);
        // A failed fetch leaves nothing to activate.
        Assert.False(await service.ActivateAsync());
        Assert.Equal(new ConfigValue("{}", ValueSource.DefaultValue), service.GetValue("RateConfig"));
    }

    [Fact]
    public void NoSource_FailsAtOnce()
    {
        // The task is not awaited, because the failure must already be there when the call
        // returns.
        var fetch = Service(null).FetchAsync(TimeSpan.Zero);

        Assert.True(fetch.IsFaulted);
    }

    [Fact]
    public async Task FetchInProgress_IsPendingAndShared()
    {
        // The slow route answers only after 30 seconds and the service gives up after 300 ms,
        // which leaves time to observe the pending state.
        var service = Service(server.Address + "slow");

        var first = service.FetchAsync(TimeSpan.Zero);

        Assert.Equal(LastFetchStatus.Pending, service.Info.LastFetchStatus);
        // A second call during a fetch gets the very same task, so both callers see one outcome
        // and the server sees one request.
        Assert.Same(first, service.FetchAsync(TimeSpan.Zero));
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => first);
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
        Assert.Equal(1, server.RequestCount);
    }

    [Fact]
    public async Task RetryAfter_ThrottlesFetchesUntilItEnds()
    {
        var service = Service(server.Address + "throttled");
        var end = Now.AddSeconds(RemoteConfigTestServer.RetryAfterSeconds);

        var failure = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal(FetchFailureReason.Throttled, failure.Reason);
        Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, end, null), service.Info);

        // One second before the end, 119 seconds in, the service refuses by itself: the request
        // count stays at 1.
        now = end.AddSeconds(-1);
        var refused = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));
        Assert.Equal(FetchFailureReason.Throttled, refused.Reason);
        Assert.Equal(1, server.RequestCount);

        // The end itself is no longer throttled. The request goes out, and it throws only because
        // this route throttles every time.
        now = end;
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));
        Assert.Equal(2, server.RequestCount);
    }

    [Fact]
    public async Task CacheExpiration_SkipsTheSourceWhileTheLastFetchIsFresh()
    {
        var service = Service(server.Address + "good");
        await service.FetchAsync(TimeSpan.Zero);

        // 59 minutes is younger than the one hour allowed, so the call succeeds without a request.
        // An expiration of zero always asks the source again.
        now = Now.AddMinutes(59);
        await service.FetchAsync(TimeSpan.FromHours(1));
        Assert.Equal(1, server.RequestCount);

        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(2, server.RequestCount);
        Assert.Equal(now, service.Info.FetchTime);
    }

    [Fact]
    public async Task ActivatedValues_AreKeptForTheNextRun()
    {
        var firstRun = Service(server.Address + "good");
        await firstRun.FetchAsync(TimeSpan.Zero);
        await firstRun.ActivateAsync();
        // Teardown disposes this service again, so Dispose has to tolerate a second call.
        firstRun.Dispose();

        var nextRun = Service(server.Address + "malformed");
        await nextRun.SetDefaultsAsync(new Dictionary<string, object> { ["RateConfig"] = "{}" });
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => nextRun.FetchAsync(TimeSpan.Zero));

        // The stored values outrank the new default and still count as remote, although this run's
        // own fetch failed.
        Assert.Equal(new ConfigValue("{\"CanShow\":true,\"CountShowGuessVoiceMode\":3}", ValueSource.RemoteValue), nextRun.GetValue("RateConfig"));
        Assert.Equal("{\"InterResetBeat\":true,\"TimeAutoShowInterGameBeat\":90.5}", nextRun.GetValue("ShowAdConfig").StringValue);
        // Saving must leave just the one file behind, with no temporary file next to it.
        Assert.Equal(["remote_config.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void UnreadableStoredValues_LeaveTheDefaults()
    {
        // Capture starts before the service exists, so the warning is caught whether it is logged
        // on construction or on first read.
        using var log = new LogCapture();
        File.WriteAllText(Path.Combine(folder, "remote_config.json"), "{ \"RateConfig\": ");

        var service = Service(null);

        Assert.Equal(ValueSource.StaticValue, service.GetValue("RateConfig").Source);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.StartsWith("Stored remote config"));
    }

    [Fact]
    public async Task DefaultsThatAreNotText_ServeAsTheirJsonText()
    {
        // Strings are served unquoted, the rest as JSON, which gives a lower-case true and a
        // decimal point whatever the culture.
        var service = Service(null);

        await service.SetDefaultsAsync(new Dictionary<string, object>
        {
            ["Text"] = "as is",
            ["Flag"] = true,
            ["Count"] = 5,
            ["Ratio"] = 1.5,
            ["List"] = new[] { 1, 2 },
        });

        Assert.Equal(
            ["as is", "true", "5", "1.5", "[1,2]"],
            new[] { "Text", "Flag", "Count", "Ratio", "List" }.Select(key => service.GetValue(key).StringValue));
    }

    private RemoteConfigService Service(string? source)
    {
        // Only the stalling route gets the short time-out. With a null source the comparison is
        // null == true, which is false, so it takes the long one.
        var timeout = source?.EndsWith("/slow", StringComparison.Ordinal) == true ? StallTimeout : AnswerTimeout;
        var service = new RemoteConfigService(new BackendSettings { ConfigSource = source, FetchTimeout = timeout });
        services.Add(service);
        return service;
    }
}
