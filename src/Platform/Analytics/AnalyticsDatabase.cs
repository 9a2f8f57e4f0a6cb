/*
 * Writes batches of queued analytics entries to a SQLite file over one connection that is kept
 * between batches. Write calls Open, which on first use sets the journal mode, migrates the schema
 * and records the session, in that order; WriteInTransaction then stores the rows. A failure
 * closes the connection and is rethrown, so the next Write starts again from Open. After MoveAside
 * the next Write creates a fresh file in the same way. Calls must not overlap, since the
 * connection is shared without a lock.
 */
using System.Globalization;
using Engine.Core;
using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>
/// The SQLite file behind <see cref="AnalyticsStore"/>: opens it on first use, writes each batch in one
/// transaction and can move a damaged file aside. Used by one thread at a time.
/// </summary>
internal sealed class AnalyticsDatabase : IDisposable
{
    // Every file SQLite may keep beside the database; they move with it so a fresh file never picks them up.
    private static readonly string[] CompanionSuffixes = ["", "-wal", "-shm", "-journal"];

    private readonly string connectionString;
    private readonly AnalyticsSession session;
    private readonly ParameterJson json = new();
    /// <summary>
    /// Null before the first open and after Close; set only once the whole setup has succeeded.
    /// </summary>
    private SqliteConnection? connection;

    public AnalyticsDatabase(string path, AnalyticsSession session)
    {
        Path = path;
        this.session = session;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose and hold it across a move.
            Pooling = false,
            // Seconds a statement waits on another connection's lock before it reports busy.
            DefaultTimeout = 1,
        }.ToString();
    }

    public string Path { get; }

    /// <summary>Writes the whole batch or nothing; id requests are answered only after the commit.</summary>
    public void Write(IReadOnlyList<PendingWrite> batch)
    {
        try
        {
            var answers = WriteInTransaction(Open(), batch);
            // Answered here because an id handed out earlier could still be rolled back, leaving
            // the caller with an id the file does not hold.
            foreach (var (request, value) in answers)
                request.Reply.TrySetResult(value);
        }
        catch
        {
            // The transaction has already been rolled back by its using. Closing makes the next
            // attempt reopen the file, and the rethrow lets the store choose between moving it
            // aside, retrying and dropping the rows.
            Close();
            throw;
        }
    }

    /// <summary>Renames the file and its companions with a UTC timestamp suffix and returns the new path.</summary>
    public string MoveAside()
    {
        // The connection must be closed first, or it would still hold the files being renamed.
        Close();
        var aside = FreeAsidePath();
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(Path + suffix))
                File.Move(Path + suffix, aside + suffix);
        }
        return aside;
    }

    public void Dispose() => Close();

    private SqliteConnection Open()
    {
        if (connection is not null)
            return connection;
        // A bare file name gives an empty directory, which CreateDirectory would reject.
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        // Kept in a local until setup is done, so a half-prepared connection is never reused.
        var opened = new SqliteConnection(connectionString);
        try
        {
            opened.Open();
            // Runs before any transaction because SQLite cannot switch to WAL inside one. The
            // synchronous setting belongs to the connection, so it is needed at each open.
            Execute(opened, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
            Migrate(opened);
            // Must follow Migrate, which creates the sessions table.
            RecordSession(opened);
        }
        catch
        {
            opened.Dispose();
            throw;
        }
        connection = opened;
        return opened;
    }

    private List<(InstallationIdRequest Request, string Value)> WriteInTransaction(
        SqliteConnection db, IReadOnlyList<PendingWrite> batch)
    {
        var answers = new List<(InstallationIdRequest, string)>();
        // Disposing without a commit rolls back. The commands are declared after the transaction,
        // so they are disposed before it.
        using var transaction = db.BeginTransaction();
        using var commands = new AnalyticsCommands(db, transaction);
        foreach (var entry in batch)
        {
            // The time is the one stored in the entry when it was queued, not the time of this
            // write.
            var time = entry.TimeUtc.ToString(AnalyticsSchema.TimeFormat, CultureInfo.InvariantCulture);
            switch (entry.Kind)
            {
                case PendingWriteKind.Event:
                    // An event is marked only if the session uses simulated ads and its parameters
                    // hold both "ad_network" and "value"; other events of the same session get 0.
                    commands.InsertEvent(time, session.Id, entry.Target, entry.Name, json.Write(entry.Parameters),
                        session.SimulatedAds && AnalyticsSession.ReportsAdRevenue(entry.Parameters));
                    break;
                case PendingWriteKind.UserProperty:
                    commands.UpsertUserProperty(time, session.Id, entry.Target, entry.Name, entry.Value);
                    break;
                case PendingWriteKind.AdRevenue:
                    commands.InsertAdRevenue(time, session.Id, entry.AdRevenue!, session.SimulatedAds);
                    break;
                case PendingWriteKind.Purchase:
                    commands.InsertPurchase(time, session.Id, entry.Purchase!);
                    break;
                case PendingWriteKind.InstallationId:
                    var request = entry.IdRequest!;
                    answers.Add((request, commands.InstallationId(request.Name, request.Candidate)));
                    break;
            }
        }
        transaction.Commit();
        return answers;
    }

    private string FreeAsidePath()
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var directory = System.IO.Path.GetDirectoryName(Path) ?? string.Empty;
        var stem = System.IO.Path.GetFileNameWithoutExtension(Path);
        var extension = System.IO.Path.GetExtension(Path);
        // The stamp has whole seconds, so a second move within one second finds its name taken and
        // tries the stamp with "-1", then "-2". A name counts as free only if no companion file
        // uses it either, since File.Move does not overwrite.
        for (var attempt = 0; ; attempt++)
        {
            var tag = attempt == 0 ? stamp : $"{stamp}-{attempt}";
            var aside = System.IO.Path.Combine(directory, $"{stem}.damaged-{tag}{extension}");
            if (CompanionSuffixes.All(suffix => !File.Exists(aside + suffix)))
                return aside;
        }
    }

    /// <summary>Runs the steps from the file's version to the current one, each in one transaction with its version mark.</summary>
    private static void Migrate(SqliteConnection db)
    {
        using var read = db.CreateCommand();
        read.CommandText = "PRAGMA user_version";
        var version = Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture);
        // A new file reports version 0 and runs all steps; a file at version 1 runs only
        // Migrations[1]. A file at or above the current version skips the loop.
        for (; version < AnalyticsSchema.Version; version++)
        {
            using var transaction = db.BeginTransaction();
            using var step = db.CreateCommand();
            step.Transaction = transaction;
            step.CommandText = AnalyticsSchema.Migrations[version] + $"PRAGMA user_version = {version + 1};";
            step.ExecuteNonQuery();
            transaction.Commit();
        }
    }

    private void RecordSession(SqliteConnection db)
    {
        // Runs at every open, so a reopen within the same run meets its own row and leaves it
        // unchanged, while a fresh file gets a new one.
        using var insert = db.CreateCommand();
        insert.CommandText = """
            INSERT OR IGNORE INTO sessions (session, started_utc, app_version, platform, ad_networks)
            VALUES ($id, $started, $version, $platform, $ads)
            """;
        insert.Parameters.AddWithValue("$id", session.Id);
        insert.Parameters.AddWithValue("$started", session.StartedUtc.ToString(AnalyticsSchema.TimeFormat, CultureInfo.InvariantCulture));
        insert.Parameters.AddWithValue("$version", session.AppVersion);
        insert.Parameters.AddWithValue("$platform", session.Platform);
        insert.Parameters.AddWithValue("$ads", session.SimulatedAds ? AnalyticsSession.SimulatedNetworks : AnalyticsSession.RealNetworks);
        insert.ExecuteNonQuery();
    }

    /// <summary>
    /// Can be called repeatedly or before any open; clearing the field makes Open build a new
    /// connection.
    /// </summary>
    private void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
