using System.Diagnostics;

namespace Desktop.Tests.Program;

/// <summary>Mouse input to the program's window through xdotool, slow enough for a window library that polls once a frame.</summary>
public sealed class WindowDriver
{
    private readonly string window;

    private WindowDriver(string window) => this.window = window;

    /// <summary>
    /// Waits until the window of the program with this process id is mapped: the window of an earlier run that is still
    /// closing carries the same title.
    /// </summary>
    public static WindowDriver Find(int processId) =>
        new(Xdotool("search", "--sync", "--all", "--onlyvisible", "--pid", $"{processId}", "--name", "Jingloo Beat").Trim().Split('\n')[0]);

    /// <summary>Asks the window manager to minimise the window, and waits until it is.</summary>
    public void Minimise() => Xdotool("windowminimize", "--sync", window);

    /// <summary>Maps the minimised window again: the window manager restores it.</summary>
    public void Restore() => Xdotool("windowmap", "--sync", window);

    /// <summary>A click held over a few frames: the window library sees a press and a release in one frame as neither.</summary>
    public void Click(int x, int y, double holdSeconds = 0.15) =>
        Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "mousedown", "1", "sleep", holdSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "mouseup", "1");

    /// <summary>A key (or chord such as "shift+4") held over a few frames, so the window library sees it pressed.</summary>
    public void Key(string chord)
    {
        var keys = chord.Split('+');
        // Without a window manager the keyboard goes to the window that was given the focus.
        var args = new List<string> { "windowfocus", "--sync", window };
        foreach (var key in keys)
            args.AddRange(["keydown", key, "sleep", "0.1"]);
        foreach (var key in keys.Reverse())
            args.AddRange(["keyup", key, "sleep", "0.1"]);
        args.AddRange(["sleep", "0.3"]);
        Xdotool([.. args]);
    }

    /// <summary>Presses at one point, moves to the other in steps (so the press becomes a drag), releases there and lets a few frames pass.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        var args = new List<string> { "mousemove", "--window", window, $"{from.X}", $"{from.Y}", "mousedown", "1", "sleep", "0.15" };
        const int steps = 12;
        for (var step = 1; step <= steps; step++)
        {
            var x = from.X + (to.X - from.X) * step / steps;
            var y = from.Y + (to.Y - from.Y) * step / steps;
            args.AddRange(["mousemove", "--window", window, $"{x}", $"{y}", "sleep", "0.04"]);
        }
        // The pause after the release keeps it out of the frame that sees the next press.
        args.AddRange(["sleep", "0.15", "mouseup", "1", "sleep", "0.4"]);
        Xdotool([.. args]);
    }

    /// <summary>Runs xdotool with these arguments; its output.</summary>
    internal static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "xdotool did not finish");
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
        return output;
    }
}
