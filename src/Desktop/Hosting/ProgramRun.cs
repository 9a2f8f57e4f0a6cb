using Desktop.CommandLine;
using Desktop.Replay;
using Desktop.Setup;
using Desktop.Trace;
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Platform.Analytics;

namespace Desktop.Hosting;

/// <summary>
/// The program from arguments to exit code: 0 for a normal end, 1 when the game failed or its trace or audio file
/// could not be written to the end, 2 when the command line, the replay file, the data folder or the trace file cannot be used; 130 or 143 when
/// SIGINT or SIGTERM stopped it (after the same saving and closing as a normal end).
/// </summary>
public static class ProgramRun
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int UsageError = 2;

    /// <summary>With --verbose, logged with the screen's name each time a screen or popup is shown.</summary>
    public const string ScreenShownLog = "Screen shown: ";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        CommandLineOptions options;
        IReadOnlyList<ReplayEvent>? replay;
        try
        {
            options = CommandLineParser.Parse(args);
            if (options.ShowHelp)
            {
                output.Write(CommandLineParser.Usage());
                return Success;
            }
            if (options.ShowVersion)
            {
                GameSetup.NameProduct();
                output.WriteLine($"{Application.ProductName} {Application.Version}");
                return Success;
            }
            replay = options.ReplayPath is null ? null : ReplayReader.ReadFile(options.ReplayPath);
        }
        catch (Exception e) when (e is CommandLineException or ReplayFormatException)
        {
            errors.WriteLine($"JinglooBeat: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}");
            return UsageError;
        }
        if (options.ExportAudioDirectory is not null)
            return AudioExport.Run(options.ExportAudioDirectory, output, errors);
        if (options.ExportIconDirectory is not null)
            return IconExport.Run(options.ExportIconDirectory, output, errors);
        GameSetup.NameProduct();
        DataFolder.Override = options.DataDirectory;
        string dataFolder;
        TraceWriter? trace;
        try
        {
            dataFolder = DataFolder.Path;
            DataFolder.CheckUsable(dataFolder);
            AtomicFile.RemoveStale(dataFolder, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (options.DataDirectory is not null)
            {
                errors.WriteLine($"JinglooBeat: data folder '{Quoted(options.DataDirectory)}' cannot be used: {Quoted(e.Message)}");
                return UsageError;
            }
            errors.WriteLine($"JinglooBeat: the data folder cannot be written ({Quoted(e.Message)}): make it writable, set XDG_DATA_HOME to a "
                + "folder that is, or choose one with --data-dir DIR");
            return Failure;
        }
        if (options.ExportSongPath is not null)
        {
            using var exportLog = new ConsoleLog(errors, options.Verbose);
            return SongExport.Run(options, dataFolder, output, errors);
        }
        if (options.AnalyticsReport)
        {
            var found = AnalyticsReport.Write(output, Path.Combine(dataFolder, AnalyticsStore.FileName), options.Json);
            return found ? Success : Failure;
        }
        try
        {
            trace = options.TracePath is null ? null : TraceWriter.Create(options.TracePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"JinglooBeat: trace '{Quoted(options.TracePath!)}' cannot be written: {Quoted(e.Message)}");
            return UsageError;
        }
        WavWriter? audioOut;
        try
        {
            audioOut = options.AudioOutPath is null ? null : new WavWriter(options.AudioOutPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            trace?.Dispose();
            errors.WriteLine($"JinglooBeat: audio file '{Quoted(options.AudioOutPath!)}' cannot be written: {Quoted(e.Message)}");
            return UsageError;
        }
        int result;
        using (trace)
        using (audioOut)
            result = Play(options, replay, trace, audioOut, dataFolder, errors);
        // A trace or audio file cut short by a failed write (a full disk) makes an otherwise normal end a failure.
        var outputFailed = trace?.Failed == true || audioOut?.Failed == true;
        return outputFailed && result == Success ? Failure : result;
    }

    /// <summary>A path or an error message as a one-line excerpt, for the error lines.</summary>
    internal static string Quoted(string text) => TextExcerpt.Of(text, TextExcerpt.ErrorLength);

    /// <summary>The run's last log line: how many frames it made, and the signal that ended it if one did.</summary>
    internal static void LogStop(int frames, StopSignal stop)
    {
        if (stop.Received)
            Log.Warning($"Stopped on {stop.Name} after {frames} frames");
        else
            Log.Info($"Stopped after {frames} frames");
    }

    private static int Play(
        CommandLineOptions options, IReadOnlyList<ReplayEvent>? replay, TraceWriter? trace, IAudioSink? audioOut, string dataFolder, TextWriter errors)
    {
        using var stop = new StopSignal();
        using var console = new ConsoleLog(errors, options.Verbose);
        using var logFile = LogFile.Open(AppFolders.Logs, options.Verbose);
        // Without a display or OpenGL the window library crashes the process instead of failing, so look first.
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Log.Error(problem);
            return Failure;
        }
        using var recorder = trace is null ? null : new TraceRecorder(trace);
        using var compaction = new SceneChangeCompaction();
        var settings = ProgramSettings.Load(dataFolder);
        using var platform = new PlatformSetup(dataFolder, settings.ToBackendSettings(options.ConfigSource), settings.InstalledPackages ?? [],
            settings.ConsentAnswer);
        var input = replay is null ? null : new ReplayInput(replay);
        Application.IsEditor = !options.DeviceAds;
        if (options.Offline)
            Application.ReachabilityProvider = () => NetworkReachability.NotReachable;
        StartModePress.Arm(options.StartMode);
        // For automated runs that wait on what is on screen.
        if (options.Verbose)
            Quorel.UIManager.CanvasManager.ScreenShown += ui => Log.Info(ScreenShownLog + ui.uiName);
        Action start = options.ShowAd is { } ad ? () => { GameSetup.Start(); AdOnStart.Request(ad); } : GameSetup.Start;
        try
        {
            Log.Info($"{Application.ProductName} {Application.Version}, data in {dataFolder}"
                + (logFile is null ? string.Empty : $", log in {logFile.Path}"));
            return options.Headless
                ? HeadlessRun.Run(options, input, start, audioOut, stop, recorder is null ? null : recorder.FirstFrameDrawn)
                : WindowHost.Run(options, input, start, audioOut, stop, dataFolder, recorder is null ? null : recorder.FirstFrameDrawn);
        }
        catch (Exception e)
        {
            // Logged rather than thrown on, so the trace and the console get it before the program ends.
            Log.Exception(e);
            return Failure;
        }
        finally
        {
            // Preferences are written on quit, as the game expects of the engine's store.
            PlayerPrefs.Save();
        }
    }
}
