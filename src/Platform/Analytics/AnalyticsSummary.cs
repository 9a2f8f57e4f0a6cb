/*
 * Read opens the file read-only, asks which columns it has, runs one query per property and
 * returns an object holding plain lists, so nothing depends on the connection once it returns.
 * HasColumn lets the queries adapt to the file's layout, and Rows runs each one and maps its
 * columns by position. SQLite errors are not caught here; they reach the caller, which turns them
 * into a message.
 */
using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>
/// What an analytics database holds, read once for <see cref="AnalyticsReport"/>: the sessions, the events per name,
/// ad revenue real and simulated and purchases per currency, the user properties and the latest events. A file
/// written before sessions and simulated marks were kept reads as having none (all its revenue real).
/// </summary>
public sealed class AnalyticsSummary
{
    /// <summary>
    /// The inner query takes this many of the highest ids and the outer one puts them back in
    /// rising order: with ids 1 to 50 it picks 50 down to 31, then returns 31 to 50.
    /// </summary>
    public const int LatestEventCount = 20;

    /// <summary>
    /// Ordered by start time, then id; the ISO 8601 text sorts in time order. Events is 0 for a
    /// session that recorded none. Events whose session has no row here are counted only in
    /// EventCounts.
    /// </summary>
    public required IReadOnlyList<(string Session, string StartedUtc, string AppVersion, string Platform, string AdNetworks, long Events)> Sessions { get; init; }

    /// <summary>Most frequent first; names with the same count in name order.</summary>
    public required IReadOnlyList<(string Name, long Count)> EventCounts { get; init; }

    /// <summary>
    /// One row per currency and mark, so a currency with both kinds appears twice and made-up
    /// revenue is never added to real. Real rows come first, by currency within each kind.
    /// </summary>
    public required IReadOnlyList<(string Currency, bool Simulated, double Total, long Count)> AdRevenue { get; init; }

    /// <summary>
    /// One total per currency, because amounts in different currencies cannot be added up.
    /// </summary>
    public required IReadOnlyList<(string Currency, double Total, long Count)> Purchases { get; init; }

    /// <summary>
    /// Value is the one column read here that the schema lets be NULL, so its mapping tests
    /// IsDBNull first; GetString would throw on it.
    /// </summary>
    public required IReadOnlyList<(string Target, string Name, string? Value, string TimeUtc)> UserProperties { get; init; }

    /// <summary>Oldest of the latest first.</summary>
    public required IReadOnlyList<(string TimeUtc, string Target, string Name, string ParamsJson, bool Simulated)> LatestEvents { get; init; }

    /// <exception cref="SqliteException">The file is not a readable analytics database.</exception>
    public static AnalyticsSummary Read(string databasePath)
    {
        // Read-only mode keeps a report from creating or changing the file. With pooling off,
        // disposing the connection really closes the file instead of leaving it open in a pool.
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        var marked = HasColumn(connection, "events", "simulated");
        // Goes into the SQL text as a column name, or as a literal 0 that makes each event read as
        // not simulated. Naming a column the table lacks would fail the whole query.
        var simulatedEvents = marked ? "simulated" : "0";
        var simulatedRevenue = HasColumn(connection, "ad_revenue", "simulated") ? "simulated" : "0";
        return new AnalyticsSummary
        {
            Sessions = HasColumn(connection, "sessions", "session")
                ? Rows(connection, """
                    SELECT s.session, s.started_utc, s.app_version, s.platform, s.ad_networks,
                           (SELECT COUNT(*) FROM events e WHERE e.session = s.session)
                    FROM sessions s ORDER BY s.started_utc, s.session
                    """, r => (r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetInt64(5)))
                : [],
            EventCounts = Rows(connection, "SELECT name, COUNT(*) FROM events GROUP BY name ORDER BY COUNT(*) DESC, name",
                r => (r.GetString(0), r.GetInt64(1))),
            AdRevenue = Rows(connection,
                $"SELECT currency, {simulatedRevenue}, SUM(revenue), COUNT(*) FROM ad_revenue GROUP BY currency, {simulatedRevenue} ORDER BY 2, currency",
                r => (r.GetString(0), r.GetInt64(1) != 0, r.GetDouble(2), r.GetInt64(3))),
            Purchases = Rows(connection, "SELECT currency, SUM(revenue), COUNT(*) FROM purchases GROUP BY currency ORDER BY currency",
                r => (r.GetString(0), r.GetDouble(1), r.GetInt64(2))),
            UserProperties = Rows(connection, "SELECT target, name, value, time_utc FROM user_properties ORDER BY target, name",
                r => (r.GetString(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2), r.GetString(3))),
            LatestEvents = Rows(connection, $"""
                SELECT time_utc, target, name, params_json, {simulatedEvents} FROM
                    (SELECT * FROM events ORDER BY id DESC LIMIT {LatestEventCount})
                ORDER BY id
                """, r => (r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt64(4) != 0)),
        };
    }

    /// <summary>
    /// A table that does not exist has no columns and so gives false rather than an error, which
    /// lets the same check tell whether the sessions table is there at all.
    /// </summary>
    private static bool HasColumn(SqliteConnection connection, string table, string column)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM pragma_table_info($table) WHERE name = $column";
        command.Parameters.AddWithValue("$table", table);
        command.Parameters.AddWithValue("$column", column);
        // COUNT(*) gives one row even when nothing matches, so the result is not null, and SQLite
        // integers arrive as a boxed long, which must be unboxed as long.
        return (long)command.ExecuteScalar()! > 0;
    }

    /// <summary>
    /// Reads to the end before returning, so the list outlives the reader and the connection. The
    /// row function must use the column order of its own SELECT. The SQL runs as given, without
    /// parameters, so callers insert only fixed column names and constants.
    /// </summary>
    private static List<T> Rows<T>(SqliteConnection connection, string sql, Func<SqliteDataReader, T> row)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(row(reader));
        return rows;
    }
}
