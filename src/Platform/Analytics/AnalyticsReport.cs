/*
 * Loads the whole database into an AnalyticsSummary first and prints only afterwards, so a file
 * that cannot be opened or queried yields one problem message instead of half a report. Write
 * chooses between the text and the JSON renderer and tells its caller through the result whether
 * there was a summary. The text side prints its sections in a fixed order and formats row counts
 * and amounts independently of the machine's culture. The JSON side fills a buffer through a
 * shared array helper and hands the finished document to the output in one piece. No state is kept
 * between calls.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>
/// A summary of an analytics database (<see cref="AnalyticsSummary"/>), as text for people or as one JSON document for
/// tools: sessions, events per name, ad revenue real and simulated, purchases, user properties and the latest events.
/// </summary>
public static class AnalyticsReport
{
    /// <summary>Writes the summary; false, after a one-line explanation (in JSON, an "error" member), when there is no readable database.</summary>
    public static bool Write(TextWriter output, string databasePath, bool json = false)
    {
        // After the checks below exactly one of these two is set: a summary when reading worked, a
        // problem when it did not. Both renderers and the return value rely on that.
        string? problem = null;
        AnalyticsSummary? summary = null;
        // The summary opens the file read-only, which does not create a missing one; testing first
        // gives a plainer message than SQLite's own.
        if (!File.Exists(databasePath))
        {
            problem = $"No analytics database at {databasePath}.";
        }
        else
        {
            try
            {
                summary = AnalyticsSummary.Read(databasePath);
            }
            catch (SqliteException exception)
            {
                // Covers a file that is not a database as well as one that lacks an expected
                // table, since both surface as SqliteException. Other exception types pass through
                // to the caller.
                problem = $"Analytics database {databasePath} cannot be read: {exception.Message}";
            }
        }
        // JSON is tested first because its renderer also takes the failure case: a tool gets a
        // parsable document either way, while the text form prints just the problem line.
        if (json)
            WriteJson(output, databasePath, summary, problem);
        else if (summary is null)
            output.WriteLine(problem);
        else
            WriteText(output, databasePath, summary);
        return summary is not null;
    }

    /// <summary>
    /// Needs a summary that was read; the failure case is handled by the caller.
    /// </summary>
    private static void WriteText(TextWriter output, string databasePath, AnalyticsSummary summary)
    {
        output.WriteLine($"Analytics database {databasePath}");
        output.WriteLine();
        output.WriteLine($"Sessions ({summary.Sessions.Count}):");
        foreach (var s in summary.Sessions)
            output.WriteLine($"  {s.StartedUtc}  {s.Session}  {s.AppVersion}  {s.Platform}  ads: {s.AdNetworks}  {Count(s.Events)} events");

        output.WriteLine();
        output.WriteLine($"Events per name ({Count(summary.EventCounts.Sum(c => c.Count))} events):");
        // The widest count sets the column width, so the numbers line up on the right: counts 1200
        // and 35 give width 4, and 35 is padded with two spaces. Max throws on an empty list,
        // hence the fixed 1 when there are no events.
        var width = summary.EventCounts.Count == 0 ? 1 : Count(summary.EventCounts.Max(c => c.Count)).Length;
        foreach (var (name, count) in summary.EventCounts)
            output.WriteLine($"  {Count(count).PadLeft(width)}  {name}");

        output.WriteLine();
        output.WriteLine("Revenue:");
        // Says none only when both lists are empty; with just one of them filled, the other loop
        // prints nothing.
        if (summary.AdRevenue.Count == 0 && summary.Purchases.Count == 0)
            output.WriteLine("  none");
        foreach (var ad in summary.AdRevenue)
            output.WriteLine($"  ads, {(ad.Simulated ? "simulated" : "real")}: {Amount(ad.Total)} {ad.Currency} ({Count(ad.Count)} paid impressions)");
        foreach (var purchase in summary.Purchases)
            output.WriteLine($"  purchases: {Amount(purchase.Total)} {purchase.Currency} ({Count(purchase.Count)})");

        output.WriteLine();
        output.WriteLine($"User properties ({summary.UserProperties.Count}):");
        foreach (var p in summary.UserProperties)
            output.WriteLine($"  {p.Target}  {p.Name} = {p.Value ?? "(none)"}  (set {p.TimeUtc})");

        output.WriteLine();
        // The real number of rows, which is below the summary's limit when the database holds
        // fewer events.
        output.WriteLine($"Last {summary.LatestEvents.Count} events:");
        foreach (var e in summary.LatestEvents)
            output.WriteLine($"  {e.TimeUtc}  {e.Target}  {e.Name}  {e.ParamsJson}{(e.Simulated ? "  (simulated)" : string.Empty)}");
    }

    private static void WriteJson(TextWriter output, string databasePath, AnalyticsSummary? summary, string? problem)
    {
        // Utf8JsonWriter produces UTF-8 bytes while the output takes characters, so the document
        // is collected here and decoded at the end.
        using var buffer = new MemoryStream();
        // This inner scope must end before the buffer is read: disposing the writer flushes what
        // it still holds, and without that the text could be cut short.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("database", databasePath);
            if (summary is null)
            {
                // On failure the document has only the database and error members, so a reader can
                // test for error before looking for the arrays.
                json.WriteString("error", problem);
            }
            else
            {
                WriteArray(json, "sessions", summary.Sessions, (j, s) =>
                {
                    j.WriteString("session", s.Session);
                    j.WriteString("started_utc", s.StartedUtc);
                    j.WriteString("app_version", s.AppVersion);
                    j.WriteString("platform", s.Platform);
                    j.WriteString("ad_networks", s.AdNetworks);
                    j.WriteNumber("events", s.Events);
                });
                WriteArray(json, "events_per_name", summary.EventCounts, (j, c) =>
                {
                    j.WriteString("name", c.Name);
                    j.WriteNumber("count", c.Count);
                });
                WriteArray(json, "ad_revenue", summary.AdRevenue, (j, a) =>
                {
                    j.WriteString("currency", a.Currency);
                    j.WriteBoolean("simulated", a.Simulated);
                    j.WriteNumber("total", a.Total);
                    j.WriteNumber("count", a.Count);
                });
                WriteArray(json, "purchases", summary.Purchases, (j, p) =>
                {
                    j.WriteString("currency", p.Currency);
                    j.WriteNumber("total", p.Total);
                    j.WriteNumber("count", p.Count);
                });
                WriteArray(json, "user_properties", summary.UserProperties, (j, p) =>
                {
                    j.WriteString("target", p.Target);
                    j.WriteString("name", p.Name);
                    // A property without a value becomes a JSON null here, where the text report
                    // shows (none).
                    j.WriteString("value", p.Value);
                    j.WriteString("time_utc", p.TimeUtc);
                });
                WriteArray(json, "latest_events", summary.LatestEvents, (j, e) =>
                {
                    j.WriteString("time_utc", e.TimeUtc);
                    j.WriteString("target", e.Target);
                    j.WriteString("name", e.Name);
                    // The name is written apart from its value because WriteParameters decides
                    // whether an object or a string follows; it must write exactly one value.
                    j.WritePropertyName("params");
                    WriteParameters(j, e.ParamsJson);
                    j.WriteBoolean("simulated", e.Simulated);
                });
            }
            json.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }

    /// <summary>
    /// Writes the brackets and the braces around each row, so the callback must write only named
    /// members. An empty list still gives an empty array, which keeps the member present for tools.
    /// </summary>
    private static void WriteArray<T>(Utf8JsonWriter json, string name, IEnumerable<T> rows, Action<Utf8JsonWriter, T> members)
    {
        json.WriteStartArray(name);
        foreach (var row in rows)
        {
            json.WriteStartObject();
            members(json, row);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>The stored parameters as an object; a stored text that is not JSON is kept as a string.</summary>
    private static void WriteParameters(Utf8JsonWriter json, string stored)
    {
        try
        {
            // Parsing finishes before anything is written, so when it throws, the property name is
            // still waiting for its value and the string in the catch block can take that place.
            using var document = JsonDocument.Parse(stored);
            document.RootElement.WriteTo(json);
        }
        catch (JsonException)
        {
            json.WriteStringValue(stored);
        }
    }

    /// <summary>
    /// Plain digits without group separators, such as 1234567; the text report also uses the length
    /// of this string as a column width.
    /// </summary>
    private static string Count(long count) => count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// At most six decimals, with trailing zeros left out: 2 prints as 2, 1.50 as 1.5, and
    /// 0.0000004 rounds to 0. The JSON report writes the unrounded number instead.
    /// </summary>
    private static string Amount(double amount) => amount.ToString("0.######", CultureInfo.InvariantCulture);
}
