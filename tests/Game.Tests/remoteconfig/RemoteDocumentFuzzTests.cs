/*
 * Feeds 300 damaged copies of the shipped defaults to the desktop config service as its stored
 * document. Each pass writes one copy, opens a new service on the folder and reads the whole
 * catalogue into the same component, without stepping frames. An exception or a warning that spans
 * several lines fails the test.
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
        // The component's own start is finished with the fake service first, so that it does not
        // mix with the reads in the loop.
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var sample = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "RemoteConfigDefaults.json"));
        var stored = Path.Combine(folder, "remote_config.json");
        // The fixed seed makes a failing case number repeatable.
        var mutator = new ByteMutator(seed: 12);
        using var log = new LogCapture();
        for (var i = 0; i < 300; i++)
        {
            File.WriteAllBytes(stored, mutator.Mutate(sample));
            using var service = new RemoteConfigService(new BackendSettings(), folder);

            RemoteRecordCatalogue.ReadAll(remote, service);

            foreach (var line in log.Lines.Where(l => l.Level is LogLevel.Warning or LogLevel.Error))
                Assert.False(line.Text.Contains('\n'), $"case {i}: {line.Text}");
            // Cleared on each pass, so that a failure names the case that logged the line.
            log.Clear();
            foreach (var aside in Directory.GetFiles(folder, "remote_config.damaged-*"))
                File.Delete(aside);
        }
    }
}
