using Engine.Core;
using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>
/// Keeps what the analytics and attribution targets record in a SQLite file in the data folder. The calling
/// thread only queues (a short lock, no I/O); a background writer writes the queue in one transaction at least
/// every second, and <see cref="Flush"/> and <see cref="Dispose"/> write whatever is left. A damaged file is
/// moved aside and replaced; a busy or unwritable one keeps its rows queued and is tried again. Nothing here
/// throws at the game.
/// </summary>
public sealed class AnalyticsStore : IDisposable
{
    public const string FileName = "analytics.db";

    public static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(1);

    private readonly PendingQueue queue = new();
    private readonly Lock writeGate = new();
    private readonly ManualResetEventSlim stopping = new();
    private readonly AnalyticsDatabase database;
    private readonly Thread writer;
    private readonly List<PendingWrite> writing = [];
    private string? lastFailure;
    private int disposed;

    /// <param name="dataFolder">The folder the database file lives in; it is created when missing.</param>
    /// <param name="sessionId">Written with every row, so rows of one run can be told apart.</param>
    /// <param name="simulatedAds">The run's ad networks are the simulated ones: their revenue rows are marked.</param>
    public AnalyticsStore(string dataFolder, string sessionId, bool simulatedAds = false)
    {
        SessionId = sessionId;
        database = new AnalyticsDatabase(Path.Combine(dataFolder, FileName), AnalyticsSession.ForThisApp(sessionId, simulatedAds));
        writer = new Thread(RunWriter) { IsBackground = true, Name = "Analytics writer" };
        writer.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string DatabasePath => database.Path;

    public string SessionId { get; }

    public void AddEvent(string target, string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(name);
        Enqueue(PendingWrite.ForEvent(Clock.UtcNow, target, name, Snapshot(parameters)));
    }

    public void SetUserProperty(string target, string name, string? value)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(name);
        Enqueue(PendingWrite.ForUserProperty(Clock.UtcNow, target, name, value));
    }

    public void AddAdRevenue(string source, double revenue, string currency, string network, string unit, string placement)
    {
        var entry = new AdRevenueEntry(source ?? string.Empty, revenue, currency ?? string.Empty,
            network ?? string.Empty, unit ?? string.Empty, placement ?? string.Empty);
        Enqueue(PendingWrite.ForAdRevenue(Clock.UtcNow, entry));
    }

    public void AddPurchase(double revenue, string currency, string productId, string transactionId)
    {
        var entry = new PurchaseEntry(revenue, currency ?? string.Empty, productId ?? string.Empty,
            transactionId ?? string.Empty);
        Enqueue(PendingWrite.ForPurchase(Clock.UtcNow, entry));
    }

    /// <summary>
    /// The id of that name kept in this database, made on first request; it completes on the writer's next
    /// batch. When the database cannot be written at all it completes with an id that is not kept.
    /// </summary>
    public Task<string> GetInstallationIdAsync(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var request = new InstallationIdRequest(name, Guid.NewGuid().ToString("N"));
        if (!Enqueue(PendingWrite.ForInstallationId(Clock.UtcNow, request)))
            request.Reply.TrySetResult(request.Candidate);
        return request.Reply.Task;
    }

    /// <summary>Writes everything queued so far on the calling thread; rows the database refuses stay queued.</summary>
    public void Flush()
    {
        if (!IsDisposed)
            WriteQueued();
    }

    /// <summary>Stops the writer and writes what is left; what still cannot be written is reported and dropped.</summary>
    public void Dispose()
    {
        // The host's exit and the process-exit hook may both get here; only the first closes the store.
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        stopping.Set();
        writer.Join();
        WriteQueued();
        lock (writeGate)
        {
            if (writing.Count > 0)
                Drop(writing, lastFailure ?? "the database could not be written");
            database.Dispose();
        }
        stopping.Dispose();
    }

    private bool IsDisposed => Volatile.Read(ref disposed) == 1;

    private bool Enqueue(in PendingWrite entry)
    {
        if (IsDisposed)
        {
            Log.Warning($"Analytics store is closed; dropped {entry.Kind} \"{entry.Name}\".");
            return false;
        }
        queue.Add(entry);
        return true;
    }

    // The caller may reuse or change its dictionary after the call, so the pairs are copied now.
    private static KeyValuePair<string, object?>[]? Snapshot(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters is null || parameters.Count == 0)
            return null;
        var pairs = new KeyValuePair<string, object?>[parameters.Count];
        if (parameters is ICollection<KeyValuePair<string, object?>> collection)
        {
            collection.CopyTo(pairs, 0);
            return pairs;
        }
        var index = 0;
        foreach (var pair in parameters)
            pairs[index++] = pair;
        return pairs;
    }

    private void RunWriter()
    {
        while (!stopping.Wait(WriteInterval))
            WriteQueued();
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();

    private void WriteQueued()
    {
        lock (writeGate)
        {
            // Rows kept from a failed attempt stay in front, so rows reach the file in the order they were queued.
            queue.TakeAll(writing);
            if (writing.Count == 0)
                return;
            try
            {
                WriteWithRecovery();
            }
            catch (Exception exception)
            {
                // Not a database condition: retrying the same rows would fail the same way forever.
                Log.Exception(exception);
                Drop(writing, exception.Message);
            }
        }
    }

    private void WriteWithRecovery()
    {
        try
        {
            database.Write(writing);
        }
        catch (SqliteException exception) when (SqliteFailure.IsDamaged(exception))
        {
            var aside = database.MoveAside();
            Log.Warning($"Analytics database {database.Path} is damaged ({exception.Message}); " +
                $"moved it to {aside} and started a fresh one.");
            if (!TryWrite())
                return;
        }
        catch (SqliteException exception) when (SqliteFailure.IsRetryable(exception))
        {
            ReportRetry(exception);
            return;
        }
        Written();
    }

    private bool TryWrite()
    {
        try
        {
            database.Write(writing);
            return true;
        }
        catch (SqliteException exception) when (SqliteFailure.IsRetryable(exception) || SqliteFailure.IsDamaged(exception))
        {
            ReportRetry(exception);
            return false;
        }
    }

    private void ReportRetry(SqliteException exception)
    {
        if (lastFailure != exception.Message)
        {
            Log.Warning($"Analytics database {database.Path} cannot be written now ({exception.Message}); " +
                $"keeping {writing.Count} rows to try again.");
        }
        lastFailure = exception.Message;
    }

    private void Written()
    {
        if (lastFailure is not null)
            Log.Info($"Analytics database {database.Path} written again; {writing.Count} kept rows saved.");
        lastFailure = null;
        writing.Clear();
    }

    private void Drop(List<PendingWrite> rows, string reason)
    {
        Log.Error($"Analytics database {database.Path}: dropped {rows.Count} rows ({reason}).");
        foreach (var row in rows)
            row.IdRequest?.Reply.TrySetResult(row.IdRequest.Candidate);
        rows.Clear();
        lastFailure = null;
    }
}
