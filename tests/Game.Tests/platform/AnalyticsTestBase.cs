/*
 * Gives the analytics tests their setup and teardown. xUnit builds a new instance for each test
 * case, so the constructor makes a folder and replaces the shared Clock.NowProvider, and Dispose
 * undoes both. In between, NewStore writes to that folder and Rows reads the same file over a
 * connection of its own.
 */
using Engine.Core;
using Microsoft.Data.Sqlite;
using Platform.Analytics;

namespace Game.Tests.platform;

/// <summary>A fresh data folder and a fixed clock for each test, and plain SQL reads of the written file.</summary>
public abstract class AnalyticsTestBase : EngineTestBase
{
    protected static readonly DateTime FixedNow = new(2025, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the provider as it was
    /// before the fixed one replaces it.
    /// </summary>
    private readonly Func<DateTime> realClock = Clock.NowProvider;

    protected AnalyticsTestBase()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "analytics-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Clock.NowProvider = () => FixedNow;
    }

    protected string DataFolder { get; }

    protected string DatabasePath => Path.Combine(DataFolder, AnalyticsStore.FileName);

    protected AnalyticsStore NewStore(string session = "session-1") => new(DataFolder, session);

    /// <summary>Every row of the query, each column as text (NULL as null).</summary>
    protected List<string?[]> Rows(string sql, string? path = null)
    {
        using var connection = Open(path ?? DatabasePath);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string?[]>();
        while (reader.Read())
        {
            var row = new string?[reader.FieldCount];
            // The invariant culture keeps the decimal point, so 0.0042 reads the same under any
            // system locale.
            for (var i = 0; i < row.Length; i++)
                row[i] = reader.IsDBNull(i) ? null : Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture);
            rows.Add(row);
        }
        return rows;
    }

    protected static SqliteConnection Open(string path)
    {
        // With pooling on, a disposed connection could keep the file open, and deleting the folder
        // would then fail on Windows.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Sorted because Directory.GetFiles promises no order.
    /// </summary>
    protected string[] AsideFiles() =>
        Directory.GetFiles(DataFolder, "analytics.damaged-*.db").Order(StringComparer.Ordinal).ToArray();

    public override void Dispose()
    {
        // Restored before the delete, so a delete that throws does not leave later tests on the
        // fixed clock.
        Clock.NowProvider = realClock;
        Directory.Delete(DataFolder, recursive: true);
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
