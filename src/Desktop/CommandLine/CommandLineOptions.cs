using static Quorel.Analytics.AnalyticID;

namespace Desktop.CommandLine;

/// <summary>What the command line asked for; defaults are a normal windowed game.</summary>
public sealed class CommandLineOptions
{
    public bool Headless { get; set; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    public string? ScreenshotPath { get; set; }

    public string? DataDirectory { get; set; }

    public string? TracePath { get; set; }

    /// <summary>Write the mixed sound of the run to this WAV file.</summary>
    public string? AudioOutPath { get; set; }

    public string? ReplayPath { get; set; }

    /// <summary>
    /// Window size, and the screen size of the headless run, so replays land on the same pixels. Unset, the window
    /// opens as the last run left it (or at <see cref="WindowSize.Default"/>).
    /// </summary>
    public WindowSize? Window { get; set; }

    /// <summary>4× multisampling in the window: on a GPU only (<see cref="Multisampling.Auto"/>), or forced on or off.</summary>
    public Multisampling Multisampling { get; set; }

    /// <summary>A file path or an http(s) address of the remote-config document, over the settings file's.</summary>
    public string? ConfigSource { get; set; }

    /// <summary>Print the analytics summary of the data folder and exit.</summary>
    public bool AnalyticsReport { get; set; }

    /// <summary>The analytics summary as JSON.</summary>
    public bool Json { get; set; }

    /// <summary>Write every clip as a WAV file into this folder and exit.</summary>
    public string? ExportAudioDirectory { get; set; }

    /// <summary>Write the program's icon files into this folder and exit.</summary>
    public string? ExportIconDirectory { get; set; }

    public const int DefaultExportPeriods = 4;

    /// <summary>Render a saved song into this file and exit.</summary>
    public string? ExportSongPath { get; set; }

    /// <summary>The saved song to render.</summary>
    public string? SongName { get; set; }

    /// <summary>Beat periods to render; <see cref="DefaultExportPeriods"/> when not given.</summary>
    public int? ExportPeriods { get; set; }

    /// <summary>Behave as a device rather than the development host: the ad managers and native views run instead of placeholders.</summary>
    public bool DeviceAds { get; set; }

    /// <summary>Ask for this ad once the ad settings are in (for tests and automation).</summary>
    public AdsType? ShowAd { get; set; }

    /// <summary>The mode whose button is pressed once the home menu shows (quick starts and automated runs).</summary>
    public GameModeName? StartMode { get; set; }

    /// <summary>Report the network as not reachable, whatever the machine's own state.</summary>
    public bool Offline { get; set; }

    public bool Verbose { get; set; }

    public bool ShowHelp { get; set; }

    public bool ShowVersion { get; set; }
}
