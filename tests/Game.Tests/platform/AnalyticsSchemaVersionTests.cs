/*
 * Checks how AnalyticsStore brings its SQLite file to schema version 2, what it puts in the
 * sessions table and which rows it flags as simulated. A test opens a store on the folder supplied
 * by the base class, queues rows, and lets disposal write them before reading the file back with
 * plain SQL. The base class also fixes the clock, so timestamps can be compared exactly.
 */
using Engine.Core;
using Platform.Analytics;

namespace Game.Tests.platform;

/// <summary>The schema version of the analytics file, its migration, the sessions table and the marks on simulated revenue.</summary>
public sealed class AnalyticsSchemaVersionTests : AnalyticsTestBase
{
    /// <summary>The tables as files made before the schema had a version hold them.</summary>
    private const string UnversionedTables = """
        CREATE TABLE events (id INTEGER PRIMARY KEY, time_utc TEXT NOT NULL, session TEXT NOT NULL, target TEXT NOT NULL,
            name TEXT NOT NULL, params_json TEXT NOT NULL);
        CREATE TABLE user_properties (target TEXT NOT NULL, name TEXT NOT NULL, value TEXT, time_utc TEXT NOT NULL,
            session TEXT NOT NULL, PRIMARY KEY (target, name));
        CREATE TABLE ad_revenue (id INTEGER PRIMARY KEY, time_utc TEXT NOT NULL, session TEXT NOT NULL, source TEXT NOT NULL,
            revenue REAL NOT NULL, currency TEXT NOT NULL, network TEXT NOT NULL, unit TEXT NOT NULL, placement TEXT NOT NULL);
        CREATE TABLE purchases (id INTEGER PRIMARY KEY, time_utc TEXT NOT NULL, session TEXT NOT NULL, revenue REAL NOT NULL,
            currency TEXT NOT NULL, product_id TEXT NOT NULL, transaction_id TEXT NOT NULL);
        CREATE TABLE installation (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        INSERT INTO events (time_utc, session, target, name, params_json) VALUES ('2024-01-01T00:00:00.000Z', 'old', 'analytics', 'kept', '{}');
        INSERT INTO ad_revenue (time_utc, session, source, revenue, currency, network, unit, placement)
            VALUES ('2024-01-01T00:00:00.000Z', 'old', 'ironSource', 0.5, 'USD', 'Net', 'unit', 'home');
        """;

    /// <summary>
    /// Runs the whole script on a connection that is closed again on return, so the store opened
    /// next does not compete with it for the file. SQLite creates the file if it is missing.
    /// </summary>
    private void Execute(string sql)
    {
        using var connection = Open(DatabasePath);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory]
    [InlineData("a new file")]
    [InlineData("a file made before versions were kept")]
    public void The_file_is_brought_to_the_current_version_keeping_its_rows(string start)
    {
        // The label also picks the branch: for a new file nothing is written, so the store has to
        // create the database itself.
        if (start != "a new file")
            Execute(UnversionedTables);
        using (var store = new AnalyticsStore(DataFolder, "run-2", simulatedAds: true))
        {
            store.AddEvent(AnalyticsTarget.Analytics, "fresh", null);
            store.Flush();
        }

        // SQLite keeps user_version in the file header, and it is 0 until something sets it, as in
        // the unversioned tables. The 2 therefore comes from the store in both cases.
        Assert.Equal([["2"]], Rows("PRAGMA user_version"));
        var names = Rows("SELECT name, simulated FROM events ORDER BY id").Select(r => $"{r[0]}:{r[1]}");
        // The old row has no simulated column until the migration adds it, and must then read 0.
        // The fresh event is 0 too, although the store runs with simulated ads, because it is not
        // ad revenue.
        Assert.Equal(start == "a new file" ? ["fresh:0"] : ["kept:0", "fresh:0"], names);
        // Single also shows that the migration adds no session row for the old rows, whose session
        // is called old.
        var session = Assert.Single(Rows("SELECT session, started_utc, app_version, platform, ad_networks FROM sessions"));
        Assert.Equal(new string?[] { "run-2", "2025-03-04T05:06:07.890Z", Application.Version, Application.Platform.ToString(), "simulated" }, session);
    }

    [Fact]
    public void A_file_of_the_current_version_is_opened_as_it_is_and_each_session_has_its_row()
    {
        using (var first = NewStore("run-1"))
            first.AddEvent(AnalyticsTarget.Analytics, "one", null);
        // The first store is already disposed here, so this one opens a finished version 2 file
        // and must only add its own session row.
        using (var second = NewStore("run-2"))
            second.AddEvent(AnalyticsTarget.Analytics, "two", null);

        Assert.Equal([["2"]], Rows("PRAGMA user_version"));
        Assert.Equal([["run-1", "real"], ["run-2", "real"]], Rows("SELECT session, ad_networks FROM sessions ORDER BY session"));
    }

    [Fact]
    public void Revenue_from_the_simulated_networks_is_marked_and_other_events_are_not()
    {
        using (var store = new AnalyticsStore(DataFolder, "run-1", simulatedAds: true))
        {
            store.AddEvent(AnalyticsTarget.Analytics, "ad_impression", new Dictionary<string, object?> { ["ad_network"] = "Net", ["value"] = 0.01 });
            // This event carries a value as well, which shows that a value alone does not get an
            // event marked as simulated.
            store.AddEvent(AnalyticsTarget.Analytics, "button", new Dictionary<string, object?> { ["value"] = 3 });
            store.AddAdRevenue("ironSource", 0.01, "USD", "Net", "unit", "home");
        }

        Assert.Equal([["ad_impression", "1"], ["button", "0"]], Rows("SELECT name, simulated FROM events ORDER BY id"));
        Assert.Equal([["1"]], Rows("SELECT simulated FROM ad_revenue"));
    }
}
