/*
 * Turns queued analytics entries into parameterised SQLite statements inside a transaction that
 * the caller opens and commits. Each public method gets its command from Create on the first call,
 * then hands the row's values to Run, which binds them by position and executes. The order of the
 * values must therefore match $p0, $p1 and so on in the SQL. Nothing here commits, so rows and ids
 * are provisional until AnalyticsDatabase commits.
 */
using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>The statements of one write transaction, each prepared on first use and reused for every row.</summary>
internal sealed class AnalyticsCommands : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteTransaction transaction;
    private readonly List<SqliteCommand> created = [];
    private SqliteCommand? insertEvent;
    private SqliteCommand? upsertUserProperty;
    private SqliteCommand? insertAdRevenue;
    private SqliteCommand? insertPurchase;
    private SqliteCommand? insertInstallationId;
    private SqliteCommand? selectInstallationId;

    public AnalyticsCommands(SqliteConnection connection, SqliteTransaction transaction)
    {
        this.connection = connection;
        this.transaction = transaction;
    }

    public void InsertEvent(string time, string session, string target, string name, string parametersJson, bool simulated)
    {
        // The count must match the placeholders: Run indexes the parameters by position, so six
        // values need $p0 to $p5 to exist.
        insertEvent ??= Create(
            "INSERT INTO events (time_utc, session, target, name, params_json, simulated) VALUES ($p0, $p1, $p2, $p3, $p4, $p5)", 6);
        Run(insertEvent, time, session, target, name, parametersJson, simulated ? 1 : 0);
    }

    public void UpsertUserProperty(string time, string session, string target, string name, string? value)
    {
        // The conflict target is the table's primary key, so each target and name pair has one row
        // and the last write wins; setting "level" to 3 and then to null leaves one row holding
        // NULL.
        upsertUserProperty ??= Create(
            """
            INSERT INTO user_properties (time_utc, session, target, name, value) VALUES ($p0, $p1, $p2, $p3, $p4)
            ON CONFLICT (target, name) DO UPDATE SET value = excluded.value, time_utc = excluded.time_utc,
                session = excluded.session
            """, 5);
        Run(upsertUserProperty, time, session, target, name, value);
    }

    public void InsertAdRevenue(string time, string session, AdRevenueEntry entry, bool simulated)
    {
        insertAdRevenue ??= Create(
            """
            INSERT INTO ad_revenue (time_utc, session, source, revenue, currency, network, unit, placement, simulated)
            VALUES ($p0, $p1, $p2, $p3, $p4, $p5, $p6, $p7, $p8)
            """, 9);
        Run(insertAdRevenue, time, session, entry.Source, entry.Revenue, entry.Currency, entry.Network, entry.Unit,
            entry.Placement, simulated ? 1 : 0);
    }

    public void InsertPurchase(string time, string session, PurchaseEntry entry)
    {
        insertPurchase ??= Create(
            """
            INSERT INTO purchases (time_utc, session, revenue, currency, product_id, transaction_id)
            VALUES ($p0, $p1, $p2, $p3, $p4, $p5)
            """, 6);
        Run(insertPurchase, time, session, entry.Revenue, entry.Currency, entry.ProductId, entry.TransactionId);
    }

    /// <summary>The stored id of that name, storing the candidate first when there is none.</summary>
    public string InstallationId(string name, string candidate)
    {
        insertInstallationId ??= Create("INSERT OR IGNORE INTO installation (name, value) VALUES ($p0, $p1)", 2);
        selectInstallationId ??= Create("SELECT value FROM installation WHERE name = $p0", 1);
        // The name is the primary key, so the insert is ignored when an id exists. Two requests
        // for one name with candidates A and B both get A, even within one batch.
        Run(insertInstallationId, name, candidate);
        // Bound directly because Run executes without returning a value.
        selectInstallationId.Parameters[0].Value = name;
        return (string)selectInstallationId.ExecuteScalar()!;
    }

    public void Dispose()
    {
        foreach (var command in created)
            command.Dispose();
    }

    private SqliteCommand Create(string sql, int parameterCount)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        // Values start as null and must be set before execution; Run does that for every value it
        // is given.
        for (var i = 0; i < parameterCount; i++)
            command.Parameters.Add(new SqliteParameter($"$p{i}", null));
        created.Add(command);
        return command;
    }

    private static void Run(SqliteCommand command, params object?[] values)
    {
        // The provider treats a CLR null as a parameter that was never set and throws, so null is
        // sent as DBNull to store SQL NULL.
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i] ?? DBNull.Value;
        command.ExecuteNonQuery();
    }
}
