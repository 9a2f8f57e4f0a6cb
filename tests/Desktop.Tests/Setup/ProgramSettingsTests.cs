using Desktop.Setup;
using Engine.Core;
using Platform.Backend;

namespace Desktop.Tests.Setup;

public sealed class ProgramSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("settings").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_file_sets_the_backend_and_the_command_line_source_wins()
    {
        File.WriteAllText(Path.Combine(folder, ProgramSettings.FileName),
            """{ "remoteConfigSource": "config.json", "readiness": "UnavailableMissing", "readinessDelaySeconds": 2 }""");
        var settings = ProgramSettings.Load(folder);

        var fromFile = settings.ToBackendSettings(commandLineSource: null);
        Assert.Equal("config.json", fromFile.ConfigSource);
        Assert.Equal(DependencyStatus.UnavailableMissing, fromFile.ReadinessStatus);
        Assert.Equal(TimeSpan.FromSeconds(2), fromFile.ReadinessDelay);
        Assert.Equal("https://example.org/c.json", settings.ToBackendSettings("https://example.org/c.json").ConfigSource);
    }

    [Fact]
    public void A_missing_or_broken_file_gives_the_defaults()
    {
        Assert.Equal(new BackendSettings(), ProgramSettings.Load(folder).ToBackendSettings(null));

        using var log = new LogCapture();
        File.WriteAllText(Path.Combine(folder, ProgramSettings.FileName), "{ not json");
        Assert.Equal(new BackendSettings(), ProgramSettings.Load(folder).ToBackendSettings(null));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
