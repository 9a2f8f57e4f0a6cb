/*
 * Turns the argument list into a CommandLineOptions object and produces the help text, both driven
 * by one table of flags. Parse walks the arguments once: Split separates a joined value, the table
 * row answering to the name is looked up, and its Apply delegate converts the value and stores it.
 * Rules between flags are checked only after the walk, so flags may come in any order, and a
 * repeated flag overwrites its earlier value. Bad input surfaces as a CommandLineException, whose
 * message is written for the user.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.CommandLine;

/// <summary>
/// Reads the program's arguments. Every flag is a row of <see cref="Flags"/>; a new flag is a new row.
/// Values follow their flag ("--frames 60") or are joined to it ("--frames=60").
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Rows appear in the help text in this order. A delegate that needs a number or a fixed word
    /// calls a Parse helper below, so a bad value throws from inside Apply while the arguments are
    /// still being walked.
    /// </summary>
    public static IReadOnlyList<CommandLineFlag> Flags { get; } =
    [
        new("--headless", null, "run without a window or audio device, 1/60 s per frame as fast as possible (needs --frames)",
            (o, _) => o.Headless = true),
        new("--frames", "N", "quit after N frames", (o, v) => o.Frames = ParsePositive("--frames", v)),
        new("--screenshot", "FILE", "save the last frame as a PNG (window only)", (o, v) => o.ScreenshotPath = v),
        new("--data-dir", "DIR", "keep saved data in DIR instead of the user's data folder", (o, v) => o.DataDirectory = v),
        new("--trace", "FILE", "write scene, event and log lines to FILE as JSON lines", (o, v) => o.TracePath = v),
        new("--audio-out", "FILE", "write the exact mixed sound of the run to FILE (WAV, 32-bit float stereo, 48 kHz)",
            (o, v) => o.AudioOutPath = v),
        new("--replay", "FILE", "feed the pointer and key events of FILE as input", (o, v) => o.ReplayPath = v),
        new("--window", "WxH", "window size in pixels (default: the size of the last run, or 1280x720)", (o, v) => o.Window = ParseWindowSize(v)),
        new("--msaa", "MODE", "4x multisampling in the window: auto (on a GPU, off on a software renderer), on or off",
            (o, v) => o.Multisampling = ParseMultisampling(v)),
        new("--config", "SOURCE", "read the remote configuration from SOURCE, a file path or an http(s) address",
            (o, v) => o.ConfigSource = v),
        new("--analytics-report", null, "print a summary of the data folder's analytics database and exit",
            (o, _) => o.AnalyticsReport = true),
        new("--json", null, "with --analytics-report: print the summary as one JSON document", (o, _) => o.Json = true),
        new("--export-audio", "DIR", "write every music and sound clip as a WAV file into DIR and exit",
            (o, v) => o.ExportAudioDirectory = v),
        new("--export-icon", "DIR", "write the program's icon as JinglooBeat.png and JinglooBeat.ico into DIR and exit",
            (o, v) => o.ExportIconDirectory = v),
        new("--export-song", "FILE", "render the saved song --song NAME offline into FILE (WAV, Opus for .opus/.ogg, the song itself for .jbsong) and exit",
            (o, v) => o.ExportSongPath = v),
        new("--song", "NAME", "the saved song that --export-song renders", (o, v) => o.SongName = v),
        new("--periods", "N", $"beat periods that --export-song renders (default {CommandLineOptions.DefaultExportPeriods})",
            (o, v) => o.ExportPeriods = ParsePositive("--periods", v)),
        new("--device-ads", null, "behave as a device: the ad managers and the native ad views run instead of the placeholder ads",
            (o, _) => o.DeviceAds = true),
        new("--show-ad", "KIND", "ask for an ad as soon as the ad settings are in: interstitial, rewarded or banner",
            (o, v) => o.ShowAd = ParseShowAd(v)),
        new("--start-mode", "MODE", "press a mode's button as soon as the home menu shows: beat_normal, beat_horror, guess_emoji or guess_voice",
            (o, v) => o.StartMode = ParseStartMode(v)),
        new("--offline", null, "see no network: the game behaves as on a device with every connection turned off",
            (o, _) => o.Offline = true),
        new("--verbose", null, "also show info log lines on stderr", (o, _) => o.Verbose = true),
        new("--version", null, "print the version and exit", (o, _) => o.ShowVersion = true),
        new("--help", null, "show this help", (o, _) => o.ShowHelp = true, "-h"),
    ];

    /// <exception cref="CommandLineException">An unknown flag, a missing or bad value, or flags that do not go together.</exception>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // The joined value is null when there is no "=", but empty for "--frames=". The checks
            // below rely on that difference.
            var (name, joinedValue) = Split(args[i]);
            var flag = Flags.FirstOrDefault(f => f.Answers(name))
                ?? throw new CommandLineException($"unknown option '{TextExcerpt.Of(args[i])}' (see --help)");
            if (!flag.TakesValue)
            {
                // Tests for null rather than empty, so "--headless=" is refused just like
                // "--headless=1".
                if (joinedValue is not null)
                    throw new CommandLineException($"{flag.Name} takes no value");
                flag.Apply(options, string.Empty);
                continue;
            }
            // A following argument that starts with "--" is taken as the next flag, not as a
            // value, so "--song --json" reports a missing value; a name that really starts so must
            // be joined, as in "--song=--json". The ++i consumes the value, otherwise the loop
            // would read it as an option.
            var value = joinedValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            if (string.IsNullOrEmpty(value))
                throw new CommandLineException($"{flag.Name} needs a value: {flag.Usage}");
            flag.Apply(options, value);
        }
        // Stands outside the exemption below, so it also applies to a command line with --help or
        // --version.
        if (options.Json && !options.AnalyticsReport)
            throw new CommandLineException("--json goes with --analytics-report");
        // Runs that only print or export and then exit skip the combination rules, so "--help
        // --headless" passes without --frames. --export-song is not exempt, because its own rules
        // are in CheckCombination.
        if (!options.ShowHelp && !options.ShowVersion && !options.AnalyticsReport && options.ExportAudioDirectory is null
            && options.ExportIconDirectory is null)
            CheckCombination(options);
        return options;
    }

    public static string Usage()
    {
        var text = new StringBuilder("Usage: JinglooBeat [options]\n\nOptions:\n");
        // The longest usage plus two keeps a gap before the help column. With "--analytics-report"
        // at 18 characters the width is 20, so "-h, --help" gets ten spaces after it.
        var width = Flags.Max(f => f.Usage.Length) + 2;
        foreach (var flag in Flags)
            text.Append("  ").Append(flag.Usage.PadRight(width)).Append(flag.Help).Append('\n');
        return text.ToString();
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=');
        // Only names with "--" are split, and at the first "=", so "--data-dir=a=b" gives
        // "--data-dir" and "a=b". Anything else stays whole: "-h=1" matches no flag and is
        // reported as unknown.
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static void CheckCombination(CommandLineOptions options)
    {
        if (options.ExportSongPath is not null && options.SongName is null)
            throw new CommandLineException("--export-song needs --song NAME");
        // ExportPeriods stays null until --periods is given, which lets this tell an explicit
        // count from the default, even when both are 4.
        if (options.ExportSongPath is null && (options.SongName is not null || options.ExportPeriods is not null))
            throw new CommandLineException("--song and --periods go with --export-song FILE");
        if (options.Headless && options.ScreenshotPath is not null)
            throw new CommandLineException("--screenshot needs the window and cannot be used with --headless");
        // Without a window to close, the frame count is what ends a headless run.
        if (options.Headless && options.Frames is null)
            throw new CommandLineException("--headless needs --frames N (a headless run has no window to close)");
    }

    private static int ParsePositive(string flag, string value)
    {
        // NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1,000" fail. Zero parses
        // but is refused by the second test, and a number above int.MaxValue fails to parse and
        // gets the same message.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number <= 0)
            throw new CommandLineException($"{flag} needs a positive whole number, not '{TextExcerpt.Of(value)}'");
        return number;
    }

    /// <summary>
    /// Matching is exact and case-sensitive, here and in the two switches below: "Banner" is
    /// refused. A new kind needs an arm here as well as a mention in the message and the flag's
    /// help.
    /// </summary>
    private static AdsType ParseShowAd(string value) => value switch
    {
        "interstitial" => AdsType.interstitial,
        "rewarded" => AdsType.rewarded,
        "banner" => AdsType.banner,
        _ => throw new CommandLineException($"--show-ad needs interstitial, rewarded or banner, not '{TextExcerpt.Of(value)}'"),
    };

    private static GameModeName ParseStartMode(string value) => value switch
    {
        "beat_normal" => GameModeName.beat_normal,
        "beat_horror" => GameModeName.beat_horror,
        "guess_emoji" => GameModeName.guess_emoji,
        "guess_voice" => GameModeName.guess_voice,
        _ => throw new CommandLineException($"--start-mode needs beat_normal, beat_horror, guess_emoji or guess_voice, not '{TextExcerpt.Of(value)}'"),
    };

    /// <summary>
    /// Without the flag this never runs, and the option keeps the enum's zero value, Auto, the same
    /// as "--msaa auto".
    /// </summary>
    private static Multisampling ParseMultisampling(string value) => value switch
    {
        "auto" => Multisampling.Auto,
        "on" => Multisampling.On,
        "off" => Multisampling.Off,
        _ => throw new CommandLineException($"--msaa needs auto, on or off, not '{value}'"),
    };

    /// <summary>
    /// WindowSize.TryParse decides which sizes are accepted; a refusal becomes the exception type
    /// that Parse promises its caller.
    /// </summary>
    private static WindowSize ParseWindowSize(string value) =>
        WindowSize.TryParse(value, out var size)
            ? size
            : throw new CommandLineException($"--window needs a size like 1280x720, not '{TextExcerpt.Of(value)}'");
}
