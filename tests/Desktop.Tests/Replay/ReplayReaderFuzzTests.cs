/*
 * Parses 400 damaged copies of a small valid replay and accepts two outcomes: events with finite
 * numbers, or a ReplayFormatException with a short one-line message. An exception of another type
 * is not caught and fails the test.
 */
using System.Text;
using Desktop.Replay;
using TestSupport;

namespace Desktop.Tests.Replay;

public sealed class ReplayReaderFuzzTests
{
    private const string Sample = """
        {"t": 0.50, "type": "move", "x": 640, "y": 360}
        {"t": 1.25, "type": "down", "x": 640, "y": 360}
        {"t": 1.40, "type": "up", "x": 700, "y": 360}
        {"t": 2.00, "type": "key", "key": "Escape"}
        """;

    [Fact]
    public void Damaged_replays_are_read_or_rejected_with_one_short_line_and_every_event_read_is_finite()
    {
        var mutator = new ByteMutator(seed: 12);
        var sample = Encoding.UTF8.GetBytes(Sample);
        for (var i = 0; i < 400; i++)
        {
            // Decoding replaces invalid UTF-8 with U+FFFD instead of throwing, so damaged bytes
            // still reach the parser.
            var lines = Encoding.UTF8.GetString(mutator.Mutate(sample)).Split('\n');
            try
            {
                // The loop sits inside the try, so an error raised while enumerating is caught
                // too.
                foreach (var e in ReplayReader.Parse(lines, "fuzz.jsonl"))
                    Assert.True(double.IsFinite(e.Time) && float.IsFinite(e.Position.X) && float.IsFinite(e.Position.Y), $"case {i}: {e}");
            }
            catch (ReplayFormatException rejected)
            {
                Assert.DoesNotContain('\n', rejected.Message);
                Assert.True(rejected.Message.Length < 400, $"case {i}: a {rejected.Message.Length}-character error");
            }
        }
    }
}
