using System.Diagnostics;
using System.Text;
using Desktop.Tests.Beat;

namespace Desktop.Tests.Program;

/// <summary>
/// The program in its window with no sound device, so that an --audio-out capture is the mix frame by frame on the
/// game's clock; the test drives it and ends it by SIGTERM, which makes its last frame the --screenshot. Every line of
/// its error stream (with --verbose, the log) is kept for the failure messages.
/// </summary>
public sealed class TerminatedRun : IDisposable
{
    private const int StopSignalExitCode = 143;

    private readonly StringBuilder log = new();

    public TerminatedRun(ProgramProcess program, params string[] args)
        : this(program, soundDevice: false, args)
    {
    }

    /// <param name="soundDevice">
    /// Plays on a null sound device, which takes the stream as the window's audio output pulls it from its own thread,
    /// instead of opening none (so the capture is rendered frame by frame).
    /// </param>
    public TerminatedRun(ProgramProcess program, bool soundDevice, params string[] args)
    {
        var alsa = program.PathOf(soundDevice ? "null-sound-device.conf" : "no-sound-device.conf");
        File.WriteAllText(alsa, soundDevice ? "pcm.!default { type null }\n" : string.Empty);
        Game = program.Start(new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = alsa }, args);
        Game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lock (log)
                    log.AppendLine(line);
        };
        Game.BeginErrorReadLine();
        try
        {
            Window = WindowDriver.Find(Game.Id);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Process Game { get; }

    public WindowDriver Window { get; }

    public string Log
    {
        get
        {
            lock (log)
                return log.ToString();
        }
    }

    /// <summary>How many logged lines hold <paramref name="text"/>.</summary>
    public int Count(string text) => Log.Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Does the step, and again every few seconds, until it shows: on a loaded machine a frame can outlast a click.</summary>
    public void Retry(Action step, Func<bool> done, string failure)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < LiveTrace.Deadline)
        {
            step();
            var attempt = Stopwatch.StartNew();
            while (attempt.Elapsed < TimeSpan.FromSeconds(3))
            {
                if (done())
                    return;
                Thread.Sleep(100);
            }
        }
        Assert.Fail(failure + "\n" + Log);
    }

    /// <summary>
    /// Waits until <paramref name="seconds"/> more of game time have run: the --audio-out capture at
    /// <paramref name="sound"/> is written frame by frame on the game's clock, so it is the clock read from outside.
    /// </summary>
    public void WaitForGameTime(string sound, double seconds)
    {
        var until = StereoMix.LiveCaptureSeconds(sound) + seconds;
        var clock = Stopwatch.StartNew();
        while (StereoMix.LiveCaptureSeconds(sound) < until)
        {
            Assert.False(Game.HasExited, $"the program ended before {seconds} s of game time had run\n{Log}");
            Assert.True(clock.Elapsed < LiveTrace.Deadline, $"{seconds} s of game time did not run within {LiveTrace.Deadline.TotalSeconds} s\n{Log}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Sends SIGTERM and checks that the program ends by it.</summary>
    public void Stop()
    {
        LiveTrace.Signal(Game, "TERM");
        Assert.True(Game.WaitForExit(LiveTrace.Deadline), "the program did not end after SIGTERM");
        Game.WaitForExit();
        Assert.True(Game.ExitCode == StopSignalExitCode, Log);
    }

    public void Dispose()
    {
        if (!Game.HasExited)
            Game.Kill(entireProcessTree: true);
        Game.Dispose();
    }
}
