/*
 * Puts awkward files in a temporary folder and checks what RemoteConfigService serves, logs and
 * leaves on disk. Some tests write bytes to StoredPath to play the copy of an earlier run; others
 * pass a written document as the source and fetch it. Where the log is captured, capture begins
 * just before the step under test, so the counts of log lines speak for that step alone.
 */
using Engine.Core;
using Engine.Storage;
using Platform.Backend;

namespace Game.Tests.platform;

/// <summary>The stored copy of the remote config when it is damaged, cannot be written, or sits at the size cap.</summary>
public sealed class RemoteConfigStoreDamageTests : EngineTestBase
{
    /// <summary>The largest fetched document the service takes, 1 MiB.</summary>
    private const int SizeCap = 1 << 20;

    private readonly string folder = Directory.CreateTempSubdirectory("remote-config-store-").FullName;
    private readonly List<RemoteConfigService> services = [];

    public RemoteConfigStoreDamageTests() => DataFolder.Override = folder;

    private string StoredPath => Path.Combine(folder, "remote_config.json");

    public override void Dispose()
    {
        foreach (var service in services)
            service.Dispose();
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    private RemoteConfigService Service(string? source)
    {
        var service = new RemoteConfigService(new BackendSettings { ConfigSource = source, FetchTimeout = TimeSpan.FromSeconds(5) });
        services.Add(service);
        return service;
    }

    private string Document(string name, byte[] bytes)
    {
        // Source documents share the folder with the stored copy, so their names must differ from
        // remote_config.json.
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public static TheoryData<string, byte[]> DamagedCopies => new()
    {
        { "a byte that is not UTF-8", [.. "{\"ApiInfor\":\""u8, 0xFF, .. "\"}"u8] },
        { "a lone surrogate", "{\"ApiInfor\":\"\\ud800\"}"u8.ToArray() },
        { "a lone surrogate in a key", "{\"\\udc00\":\"{}\"}"u8.ToArray() },
        { "a cut document", "{ \"RateConfig\": "u8.ToArray() },
        { "a JSON array", "[1]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_stored_copy_that_cannot_be_read_is_set_aside_and_the_defaults_serve(string damage, byte[] stored)
    {
        File.WriteAllBytes(StoredPath, stored);
        using var log = new LogCapture();

        var service = Service(null);

        // Uses True with a message instead of Equal, so that a failure names the damage being
        // tried.
        Assert.True(ValueSource.StaticValue == service.GetValue("ApiInfor").Source, damage);
        Assert.False(File.Exists(StoredPath));
        var aside = Assert.Single(Directory.GetFiles(folder, "remote_config.damaged-*.json"));
        // The damaged copy is moved with its bytes unchanged, which frees the usual name and keeps
        // the content for inspection.
        Assert.Equal(stored, File.ReadAllBytes(aside));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith($"Stored remote config {StoredPath} is damaged and was set aside as {aside}; defaults serve", warning.Text);
    }

    [Fact]
    public void A_fetched_document_with_invalid_text_is_a_failed_fetch()
    {
        // The byte 0xC3 opens a two-byte UTF-8 sequence, but a quote follows it instead of a
        // continuation byte.
        var service = Service(Document("remote.json", [.. "{\"ApiInfor\":\""u8, 0xC3, .. "\"}"u8]));

        // Wait wraps the task's exception in an AggregateException, so the service's own exception
        // is the inner one.
        var failure = Assert.Throws<AggregateException>(() => service.FetchAsync(TimeSpan.Zero).Wait()).InnerException;

        Assert.IsType<RemoteConfigFetchException>(failure);
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
    }

    [Fact]
    public async Task A_fetched_document_that_cannot_be_stored_is_active_for_the_run_with_a_warning()
    {
        // A directory under the stored file's name makes the write fail whatever rights the test
        // has.
        Directory.CreateDirectory(StoredPath);
        var service = Service(Document("remote.json", "{\"RateConfig\":{\"CanShow\":true}}"u8.ToArray()));
        await service.FetchAsync(TimeSpan.Zero);
        // Capture starts after the fetch, so the single warning counted below comes from
        // activation.
        using var log = new LogCapture();

        // Activation reports success even though storing fails: the values serve for this run and
        // only the next run goes without them.
        Assert.True(await service.ActivateAsync());

        Assert.Equal(new ConfigValue("{\"CanShow\":true}", ValueSource.RemoteValue), service.GetValue("RateConfig"));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Remote config is active for this run but could not be kept for the next: ", warning.Text);
    }

    [Fact]
    public async Task A_document_of_exactly_the_size_cap_is_kept_and_read_on_the_next_start()
    {
        // Object values are stored as escaped text, so the stored copy comes out larger than the document.
        var prefix = "{\"RateConfig\":{\"Note\":\""u8.ToArray();
        var suffix = "\"}}"u8.ToArray();
        // Fills the document up to the cap exactly: 1,048,576 bytes less 23 for the prefix and 3
        // for the suffix leaves 1,048,550 filler bytes.
        var filler = Enumerable.Repeat((byte)'x', SizeCap - prefix.Length - suffix.Length);
        var document = Document("cap.json", [.. prefix, .. filler, .. suffix]);
        Assert.Equal(SizeCap, new FileInfo(document).Length);
        var first = Service(document);
        await first.FetchAsync(TimeSpan.Zero);
        Assert.True(await first.ActivateAsync());
        // The inner object becomes a string, so it gains two enclosing quotes and an escape for
        // each of its four own quotes. Reading must therefore accept a stored copy larger than the
        // fetch limit.
        Assert.True(new FileInfo(StoredPath).Length > SizeCap);
        using var log = new LogCapture();

        var next = Service(null);

        Assert.Equal(ValueSource.RemoteValue, next.GetValue("RateConfig").Source);
        // An empty log shows that the oversized copy was neither refused nor set aside as damaged.
        Assert.Empty(log.Lines);
    }
}
