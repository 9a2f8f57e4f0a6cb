/*
 * Checks the program from outside: most tests start it as a child process through one
 * ProgramProcess, wait for it to end, then compare exit code, standard output, standard error and
 * the files it left. xUnit builds a new instance of the class for each test case, so runs within
 * one test share a data folder while separate tests do not. The headless tests end after a fixed
 * number of frames. The two window tests instead follow the trace of a running program, act once
 * an expected line appears, and stop it themselves. One test calls the entry point inside the test
 * process.
 */
using System.Text.Json;

namespace Desktop.Tests.Program;

/// <summary>The built program, run as a user would run it, through its command line.</summary>
public class ProgramTests : IDisposable
{
    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    /// <summary>
    /// Parses whole lines only, so call it once the run has ended; LiveTrace.Lines is the reader
    /// that leaves out a line still being written.
    /// </summary>
    private List<JsonElement> ReadTrace(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement).ToList();

    [Fact]
    public void AnUnknownFlagExitsWithTwoAndOneLineOfExplanation()
    {
        var result = program.Run("--fly");

        Assert.Equal(2, result.ExitCode);
        // Comparing the whole error text, not a part of it, is what proves that nothing but this
        // one line was printed.
        Assert.Equal("JinglooBeat: unknown option '--fly' (see --help)", result.Errors.TrimEnd());
        Assert.Empty(result.Output);
    }

    [Theory]
    [InlineData("--version", "Jingloo Beat 1.0.0")]
    [InlineData("-h", "Usage: JinglooBeat [options]")]
    public void VersionAndShortHelpPrintAndExitWithZero(string flag, string firstLine)
    {
        var result = program.Run(flag);

        Assert.Equal(0, result.ExitCode);
        // Only the first line is compared, because the help text goes on after its usage line.
        Assert.Equal(firstLine, result.Output.Split('\n')[0]);
        Assert.Empty(result.Errors);
    }

    [Fact]
    public void AScreenshotWithoutAWindowIsAClearError()
    {
        var result = program.Run("--headless", "--frames", "10", "--screenshot", program.PathOf("shot.png"));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--screenshot needs the window", result.Errors);
        Assert.False(File.Exists(program.PathOf("shot.png")));
    }

    [Fact]
    public void AnUnusableDataFolderOrTraceFileIsAClearError()
    {
        // A regular file stands where a parent folder is needed, so no path below it can be
        // created, whatever rights the user running the tests has.
        var file = program.PathOf("a-file");
        File.WriteAllText(file, "not a folder");

        // ProgramProcess.Start already passes its own --data-dir ahead of these arguments, so the
        // flag appears twice here; the expected message names the second folder, which means the
        // later value wins.
        var data = program.Run("--headless", "--frames", "1", "--data-dir", Path.Combine(file, "data"));
        var trace = program.Run("--headless", "--frames", "1", "--trace", Path.Combine(file, "trace.jsonl"));

        Assert.Equal(2, data.ExitCode);
        Assert.StartsWith($"JinglooBeat: data folder '{Path.Combine(file, "data")}' cannot be used: ", data.Errors);
        Assert.Equal(2, trace.ExitCode);
        Assert.StartsWith($"JinglooBeat: trace '{Path.Combine(file, "trace.jsonl")}' cannot be written: ", trace.Errors);
    }

    [ImmutableFileFact]
    public void ADataFolderThatCannotBeWrittenIsAClearError()
    {
        var data = program.PathOf("locked");
        Directory.CreateDirectory(data);
        Assert.True(ImmutableFileFactAttribute.SetImmutable(data, true));
        try
        {
            var result = program.Run("--headless", "--frames", "1", "--data-dir", data);

            Assert.Equal(2, result.ExitCode);
            Assert.StartsWith($"JinglooBeat: data folder '{data}' cannot be used: ", result.Errors);
        }
        finally
        {
            // Undone even when an assertion fails, since this folder lies inside the run's folder,
            // which Dispose deletes recursively.
            ImmutableFileFactAttribute.SetImmutable(data, false);
        }
    }

    [Fact]
    public void ATemporaryFileAStoppedRunLeftIsRemovedAtStart()
    {
        Directory.CreateDirectory(program.DataFolder);
        var stale = Path.Combine(program.DataFolder, "remote_config.json.tmp");
        File.WriteAllText(stale, "{\"cut");
        // Dated an hour back, so the file is clearly older than the run that is about to start.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));

        Assert.Equal(0, program.Run("--headless", "--frames", "1").ExitCode);
        Assert.False(File.Exists(stale));
    }

    [Fact]
    public void AFullDeviceForTheTraceOrTheAudioFileIsReportedOnceNotACrash()
    {
        // On Linux /dev/full opens normally but fails each write with "no space left", so the
        // error arises while writing rather than while opening. The two outputs end differently:
        // the trace failure gives exit code 1, the audio failure 2.
        var trace = program.Run("--headless", "--frames", "60", "--trace", "/dev/full");
        var audio = program.Run("--headless", "--frames", "60", "--audio-out", "/dev/full");

        Assert.Equal(1, trace.ExitCode);
        // Assert.Single with a predicate fails on zero matches as well as on two, so a message
        // repeated for each of the 60 frames would be caught.
        Assert.Single(trace.Errors.Split('\n'), line => line.StartsWith("[Error] Trace '/dev/full' could not be written (", StringComparison.Ordinal));
        Assert.Equal(2, audio.ExitCode);
        Assert.StartsWith("JinglooBeat: audio file '/dev/full' cannot be written: ", audio.Errors);
    }

    [Fact]
    public void AWindowWithoutADisplayIsAClearErrorNotACrash()
    {
        // Null removes a variable from the child's environment. Both must go, or a desktop
        // session's remaining one could still lead to a display.
        var result = program.Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--frames", "5");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("[Error] There is no display to open the window on", result.Errors);
    }

    [Fact]
    public void AWindowOnADisplayThatCannotBeReachedIsOneClearLineNotACrash()
    {
        var result = program.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":4099" }, "--frames", "5");

        Assert.Equal(1, result.ExitCode);
        Assert.Equal("[Error] The display :4099 cannot be reached (is its X server running?): run with --headless, or under xvfb-run",
            result.Errors.Trim());
    }

    /// <summary>
    /// Run inside the test process because ProgramProcess passes --data-dir on each start, which
    /// would keep the default folder from being used.
    /// </summary>
    [Fact]
    public void ADefaultDataFolderThatCannotBeMadeIsOneClearLineAndExitsWithOne()
    {
        var file = program.PathOf("a-file");
        File.WriteAllText(file, "not a folder");
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var errors = new StringWriter();
        int exit;
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", file);
            exit = Desktop.Hosting.ProgramRun.Run(["--headless", "--frames", "1"], TextWriter.Null, errors);
        }
        finally
        {
            // The variable belongs to the whole test process, so it is put back even after an
            // exception; a saved null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }

        Assert.Equal(1, exit);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("JinglooBeat: the data folder cannot be written (", line);
        Assert.EndsWith("or choose one with --data-dir DIR", line.TrimEnd());
    }

    [Fact]
    public void AHeadlessRunLogsToTheLogFileOfItsDataFolderWithoutTheSdkChatter()
    {
        Assert.Equal(0, program.Run("--headless", "--frames", "120").ExitCode);

        var lines = File.ReadAllLines(Path.Combine(program.DataFolder, "Logs", "JinglooBeat.log"));
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[Log\] Jingloo Beat 1\.0\.0, data in ", lines[0]);
        Assert.DoesNotContain(lines, l => l.Contains("Firebase Log event", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("Stopped after 120 frames", StringComparison.Ordinal));
    }

    [Fact]
    public void AHeadlessRunTracesTheStartUpSceneAndEveryFrameItRan()
    {
        var trace = program.PathOf("trace.jsonl");

        var result = program.Run("--headless", "--frames", "600", "--trace", trace);

        Assert.Equal(0, result.ExitCode);
        Assert.DoesNotContain("[Log]", result.Errors);
        var lines = ReadTrace(trace);
        var loaded = lines.Where(l => l.GetProperty("kind").GetString() == "scene-loaded").ToList();
        Assert.Equal(["SPL", "Home"], loaded.Select(l => l.GetProperty("scene").GetString()));
        Assert.Equal(0, loaded[0].GetProperty("frame").GetInt32());
        var frames = lines.Select(l => l.GetProperty("frame").GetInt32()).ToList();
        // Equal to its own sorted copy means the frame numbers never go back; several lines may
        // share one frame.
        Assert.Equal(frames.Order(), frames);
        var last = lines[^1];
        Assert.Equal(600, last.GetProperty("frame").GetInt32());
        // 600 frames make 10.0 s, so a headless frame counts as 1/60 s of unscaled time, however
        // fast the machine runs it; compared to three decimals.
        Assert.Equal(10.0, last.GetProperty("unscaled").GetDouble(), 3);
        Assert.Equal("Stopped after 600 frames", last.GetProperty("text").GetString());
        Assert.True(Directory.Exists(program.DataFolder));
    }

    [Fact]
    public void AReplayIsReadAndAMalformedOneRefused()
    {
        var replay = program.PathOf("replay.jsonl");
        File.WriteAllLines(replay,
        [
            """{"t": 0.1, "type": "move", "x": 640, "y": 360}""",
            """{"t": 0.2, "type": "down", "x": 640, "y": 360}""",
            """{"t": 0.3, "type": "up", "x": 640, "y": 360}""",
            """{"t": 0.4, "type": "key", "key": "Escape"}""",
        ]);
        var good = program.Run("--headless", "--frames", "60", "--replay", replay);

        File.AppendAllLines(replay, ["""{"t": 0.5, "type": "key", "key": "Meta"}"""]);
        var bad = program.Run("--headless", "--frames", "60", "--replay", replay);

        Assert.Equal(0, good.ExitCode);
        Assert.Equal(2, bad.ExitCode);
        Assert.Equal($"JinglooBeat: replay '{replay}' line 5: unknown key 'Meta'", bad.Errors.TrimEnd());
    }

    [Fact]
    public void AnEndlessReplayFileIsRefusedAtItsBound()
    {
        // /dev/zero never reaches an end, so only a size limit can stop the read; 16,777,216 bytes
        // is 16 × 1024 × 1024. Without the limit, Run would kill the program after its timeout and
        // throw.
        var result = program.Run("--headless", "--frames", "60", "--replay", "/dev/zero");

        Assert.Equal(2, result.ExitCode);
        Assert.Equal("JinglooBeat: replay '/dev/zero' cannot be read: 'zero' is larger than 16,777,216 bytes", result.Errors.TrimEnd());
    }

    [DisplayFact(Tool = "xdotool")]
    public void TheWindowDrawsTheLoadingScreenIntoTheScreenshot()
    {
        var shot = program.PathOf("shots/start.png");
        // A first run answers the simulated consent form, which would cover the title.
        Assert.Equal(0, program.Run("--headless", "--frames", "300").ExitCode);

        var trace = program.PathOf("start.jsonl");
        using (var run = new TerminatedRun(program, "--window", "960x540", "--screenshot", shot, "--trace", trace))
        {
            LiveTrace.WaitFor(trace, run.Game, "the loading screen", line => LiveTrace.IsScreenShown(line, "SplashMenu"));
            run.Stop();
        }
        // Read only after the run has been stopped and its using block left. The size check comes
        // first because the title area below uses fixed coordinates of a 960x540 picture.
        var image = PngImage.Read(shot);
        Assert.Equal((960, 540), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the frame looks blank");
        // The title is warm yellow on the night sky, across the middle of the screen.
        var titlePixels = Enumerable.Range(200, 560).SelectMany(x => Enumerable.Range(240, 80).Select(y => image.Pixel(x, y)))
            .Count(p => p.R > 235 && p.G is > 205 and < 245 && p.B is > 50 and < 130);
        // The area spans x 200 to 759 and y 240 to 319, 44,800 pixels in all, so the title's
        // colour must fill more than about 4.5% of it.
        Assert.True(titlePixels > 2000, $"{titlePixels} title-coloured pixels");
    }

    [DisplayFact(Tool = "xdotool")]
    public void EscapeIsTheGamesBackKeyAndDoesNotCloseTheWindow()
    {
        var trace = program.PathOf("trace.jsonl");
        using var run = new TerminatedRun(program, "--trace", trace);
        LiveTrace.WaitFor(trace, run.Game, "the loading screen", line => LiveTrace.IsScreenShown(line, "SplashMenu"));
        // Sent once the loading screen is shown. If the key closed the program, the wait for the
        // home menu would fail as soon as it saw the process gone.
        run.Window.Key("Escape");

        // The window is still there well after the key: the home menu comes, and only SIGTERM ends the run.
        LiveTrace.WaitForHome(trace, run.Game);
        run.Stop();
    }
}
