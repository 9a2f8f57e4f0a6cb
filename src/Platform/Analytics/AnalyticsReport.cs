/*
 * Prints a text summary of an analytics database without changing its rows. Write checks that the
 * file exists, opens it read-only, loads both query results into lists and only then prints them
 * through WriteCounts and WriteLatest. A missing file or a SQLite error gives one explanatory line
 * and false; errors from the output writer pass to the caller.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>A plain-text summary of an analytics database: events per name, then the latest events.</summary>
public static class AnalyticsReport
{
    public const int LatestEventCount = 20;

    /// <summary>Writes the summary; false, after a one-line explanation, when there is no readable database.</summary>
    public static bool Write(TextWriter output, string databasePath)
    {
        if (!File.Exists(databasePath))
        {
            output.WriteLine($"No analytics database at {databasePath}.");
            return false;
        }
        try
        {
            // Read-only mode never creates a file, and without pooling the file is released when
            // the connection is disposed.
            var connectionString = new SqliteConnectionStringBuilder
            {
                DataSource = databasePath,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString();
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            // Both queries finish before anything is printed, so a failure in either leaves only
            // the error line and no partial report.
            var counts = EventCounts(connection);
            var latest = LatestEvents(connection);
            output.WriteLine($"Analytics database {databasePath}");
            WriteCounts(output, counts);
            WriteLatest(output, latest);
            return true;
        }
        catch (SqliteException exception)
        {
            output.WriteLine($"Analytics database {databasePath} cannot be read: {exception.Message}");
            return false;
        }
    }

    private static void WriteCounts(TextWriter output, List<(string Name, long Count)> counts)
    {
        output.WriteLine();
        output.WriteLine($"Events per name ({counts.Sum(c => c.Count)} events):");
        // The width is the digit count of the largest number: counts of 120 and 7 give 3, so 7 is
        // padded with two spaces. The empty case is handled apart because Max throws on an empty
        // list.
        var width = counts.Count == 0 ? 1 : counts.Max(c => c.Count).ToString(CultureInfo.InvariantCulture).Length;
        foreach (var (name, count) in counts)
            output.WriteLine($"  {count.ToString(CultureInfo.InvariantCulture).PadLeft(width)}  {name}");
    }

    private static void WriteLatest(TextWriter output, List<string> latest)
    {
        output.WriteLine();
        // Shows the number actually read, which is below LatestEventCount in a small database.
        output.WriteLine($"Last {latest.Count} events:");
        foreach (var line in latest)
            output.WriteLine($"  {line}");
    }

    // Most frequent first; names with the same count in name order.
    private static List<(string Name, long Count)> EventCounts(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, COUNT(*) FROM events GROUP BY name ORDER BY COUNT(*) DESC, name";
        using var reader = command.ExecuteReader();
        var counts = new List<(string, long)>();
        while (reader.Read())
            counts.Add((reader.GetString(0), reader.GetInt64(1)));
        return counts;
    }

    // Oldest of the latest first, so the newest event is the last line printed.
    private static List<string> LatestEvents(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // The inner query picks the highest ids and the outer one puts them back in ascending
        // order: with ids 1 to 50 and a limit of 20, it returns 31 to 50. Latest therefore means
        // last inserted, not the greatest time_utc.
        command.CommandText = """
            SELECT time_utc, target, name, params_json FROM
                (SELECT * FROM events ORDER BY id DESC LIMIT $count)
            ORDER BY id
            """;
        command.Parameters.AddWithValue("$count", LatestEventCount);
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        // GetString would throw on NULL, but the schema declares these four columns NOT NULL.
        while (reader.Read())
            lines.Add($"{reader.GetString(0)}  {reader.GetString(1)}  {reader.GetString(2)}  {reader.GetString(3)}");
        return lines;
    }
}
