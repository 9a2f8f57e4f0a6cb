/*
 * Pins what AnalyticsStore writes: the JSON form of parameters, the columns and order of rows, the
 * replacing of user properties, and when queued rows reach the disk. Adding an event or setting a
 * property only queues it. A background writer saves the queue in its own time, while Flush and
 * Dispose return once the rows are written. The tests therefore flush or dispose before they read,
 * except the one that polls for the background writer.
 */
using Platform.Analytics;

namespace Game.Tests.platform;

public sealed class AnalyticsStoreTests : AnalyticsTestBase
{
    /// <summary>
    /// Gives the parameter cases an enum value, to show that enums are written by name: Horror
    /// becomes "Horror", not 1.
    /// </summary>
    private enum Theme
    {
        Normal,
        Horror,
    }

    public static TheoryData<object?, string> ParameterValues => new()
    {
        { "beat_normal", "\"beat_normal\"" },
        { 3, "3" },
        { 5_000_000_000L, "5000000000" },
        { 0.25, "0.25" },
        { 0.1f, "0.1" },
        { 12.5m, "12.5" },
        { true, "true" },
        { false, "false" },
        { null, "null" },
        { Theme.Horror, "\"Horror\"" },
        { double.NaN, "\"NaN\"" },
        { "quote \" and é", "\"quote \\\" and é\"" },
    };

    [Theory]
    [MemberData(nameof(ParameterValues))]
    public void A_parameter_keeps_its_kind_in_the_json(object? value, string expectedJson)
    {
        using (var store = NewStore())
        {
            store.AddEvent(AnalyticsTarget.Analytics, "probe", new Dictionary<string, object?> { ["v"] = value });
            store.Flush();
        }

        Assert.Equal("{\"v\":" + expectedJson + "}", Rows("SELECT params_json FROM events").Single()[0]);
    }

    [Fact]
    public void An_event_row_holds_time_session_target_name_and_parameters_in_order()
    {
        using var store = NewStore("run-7");
        var parameters = new Dictionary<string, object?> { ["level"] = "3", ["play_mode"] = "beat_normal" };
        store.AddEvent(AnalyticsTarget.Analytics, "level_start", parameters);
        // Null parameters are stored as an empty JSON object, because params_json is a NOT NULL
        // column.
        store.AddEvent(AnalyticsTarget.Attribution, "lv_start", null);
        store.Flush();

        var rows = Rows("SELECT time_utc, session, target, name, params_json FROM events ORDER BY id");
        Assert.Equal(
            [
                ["2025-03-04T05:06:07.890Z", "run-7", "analytics", "level_start", "{\"level\":\"3\",\"play_mode\":\"beat_normal\"}"],
                ["2025-03-04T05:06:07.890Z", "run-7", "attribution", "lv_start", "{}"],
            ],
            rows);
    }

    [Fact]
    public void The_row_keeps_the_parameters_as_they_were_when_queued()
    {
        using var store = NewStore();
        var parameters = new Dictionary<string, object?> { ["screen"] = "home" };
        store.AddEvent(AnalyticsTarget.Analytics, "app_back", parameters);
        // The store must copy the parameters inside AddEvent. If it kept the caller's dictionary,
        // these changes would show up in the row, and the background writer could be reading it
        // while it changes.
        parameters["screen"] = "changed";
        parameters["extra"] = 1;
        store.Flush();

        Assert.Equal("{\"screen\":\"home\"}", Rows("SELECT params_json FROM events").Single()[0]);
    }

    [Fact]
    public void A_user_property_keeps_one_row_per_target_and_name_with_the_latest_value()
    {
        using var store = NewStore();
        store.SetUserProperty(AnalyticsTarget.Analytics, "current_level", "1");
        store.SetUserProperty(AnalyticsTarget.Analytics, "session", "2");
        // Puts the first value on disk, so that the later one has to replace an existing row and
        // not merely an entry still in the queue.
        store.Flush();
        store.SetUserProperty(AnalyticsTarget.Analytics, "current_level", "4");
        // A null value is stored as a row holding NULL and does not remove the property. The same
        // name under another target is a separate row.
        store.SetUserProperty(AnalyticsTarget.Attribution, "current_level", null);
        store.Flush();

        var rows = Rows("SELECT target, name, value FROM user_properties ORDER BY target, name");
        Assert.Equal(
            [
                ["analytics", "current_level", "4"],
                ["analytics", "session", "2"],
                ["attribution", "current_level", null],
            ],
            rows);
    }

    [Fact]
    public void Dispose_writes_every_queued_row_in_queue_order()
    {
        // There is no using here, because Dispose is the step under test and must run before the
        // reads.
        var store = NewStore();
        for (var i = 0; i < 2000; i++)
        {
            // A flush part-way hands the queue's chunks back for reuse while rows keep coming.
            if (i == 1200)
                store.Flush();
            store.AddEvent(AnalyticsTarget.Analytics, "e" + i, null);
        }
        store.AddAdRevenue("admob", 0.0125, "USD", "AdMob", "unit-1", "inter_auto_game_beat");
        store.AddPurchase(1.99, "EUR", "remove_ads", "tx-42");
        // Whatever is still queued, at most the 800 events added since the flush plus the revenue
        // and purchase rows, gets to the file through this call.
        store.Dispose();

        var names = Rows("SELECT name FROM events ORDER BY id").Select(r => r[0]).ToList();
        // Comparing with e0 to e1999 by ascending id catches lost, doubled and reordered rows
        // alike.
        Assert.Equal(Enumerable.Range(0, 2000).Select(i => "e" + i), names);
        Assert.Equal(
            [["admob", "0.0125", "USD", "AdMob", "unit-1", "inter_auto_game_beat"]],
            Rows("SELECT source, revenue, currency, network, unit, placement FROM ad_revenue"));
        Assert.Equal(
            [["1.99", "EUR", "remove_ads", "tx-42"]],
            Rows("SELECT revenue, currency, product_id, transaction_id FROM purchases"));
    }

    [Fact]
    public void The_background_writer_saves_queued_rows_without_a_flush()
    {
        using var store = NewStore();
        store.AddEvent(AnalyticsTarget.Analytics, "unflushed", null);

        // Uses the system time, since the engine's Clock is fixed in these tests and would never
        // reach a deadline.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The order of the checks matters. Opening a missing file would create an empty one, and
        // selecting from events before the table exists would throw, so each check guards the
        // next.
        while (!File.Exists(DatabasePath) || Rows("SELECT name FROM sqlite_master WHERE name = 'events'").Count == 0
               || Rows("SELECT name FROM events").Count == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the writer never wrote the queued event");
            Thread.Sleep(50);
        }
        Assert.Equal("unflushed", Rows("SELECT name FROM events").Single()[0]);
    }

    [Fact]
    public void Rows_queued_after_dispose_are_dropped_with_a_warning()
    {
        using var log = new Engine.Core.LogCapture();
        var store = NewStore();
        store.Dispose();
        // Neither this call nor the Flush after it may throw on a closed store; the row is dropped
        // and named in the log.
        store.AddEvent(AnalyticsTarget.Analytics, "late", null);
        store.Flush();

        Assert.Contains("Analytics store is closed; dropped Event \"late\".", log.Texts);
        Assert.False(File.Exists(DatabasePath));
    }
}
