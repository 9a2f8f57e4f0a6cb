/*
 * Drives the trace recorder with scene loads, log lines, bus posts and frame steps, and checks the
 * JSON lines it produces. Each test gets a memory stream, a writer over it and a recorder that
 * picks up activity by itself; only the first-frame mark is called by hand. Lines closes the
 * writer before parsing, so whatever a test wants recorded must happen before that call.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Desktop.Trace;
using Engine.Core;
using Quorel;

namespace Desktop.Tests.Trace;

public partial class TraceRecorderTests : EngineTestBase
{
    /// <summary>
    /// The wall time differs on each run; cutting it out together with its leading comma leaves
    /// valid JSON that can be compared as exact text.
    /// </summary>
    [GeneratedRegex(""","wall":[0-9.eE+-]+""")]
    private static partial Regex WallField();

    private readonly MemoryStream stream = new();
    private readonly TraceWriter writer;
    private readonly TraceRecorder recorder;

    public TraceRecorderTests()
    {
        writer = new TraceWriter(stream);
        recorder = new TraceRecorder(writer);
        SceneManager.Register("Menu", _ => { });
        SceneManager.Register("Stage", _ => { });
    }

    public override void Dispose()
    {
        // The recorder goes first so that it stops listening before its writer closes. Both may
        // have been disposed by the test already, so a second Dispose has to be harmless.
        recorder.Dispose();
        writer.Dispose();
        base.Dispose();
    }

    /// <summary>Closes the trace, as the program does on exit, and reads it back.</summary>
    private List<JsonElement> Lines()
    {
        writer.Dispose();
        // ToArray works on a closed MemoryStream, so the bytes can still be read after the writer
        // is disposed. RemoveEmptyEntries drops the piece after the last newline.
        return Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement).ToList();
    }

    [Fact]
    public void SceneChangesAreStampedWithFrameAndBothTimes()
    {
        Time.TimeScale = 0.5f;
        Host.Step(3);
        SceneManager.LoadScene("Menu");
        Host.Step(2);
        SceneManager.LoadScene("Stage");

        var lines = Lines();
        var menu = lines.First(l => l.GetProperty("kind").GetString() == "scene-loaded");
        Assert.Equal(3, menu.GetProperty("frame").GetInt32());
        // Three frames of 1/60 s make 0.05 s unscaled, and half of that at a time scale of 0.5.
        Assert.Equal(0.05, menu.GetProperty("unscaled").GetDouble(), 4);
        Assert.Equal(0.025, menu.GetProperty("scaled").GetDouble(), 4);
        Assert.Equal("Single", menu.GetProperty("mode").GetString());
        var kinds = lines.Select(l => $"{l.GetProperty("kind").GetString()} {l.GetProperty("scene").GetString()} @{l.GetProperty("frame").GetInt32()}");
        // One load writes three lines in this order within one frame. The first has two spaces
        // because the scene unloaded there has an empty name.
        Assert.Equal(
        [
            "scene-unloaded  @3", "scene-activated Menu @3", "scene-loaded Menu @3",
            "scene-unloaded Menu @5", "scene-activated Stage @5", "scene-loaded Stage @5",
        ], kinds);
    }

    [Fact]
    public void EveryLineHasTheWallClockSinceTheProcessStartedAndTheFirstFrameHasALine()
    {
        Log.Info("before");
        Host.Step();
        recorder.FirstFrameDrawn();
        Host.Step(2);
        Log.Info("after");

        var lines = Lines();
        Assert.Equal(["log", "first-frame", "log"], lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal(1, lines[1].GetProperty("frame").GetInt32());
        var walls = lines.Select(l => l.GetProperty("wall").GetDouble()).ToList();
        // The upper bound is the process's age at the time of the check, which is later than any
        // of the writes.
        Assert.All(walls, wall => Assert.InRange(wall, 0.0, (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds));
        Assert.Equal(walls.Order(), walls);
    }

    [Fact]
    public void LogLinesAndBusPostsAreWrittenAsStrings()
    {
        Host.Step();
        Log.Warning("low on \"notes\"");
        EventDispatcher.PostEvent(EventID.SetMusic, "sender", [42, null!, "x"]);
        EventDispatcher.PostEvent(EventID.SetSound, null);

        var lines = Lines();
        Assert.Equal("""{"frame":1,"scaled":0.016666668,"unscaled":0.016666668,"kind":"log","level":"Warning","text":"low on \u0022notes\u0022"}""",
            WallField().Replace(lines[0].GetRawText(), ""));
        Assert.Equal("event", lines[1].GetProperty("kind").GetString());
        Assert.Equal("SetMusic", lines[1].GetProperty("event").GetString());
        Assert.Equal("sender", lines[1].GetProperty("sender").GetString());
        // Payload items are turned into strings, so 42 becomes "42", but a null item stays a JSON
        // null.
        Assert.Equal("""["42",null,"x"]""", lines[1].GetProperty("payload").GetRawText());
        // An absent sender or payload is written as null rather than left out; GetProperty would
        // throw on a missing one.
        Assert.Equal(JsonValueKind.Null, lines[2].GetProperty("sender").ValueKind);
        Assert.Equal(JsonValueKind.Null, lines[2].GetProperty("payload").ValueKind);
    }

    [Fact]
    public void LinesWrittenFromOtherThreadsStayWhole()
    {
        Parallel.For(0, 400, i => Log.Info($"line {i} {new string('x', i % 50)}"));

        var texts = Lines().Select(l => l.GetProperty("text").GetString()).ToHashSet();
        // The number makes each text unique, so 400 distinct texts mean none was lost; a line torn
        // by another thread would already have failed to parse in Lines.
        Assert.Equal(400, texts.Count);
    }

    [Fact]
    public void NothingIsWrittenOnceDisposed()
    {
        // Only the recorder is disposed here. The writer stays open until Lines, so an empty trace
        // shows that the recorder itself stopped listening.
        recorder.Dispose();
        Log.Warning("after the end");

        Assert.Empty(Lines());
    }

    [Fact]
    public void A_full_disk_is_reported_once_and_the_trace_ends_with_its_last_whole_line()
    {
        var disk = new FullDiskStream(1000);
        using var full = new TraceWriter(disk, "full.jsonl");
        using var fullRecorder = new TraceRecorder(full);
        using var log = new LogCapture();

        // Forty JSON lines of roughly 100 bytes come to about 4000, far past the 1000 given to the
        // stream, so writing fails partway through the loop.
        for (var i = 0; i < 40; i++)
            Log.Info($"line {i}");
        full.Dispose();

        Assert.True(full.Failed);
        var text = Encoding.UTF8.GetString(disk.Bytes);
        Assert.EndsWith("\n", text);
        Assert.All(text.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => JsonDocument.Parse(line));
        // Many lines follow the failure, yet one error is allowed. The report goes to the same log
        // the recorder listens to, so it must not set off another.
        var error = Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
        Assert.Equal("Trace 'full.jsonl' could not be written (No space left on device); it ends here", error.Text);
    }
}
