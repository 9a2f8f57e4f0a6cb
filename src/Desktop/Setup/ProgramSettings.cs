using System.Text.Json;
using Engine.Core;
using Engine.Storage;
using Platform.Backend;

namespace Desktop.Setup;

/// <summary>
/// The program's settings file, "settings.json" in the data folder. Every member is optional:
/// <code>{ "remoteConfigSource": "https://example.org/config.json", "readiness": "Available", "readinessDelaySeconds": 0, "installedPackages": [], "consentAnswer": "consent" }</code>
/// </summary>
public sealed record ProgramSettings
{
    public const string FileName = "settings.json";

    /// <summary>The longest readiness delay the file may ask for, in seconds; a negative delay means no answer ever.</summary>
    public const double MaxReadinessDelaySeconds = 3600;

    /// <summary>A file path or an http(s) address of the remote-config document.</summary>
    public string? RemoteConfigSource { get; init; }

    /// <summary>What the backend readiness check answers, as a <see cref="DependencyStatus"/> name.</summary>
    public string? Readiness { get; init; }

    public double ReadinessDelaySeconds { get; init; }

    /// <summary>The package ids of the apps this machine counts as installed; none by default.</summary>
    public string[] InstalledPackages { get; init; } = [];

    /// <summary>The consent form's answer for automated runs, "consent" or "decline"; unset, the player answers it.</summary>
    public string? ConsentAnswer { get; init; }

    /// <summary>The settings of the data folder; a missing file gives the defaults, a broken one is logged and ignored.</summary>
    public static ProgramSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new ProgramSettings();
        try
        {
            return JsonSerializer.Deserialize(BoundedFile.ReadAllText(path, BoundedFile.MiB), ProgramSettingsJson.Lenient.ProgramSettings) ?? new ProgramSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {path} ignored: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}");
            return new ProgramSettings();
        }
    }

    /// <summary>The backend stand-in's settings; a source given on the command line wins over the file's.</summary>
    public BackendSettings ToBackendSettings(string? commandLineSource)
    {
        var status = DependencyStatus.Available;
        if (Readiness is not null && !Enum.TryParse(Readiness, ignoreCase: true, out status))
        {
            Log.Warning($"Settings: unknown readiness '{TextExcerpt.Of(Readiness ?? "")}', using Available");
            status = DependencyStatus.Available;
        }
        return new BackendSettings
        {
            ConfigSource = commandLineSource ?? RemoteConfigSource,
            ReadinessStatus = status,
            ReadinessDelay = ReadinessDelay(),
        };
    }

    private TimeSpan ReadinessDelay()
    {
        if (ReadinessDelaySeconds < 0)
            return Timeout.InfiniteTimeSpan;
        if (double.IsFinite(ReadinessDelaySeconds) && ReadinessDelaySeconds <= MaxReadinessDelaySeconds)
            return TimeSpan.FromSeconds(ReadinessDelaySeconds);
        Log.Warning($"Settings: readinessDelaySeconds {ReadinessDelaySeconds} is outside 0..{MaxReadinessDelaySeconds} (or negative for never), using 0");
        return TimeSpan.Zero;
    }
}
