namespace Desktop.Tests.Program;

/// <summary>A window run on a machine whose sound system offers no device plays on silently.</summary>
public sealed class AudioDeviceFallbackTests : IDisposable
{
    private const string Warning = "[Warning] No audio device could be opened: the game plays on without sound";

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact]
    public void Without_a_device_the_warning_comes_once_and_the_run_ends_normally()
    {
        // A sound-system configuration that defines no device at all.
        var emptyConfig = program.PathOf("no-device.conf");
        File.WriteAllText(emptyConfig, string.Empty);

        var result = program.Run(new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = emptyConfig }, "--frames", "60");

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Single(result.Errors.Split('\n'), line => line.Trim() == Warning);
    }
}
