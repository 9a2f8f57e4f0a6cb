using System.Diagnostics;

namespace Desktop.Tests.Program;

/// <summary>
/// The program running in its window, driven with xdotool: the test waits for the lines it logs (run with
/// --verbose), presses keys and reads the window's size, each wait bounded by a generous deadline.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly object gate = new();
    private readonly string window;

    public RunningGame(ProgramProcess program, params string[] args)
    {
        process = program.Start([.. args, "--verbose"]);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            lock (gate)
            {
                lines.Add(line);
                Monitor.PulseAll(gate);
            }
        };
        process.BeginErrorReadLine();
        window = WindowDriver.Xdotool("search", "--sync", "--all", "--onlyvisible", "--pid", $"{process.Id}", "--name", "Jingloo Beat").Trim().Split('\n')[0];
    }

    public string Log
    {
        get
        {
            lock (gate)
                return string.Join('\n', lines);
        }
    }

    /// <summary>Waits until the program has logged a line ending with <paramref name="text"/> <paramref name="times"/> times in all.</summary>
    public void WaitForLine(string text, int times = 1)
    {
        var until = DateTime.UtcNow + Deadline;
        lock (gate)
        {
            while (lines.Count(l => l.EndsWith(text, StringComparison.Ordinal)) < times)
            {
                var left = until - DateTime.UtcNow;
                Assert.True(left > TimeSpan.Zero && !process.HasExited, $"'{text}' was not logged {times} time(s):\n{string.Join('\n', lines.TakeLast(40))}");
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(Math.Min(500, left.TotalMilliseconds)));
            }
        }
    }

    /// <summary>A key held for a few frames, with the window focused: the window library polls once a frame.</summary>
    public void Key(string key) => WindowDriver.Xdotool("windowfocus", "--sync", window, "keydown", key, "sleep", "0.2", "keyup", key, "sleep", "0.1");

    public void MovePointer(int x, int y) => WindowDriver.Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "sleep", "0.2");

    public void Click(int x, int y) =>
        WindowDriver.Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.1");

    /// <summary>A press and a release sent together, so that they reach the program within one frame.</summary>
    public void QuickClick(int x, int y) =>
        WindowDriver.Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "sleep", "0.1", "mousedown", "1", "mouseup", "1", "sleep", "0.1");

    /// <summary>Waits until the window has that size.</summary>
    public void WaitForSize(int width, int height)
    {
        var until = DateTime.UtcNow + Deadline;
        string geometry;
        while (!(geometry = WindowDriver.Xdotool("getwindowgeometry", window)).Contains($"Geometry: {width}x{height}", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < until, $"the window never became {width}x{height}: {geometry}");
            Thread.Sleep(200);
        }
    }

    /// <summary>Quits through the home menu, the way a player does: Escape asks, Tab reaches QUIT, Enter presses it.</summary>
    public void QuitFromHome()
    {
        var opened = Count(Quorel.QuitPopup.OpenedLog);
        Key("Escape");
        WaitForLine(Quorel.QuitPopup.OpenedLog, opened + 1);
        Key("Tab");
        Key("Return");
        WaitForExit();
    }

    public void WaitForExit()
    {
        Assert.True(process.WaitForExit(Deadline), "the program did not end");
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, Log);
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private int Count(string text)
    {
        lock (gate)
            return lines.Count(l => l.EndsWith(text, StringComparison.Ordinal));
    }
}
