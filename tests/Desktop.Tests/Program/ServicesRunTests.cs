/*
 * Runs the program as a child process and checks what it leaves behind: the log lines in its
 * trace, its analytics report and the rows of its analytics database. xUnit builds a new instance
 * for each test, so runs made through the `program` field within one test build on each other,
 * while tests do not share that field. Several tests depend on this order: an earlier run fetches
 * or records something, and a later run or query reads it.
 */
using System.Text.Json;

namespace Desktop.Tests.Program;

/// <summary>The services of a real run: remote configuration from a document, analytics in the data folder.</summary>
public sealed class ServicesRunTests : IDisposable
{
    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    /// <summary>
    /// Each trace line is a JSON object of its own; only those whose kind is "log" must carry a
    /// text, so the filter comes before that property is read.
    /// </summary>
    private List<string> LogTexts(string tracePath) =>
        File.ReadAllLines(tracePath)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "log")
            .Select(e => e.GetProperty("text").GetString()!)
            .ToList();

    [Fact]
    public void A_fetched_document_is_activated_and_read_on_the_next_run()
    {
        var document = program.PathOf("remote.json");
        File.WriteAllText(document, """{ "RateConfig": { "CanShow": true, "CountShowBeatMode": 5 } }""");

        // The fetch has to come first: a fetched document takes effect only from the following
        // run.
        program.FetchRemoteDocument(document);
        var second = program.Run("--headless", "--frames", "120", "--trace", program.PathOf("second.jsonl"));

        Assert.Equal(0, second.ExitCode);
        // Single also fails when the record is logged twice. The document has a space before the 5
        // and the expected text has none, so the match is on the program's compact output.
        var rateLine = LogTexts(program.PathOf("second.jsonl")).Single(t => t.StartsWith("Tag Quorel log  FirebaseRemote - key RateConfig:", StringComparison.Ordinal));
        Assert.Contains("\"CountShowBeatMode\":5", rateLine);
    }

    [Fact]
    public void Without_a_source_the_fetch_fails_and_the_shipped_defaults_serve()
    {
        var run = program.Run("--headless", "--frames", "120", "--trace", program.PathOf("trace.jsonl"));

        var texts = LogTexts(program.PathOf("trace.jsonl"));
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Tag Quorel log Fetch failed for unknown reason", texts);
        Assert.Contains(texts, t => t.StartsWith("Tag Quorel log  FirebaseRemote - key BeatNormalModeConfig:", StringComparison.Ordinal) && t.Contains("[9.6,8,12]"));
    }

    [Fact]
    public void The_analytics_report_summarises_what_a_run_recorded()
    {
        // The report needs a recorded run to read, and exactly one gives "Sessions (1):".
        Assert.Equal(0, program.Run("--headless", "--frames", "120").ExitCode);

        var report = program.Run("--analytics-report");

        Assert.Equal(0, report.ExitCode);
        Assert.Contains("Sessions (1):", report.Output);
        Assert.Contains("Events per name", report.Output);
        Assert.Contains("attribution  start", report.Output);

        var json = program.Run("--analytics-report", "--json");
        Assert.Equal(0, json.ExitCode);
        using var document = System.Text.Json.JsonDocument.Parse(json.Output);
        Assert.Equal("simulated", document.RootElement.GetProperty("sessions")[0].GetProperty("ad_networks").GetString());
    }

    [Fact]
    public void Each_start_up_counts_its_session_sends_user_behaviour_and_records_the_app_version_and_platform()
    {
        Assert.Equal(0, program.Run("--headless", "--frames", "120").ExitCode);
        Assert.Equal(0, program.Run("--headless", "--frames", "120").ExitCode);

        var database = Path.Combine(program.DataFolder, "analytics.db");
        // SQLite returns count(*) as a 64-bit integer, hence 2L; an int 2 boxed as object would
        // not be equal.
        Assert.Equal(2L, Query(database, "SELECT count(*) FROM events WHERE name = 'user_behaviour' AND params_json LIKE '{\"app_open_hour\":%'").Single()[0]);
        // Both runs fall in one data folder, so the counters reach 2, stored as text. ORDER BY
        // fixes the row order that the comparison relies on.
        Assert.Equal(
            [["session", "2"], ["session_in_day", "2"]],
            Query(database, "SELECT name, value FROM user_properties WHERE name IN ('session', 'session_in_day') ORDER BY name"));
        var sessions = Query(database, "SELECT app_version, platform, ad_networks FROM sessions");
        Assert.Equal(2, sessions.Count);
        Assert.All(sessions, s => Assert.Equal(["1.0.0", Engine.Core.Application.Platform.ToString(), "simulated"], s));
        Assert.Equal(0L, Query(database, "SELECT count(*) FROM ad_revenue WHERE simulated = 0").Single()[0]);
    }

    private static List<object[]> Query(string database, string sql)
    {
        // Without pooling, disposing the connection really closes the database file instead of
        // keeping its handle open.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<object[]>();
        while (reader.Read())
        {
            // A fresh array per row, since GetValues overwrites the one it is given.
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }
        return rows;
    }

    [Fact]
    public void An_analytics_report_of_an_empty_data_folder_says_so()
    {
        var report = program.Run("--analytics-report");

        Assert.Equal(1, report.ExitCode);
        Assert.StartsWith("No analytics database at ", report.Output);
    }
}
