/*
 * Pins down the replay text format: one JSON object per line, turned into events sorted by time.
 * Valid input is compared as a whole list, while malformed input must raise ReplayFormatException
 * with a message that names the file and line. Further tests bound the length of that message and
 * cover a file that does not exist.
 */
using System.Numerics;
using Desktop.Replay;
using Engine.Core;

namespace Desktop.Tests.Replay;

public class ReplayReaderTests
{
    [Fact]
    public void ReadsEveryTypeAndOrdersByTimeKeepingTies()
    {
        // Besides the types, this covers lines out of time order, a blank line, an unknown
        // property and a key name in lower case.
        var events = ReplayReader.Parse(
        [
            """{"t": 2, "type": "key", "key": "escape"}""",
            "",
            """{"t": 0.5, "type": "down", "x": 640, "y": 360, "note": "ignored"}""",
            """{"t": 0.5, "type": "up", "x": 641.5, "y": 362}""",
            """{"t": 0, "type": "move", "x": 10, "y": 20}""",
        ], "test");

        // Down and up tie at 0.5 and must keep their file order, or the release would come before
        // its press.
        Assert.Equal(
        [
            new ReplayEvent(0, ReplayEventType.Move, new Vector2(10, 20)),
            new ReplayEvent(0.5, ReplayEventType.Down, new Vector2(640, 360)),
            new ReplayEvent(0.5, ReplayEventType.Up, new Vector2(641.5f, 362)),
            new ReplayEvent(2, ReplayEventType.Key, Key: Key.Escape),
        ], events);
    }

    /// <summary>
    /// The numeric cases hit different limits: 1e400 overflows a double and so is not finite, 1e39
    /// fits a double but not a float, and -2e6 fits both yet exceeds the allowed coordinate range.
    /// Key "7" is listed because .NET enum parsing accepts digits as a value, and "None" must be
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData("not json", "line 2:")]
    [InlineData("[1, 2]", "expected a JSON object")]
    [InlineData("""{"type": "move", "x": 1, "y": 1}""", "\"t\" must be a finite number")]
    [InlineData("""{"t": "1", "type": "move", "x": 1, "y": 1}""", "\"t\" must be a finite number")]
    [InlineData("""{"t": -1, "type": "move", "x": 1, "y": 1}""", "negative")]
    [InlineData("""{"t": 1, "type": "drag", "x": 1, "y": 1}""", "unknown type 'drag'")]
    [InlineData("""{"t": 1, "type": "down", "x": 1}""", "\"y\" must be a finite number")]
    [InlineData("""{"t": 1, "type": "key"}""", "\"key\" must be a string")]
    [InlineData("""{"t": 1, "type": "key", "key": "Hyper"}""", "unknown key 'Hyper'")]
    [InlineData("""{"t": 1, "type": "key", "key": "7"}""", "unknown key '7'")]
    [InlineData("""{"t": 1, "type": "key", "key": "None"}""", "unknown key 'None'")]
    [InlineData("""{"t": 1, "type": "up", "x": 1e39, "y": 1}""", "\"x\" 1E+39 is beyond")]
    [InlineData("""{"t": 1, "type": "up", "x": 1, "y": -2e6}""", "\"y\" -2000000 is beyond")]
    [InlineData("""{"t": 1e400, "type": "move", "x": 1, "y": 1}""", "\"t\" must be a finite number")]
    [InlineData("""{"t": 1e12, "type": "move", "x": 1, "y": 1}""", "time 1000000000000 is beyond")]
    public void MalformedLinesNameTheFileAndLine(string line, string message)
    {
        var error = Assert.Throws<ReplayFormatException>(() => ReplayReader.Parse([
            """{"t": 0, "type": "move", "x": 1, "y": 1}""", line], "moves.jsonl"));

        Assert.StartsWith("replay 'moves.jsonl' line 2: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("type")]
    [InlineData("key")]
    public void AnErrorQuotesOnlyAShortExcerptOfAHugeName(string field)
    {
        var huge = new string('Q', 1 << 20);
        var line = field == "type" ? $$"""{"t": 1, "type": "{{huge}}"}""" : $$"""{"t": 1, "type": "key", "key": "{{huge}}"}""";

        var error = Assert.Throws<ReplayFormatException>(() => ReplayReader.Parse([line], "big.jsonl"));

        // The name is 1,048,576 characters long, yet the whole message, prefix included, must fit
        // in 200.
        Assert.InRange(error.Message.Length, 1, 200);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void AMissingFileIsAFormatError()
    {
        // Assert.Throws wants this exact type, so a raw I/O exception from the missing file would
        // fail.
        var error = Assert.Throws<ReplayFormatException>(() => ReplayReader.ReadFile(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".jsonl")));

        Assert.Contains("cannot be read", error.Message);
    }
}
