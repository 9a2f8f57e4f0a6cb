using System.Diagnostics;
using System.Text;

namespace Desktop.Tests.Program;

/// <summary>
/// The program running in a window while a test drives it: every line of its error stream (with --verbose, the log)
/// is kept, and the test waits for the lines it expects, with generous deadlines, never for frames or wall time.
/// </summary>
public sealed class LiveRun : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(120);

    private readonly Process game;
    private readonly List<string> lines = [];
    private readonly StringBuilder log = new();

    public LiveRun(ProgramProcess program, params string[] args)
    {
        game = program.Start([.. args, "--verbose"]);
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            lock (lines)
            {
                lines.Add(line);
                log.AppendLine(line);
                Monitor.PulseAll(lines);
            }
        };
        game.BeginErrorReadLine();
        Window = WindowDriver.Find(game.Id);
    }

    public WindowDriver Window { get; }

    public string Log
    {
        get
        {
            lock (lines)
                return log.ToString();
        }
    }

    /// <summary>The first line from <paramref name="from"/> on that holds <paramref name="text"/>; its index and text.</summary>
    public (int Index, string Line) WaitFor(string text, int from = 0)
    {
        var end = DateTime.UtcNow + Deadline;
        lock (lines)
        {
            while (true)
            {
                for (var i = from; i < lines.Count; i++)
                {
                    if (lines[i].Contains(text, StringComparison.Ordinal))
                        return (i, lines[i]);
                }
                var left = end - DateTime.UtcNow;
                Assert.True(left > TimeSpan.Zero && !game.HasExited, $"no line with \"{text}\" came:\n{log}");
                Monitor.Wait(lines, left < TimeSpan.FromSeconds(1) ? left : TimeSpan.FromSeconds(1));
            }
        }
    }

    /// <summary>Whether a line from <paramref name="from"/> on holds <paramref name="text"/> within <paramref name="wait"/>.</summary>
    public bool TryWaitFor(string text, int from, TimeSpan wait)
    {
        var end = DateTime.UtcNow + wait;
        lock (lines)
        {
            while (true)
            {
                for (var i = from; i < lines.Count; i++)
                {
                    if (lines[i].Contains(text, StringComparison.Ordinal))
                        return true;
                }
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || game.HasExited)
                    return false;
                Monitor.Wait(lines, left);
            }
        }
    }

    public int LineCount
    {
        get
        {
            lock (lines)
                return lines.Count;
        }
    }

    /// <summary>Presses the screenshot key until a picture satisfies <paramref name="shows"/>; that picture.</summary>
    public PngImage ScreenshotWhen(Func<PngImage, bool> shows, string what)
    {
        var end = DateTime.UtcNow + Deadline;
        while (true)
        {
            var from = LineCount;
            Window.Key("F12");
            // A frame slower than the key press misses it: press again.
            if (!TryWaitFor("Screenshot saved to ", from, TimeSpan.FromSeconds(5)))
            {
                Assert.True(DateTime.UtcNow < end, what + ": no screenshot was taken");
                continue;
            }
            var (_, line) = WaitFor("Screenshot saved to ", from);
            var image = PngImage.Read(line[(line.IndexOf("Screenshot saved to ", StringComparison.Ordinal) + "Screenshot saved to ".Length)..].Trim());
            if (shows(image))
                return image;
            Assert.True(DateTime.UtcNow < end, what + " never showed");
        }
    }

    public void Dispose()
    {
        if (!game.HasExited)
            game.Kill(entireProcessTree: true);
        game.WaitForExit();
        game.Dispose();
    }
}
