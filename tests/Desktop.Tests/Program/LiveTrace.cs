using System.Diagnostics;
using System.Text.Json;

namespace Desktop.Tests.Program;

/// <summary>The trace of a program that is still running: its complete lines so far, and waits for a line to come.</summary>
public static class LiveTrace
{
    /// <summary>How the log line starts once the consent form is answered (or found answered), in every run.</summary>
    public const string ConsentAnsweredLog = "Consent CanRequestAds: ";

    /// <summary>How long a wait for a trace line lasts at most: generous, for a loaded machine.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(120);

    /// <summary>Every complete line written so far; a line still being written is left for the next read.</summary>
    public static List<JsonElement> Lines(string path)
    {
        if (!File.Exists(path))
            return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        var complete = text[..(text.LastIndexOf('\n') + 1)];
        return complete.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement).ToList();
    }

    /// <summary>Waits until the trace holds <paramref name="count"/> lines that match; fails if the program ends first or the deadline passes.</summary>
    public static List<JsonElement> WaitFor(string path, Process program, string what, Func<JsonElement, bool> match, int count = 1)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var found = Lines(path).Where(match).ToList();
            if (found.Count >= count)
                return found;
            Assert.False(program.HasExited, $"the program ended (exit {(program.HasExited ? program.ExitCode : 0)}) before {what}");
            Assert.True(clock.Elapsed < Deadline, $"{what} did not come within {Deadline.TotalSeconds} s");
            Thread.Sleep(50);
        }
    }

    /// <summary>Waits until the home menu is up and the consent form, drawn over everything in a first run, has been answered.</summary>
    public static void WaitForHome(string path, Process program)
    {
        WaitFor(path, program, "the consent answer", line => Kind(line) == "log"
            && line.GetProperty("text").GetString()!.StartsWith(ConsentAnsweredLog, StringComparison.Ordinal));
        WaitFor(path, program, "the home menu", line => IsScreenShown(line, "HomeMenu"));
    }

    public static string Kind(JsonElement line) => line.GetProperty("kind").GetString()!;

    public static bool IsEvent(JsonElement line, string name) => Kind(line) == "event" && line.GetProperty("event").GetString() == name;

    public static bool IsScreenShown(JsonElement line, string screen) => Kind(line) == "screen-shown" && line.GetProperty("screen").GetString() == screen;

    public static bool IsLogEndingWith(JsonElement line, string text) =>
        Kind(line) == "log" && line.GetProperty("text").GetString()!.EndsWith(text, StringComparison.Ordinal);

    /// <summary>Sends a signal such as "TERM" or "INT" to the program, as kill(1) does.</summary>
    public static void Signal(Process program, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
