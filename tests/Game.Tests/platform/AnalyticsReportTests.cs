/*
 * Checks the text report written from an analytics database: counts per name, the latest events,
 * and the answer when the file cannot be used. Tests fill a store and dispose it first, so that
 * the rows are in the file before AnalyticsReport.Write reads it. Output goes to a StringWriter,
 * and line endings are normalised so the comparison holds on each platform.
 */
using Engine.Core;
using Platform.Analytics;

namespace Game.Tests.platform;

public sealed class AnalyticsReportTests : AnalyticsTestBase
{
    [Fact]
    public void The_report_counts_events_per_name_and_lists_the_latest_with_parameters()
    {
        var second = 0;
        using (var store = NewStore())
        {
            // Each reading of the clock moves it on by one second. The expected stamps, :07 to
            // :10, hold only if adding an event reads it once. It is set after the store is
            // created so that earlier readings do not count.
            Clock.NowProvider = () => FixedNow.AddSeconds(second++);
            store.AddEvent(AnalyticsTarget.Analytics, "level_start", new Dictionary<string, object?> { ["level"] = "1" });
            store.AddEvent(AnalyticsTarget.Attribution, "lv_start", null);
            store.AddEvent(AnalyticsTarget.Analytics, "ads", new Dictionary<string, object?> { ["type"] = "inter", ["success"] = true });
            store.AddEvent(AnalyticsTarget.Analytics, "level_start", new Dictionary<string, object?> { ["level"] = "2" });
        }

        var output = new StringWriter();
        Assert.True(AnalyticsReport.Write(output, DatabasePath));

        // Names are ordered by count, and equal counts by name, so ads precedes lv_start although
        // it was added later. Null parameters are printed as an empty object.
        Assert.Equal(
            $$"""
            Analytics database {{DatabasePath}}

            Events per name (4 events):
              2  level_start
              1  ads
              1  lv_start

            Last 4 events:
              2025-03-04T05:06:07.890Z  analytics  level_start  {"level":"1"}
              2025-03-04T05:06:08.890Z  attribution  lv_start  {}
              2025-03-04T05:06:09.890Z  analytics  ads  {"type":"inter","success":true}
              2025-03-04T05:06:10.890Z  analytics  level_start  {"level":"2"}

            """,
            output.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Only_the_latest_twenty_events_are_listed_oldest_first()
    {
        using (var store = NewStore())
        {
            // The events share one fixed time, so the listing order cannot come from the
            // timestamp.
            for (var i = 0; i < 25; i++)
                store.AddEvent(AnalyticsTarget.Analytics, "game_screen", new Dictionary<string, object?> { ["n"] = i });
        }

        var output = new StringWriter();
        AnalyticsReport.Write(output, DatabasePath);

        var lines = output.ToString().ReplaceLineEndings("\n").Split('\n');
        Assert.Contains("  25  game_screen", lines);
        // Takes the lines after the heading and drops the blank ones, leaving just the events.
        var latest = lines.SkipWhile(l => l != "Last 20 events:").Skip(1).Where(l => l.Length > 0).ToList();
        // Of the events numbered 0 to 24, the last twenty are 5 to 24, oldest first.
        Assert.Equal(Enumerable.Range(5, 20).Select(i => $"  2025-03-04T05:06:07.890Z  analytics  game_screen  {{\"n\":{i}}}"), latest);
    }

    [Fact]
    public void A_missing_or_unreadable_database_gives_one_line_and_is_left_as_it_is()
    {
        var missing = new StringWriter();
        Assert.False(AnalyticsReport.Write(missing, DatabasePath));
        Assert.Equal($"No analytics database at {DatabasePath}.\n", missing.ToString().ReplaceLineEndings("\n"));
        // Asking for a report must not create the database, which SQLite does by default when it
        // opens a missing file.
        Assert.False(File.Exists(DatabasePath));

        File.WriteAllText(DatabasePath, new string('x', 4096));
        var damaged = new StringWriter();
        Assert.False(AnalyticsReport.Write(damaged, DatabasePath));
        // The path is escaped because it may hold backslashes and dots. The message itself may
        // vary, but ".+" does not cross a line break, so it must stay on one line.
        Assert.Matches($"^Analytics database {System.Text.RegularExpressions.Regex.Escape(DatabasePath)} cannot be read: .+\n$",
            damaged.ToString().ReplaceLineEndings("\n"));
        // Unlike the store, the report does not move a damaged file aside or replace it.
        Assert.Equal(new string('x', 4096), File.ReadAllText(DatabasePath));
    }
}
