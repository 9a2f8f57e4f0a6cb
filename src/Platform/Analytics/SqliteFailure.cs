using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>Sorts SQLite errors into the damaged file, which is replaced, and the passing ones, which are retried.</summary>
internal static class SqliteFailure
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int IoError = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CantOpen = 14;
    private const int NotADatabase = 26;

    public static bool IsDamaged(SqliteException exception) =>
        exception.SqliteErrorCode is Corrupt or NotADatabase;

    /// <summary>Another connection holds the file, or the disk refuses it for now: the rows may go in later.</summary>
    public static bool IsRetryable(SqliteException exception) =>
        exception.SqliteErrorCode is Busy or Locked or ReadOnly or IoError or Full or CantOpen;
}
