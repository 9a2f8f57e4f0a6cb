/*
 * Checks how the settings file in a folder becomes BackendSettings. Each test writes, or leaves
 * out, the file in its own temporary folder, loads it, and converts it with an optional
 * command-line source. Bad content must fall back to defaults with a warning, not an exception.
 */
using Desktop.Setup;
using Engine.Core;
using Platform.Backend;

namespace Desktop.Tests.Setup;

public sealed class ProgramSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test case, so no case sees a file written by another.
    /// </summary>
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
        // The same loaded settings now give the command-line source in place of "config.json".
        Assert.Equal("https://example.org/c.json", settings.ToBackendSettings("https://example.org/c.json").ConfigSource);
    }

    [Fact]
    public void A_missing_or_broken_file_gives_the_defaults()
    {
        Assert.Equal(new BackendSettings(), ProgramSettings.Load(folder).ToBackendSettings(null));

        // Capture starts after the missing-file load, so the single warning counted below belongs
        // to the broken file.
        using var log = new LogCapture();
        File.WriteAllText(Path.Combine(folder, ProgramSettings.FileName), "{ not json");
        Assert.Equal(new BackendSettings(), ProgramSettings.Load(folder).ToBackendSettings(null));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The limit is inclusive: 3600 is kept and 3600.5 is dropped. A null second argument means the
    /// delay is rejected.
    /// </summary>
    [Theory]
    [InlineData("1e12", null)]
    [InlineData("3600.5", null)]
    [InlineData("1e400", null)]
    [InlineData("3600", 3600.0)]
    [InlineData("-1", -1.0)]
    public void A_readiness_delay_beyond_an_hour_is_a_warning_and_no_delay(string delay, double? kept)
    {
        // The delay is pasted in as a bare JSON number, so 1e400 reaches the loader unchanged.
        File.WriteAllText(Path.Combine(folder, ProgramSettings.FileName), $$"""{ "readinessDelaySeconds": {{delay}} }""");
        using var log = new LogCapture();

        var backend = ProgramSettings.Load(folder).ToBackendSettings(null);

        // A rejected delay becomes zero, while a negative one is valid and means an infinite wait:
        // -1 gives Timeout.InfiniteTimeSpan and no warning.
        var expected = kept switch { null => TimeSpan.Zero, < 0 => Timeout.InfiniteTimeSpan, var seconds => TimeSpan.FromSeconds(seconds.Value) };
        Assert.Equal(expected, backend.ReadinessDelay);
        Assert.Equal(kept is null ? 1 : 0, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
