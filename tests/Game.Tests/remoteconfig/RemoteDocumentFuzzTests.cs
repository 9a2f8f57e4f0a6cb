/*
 * Feeds damaged JSON to the remote-config reader and checks what it takes and what it logs. One
 * test damages the stored file and opens a real service on a temporary folder; the other damages
 * one record's text and hands it over through a fake service. Both first wait for a FirebaseRemote
 * to finish loading, then call RemoteRecordCatalogue.ReadAll once per case. The mutators have
 * fixed seeds, but each draws from one running random sequence, so a failing case number comes up
 * again only when the cases before it run too.
 */
using Engine.Core;
using Platform.Backend;
using Quorel.FirebaseService;
using TestSupport;

namespace Game.Tests.RemoteConfig;

/// <summary>Seeded damage to a stored remote document: the service and the record reader take it without an exception.</summary>
public sealed class RemoteDocumentFuzzTests : RemoteConfigTestBase
{
    private readonly string folder = Directory.CreateTempSubdirectory("remote-fuzz-").FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Damaged_documents_are_read_or_set_aside_and_every_warning_is_one_line()
    {
        UseReadyBackend(new FakeRemoteConfigService());
        var remote = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var sample = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "RemoteConfigDefaults.json"));
        var stored = Path.Combine(folder, "remote_config.json");
        var mutator = new ByteMutator(seed: 12);
        // Capture opens after loading has finished, so start-up messages are not judged.
        using var log = new LogCapture();
        for (var i = 0; i < 300; i++)
        {
            File.WriteAllBytes(stored, mutator.Mutate(sample));
            using var service = new RemoteConfigService(new BackendSettings(), folder);

            RemoteRecordCatalogue.ReadAll(remote, service);

            foreach (var line in log.Lines.Where(l => l.Level is LogLevel.Warning or LogLevel.Error))
                Assert.False(line.Text.Contains('\n'), $"case {i}: {line.Text}");
            log.Clear();
            // Files set aside by this case are removed, so they do not pile up over 300 cases.
            foreach (var aside in Directory.GetFiles(folder, "remote_config.damaged-*"))
                File.Delete(aside);
        }
    }

    [Fact]
    public void A_damaged_record_is_taken_whenever_it_is_an_object_and_never_dropped_without_a_warning()
    {
        var service = new FakeRemoteConfigService();
        UseReadyBackend(service);
        var remote = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var sample = System.Text.Encoding.UTF8.GetBytes(Engine.Json.JsonUtility.ToJson(remote.showAdConfigDF));
        var mutator = new ByteMutator(seed: 26);
        using var log = new LogCapture();
        for (var i = 0; i < 400; i++)
        {
            var value = System.Text.Encoding.UTF8.GetString(mutator.Mutate(sample));
            service.Values["ShowAdConfig"] = value;
            // Going back to the default object makes the reference check below tell about this
            // case alone; otherwise a record taken in an earlier case would still count as taken.
            remote.showAdConfig = remote.showAdConfigDF;
            log.Clear();

            RemoteRecordCatalogue.ReadAll(remote, service);

            var taken = !ReferenceEquals(remote.GetShowAdConfig(), remote.showAdConfigDF);
            var warned = log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Remote config ShowAdConfig", StringComparison.Ordinal));
            // Text that is empty once carriage returns are removed may be dropped in silence, as
            // when the mutator cuts the sample at position 0.
            Assert.True(taken || warned || value.Replace("\r", "", StringComparison.Ordinal).Length == 0, $"case {i}: dropped without a warning: {TextExcerpt.Of(value)}");
            Assert.True(taken || !IsObject(value), $"case {i}: an object was not taken: {TextExcerpt.Of(value)}");
        }
    }

    /// <summary>
    /// Strict parsing makes this a one-way check: whatever it accepts as an object must be taken,
    /// while a reader that also takes looser text does not fail the test.
    /// </summary>
    private static bool IsObject(string value)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(value.Replace("\r", "", StringComparison.Ordinal));
            return document.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
