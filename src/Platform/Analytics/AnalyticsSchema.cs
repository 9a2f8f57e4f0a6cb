namespace Platform.Analytics;

/// <summary>
/// The tables of the analytics database, laid out for reading with sqlite3. Times are ISO 8601 UTC. The file's
/// <c>PRAGMA user_version</c> is the schema version; each step of <see cref="Migrations"/> takes a file one version
/// up, from 0 (new, or made before versions were kept) to <see cref="Version"/>. Steps only add, so a file of a
/// newer version is written as it is.
/// </summary>
internal static class AnalyticsSchema
{
    /// <summary>The first tables: events, user properties, ad revenue, purchases and installation ids.</summary>
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY,
            time_utc TEXT NOT NULL,
            session TEXT NOT NULL,
            target TEXT NOT NULL,
            name TEXT NOT NULL,
            params_json TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS user_properties (
            target TEXT NOT NULL,
            name TEXT NOT NULL,
            value TEXT,
            time_utc TEXT NOT NULL,
            session TEXT NOT NULL,
            PRIMARY KEY (target, name));
        CREATE TABLE IF NOT EXISTS ad_revenue (
            id INTEGER PRIMARY KEY,
            time_utc TEXT NOT NULL,
            session TEXT NOT NULL,
            source TEXT NOT NULL,
            revenue REAL NOT NULL,
            currency TEXT NOT NULL,
            network TEXT NOT NULL,
            unit TEXT NOT NULL,
            placement TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS purchases (
            id INTEGER PRIMARY KEY,
            time_utc TEXT NOT NULL,
            session TEXT NOT NULL,
            revenue REAL NOT NULL,
            currency TEXT NOT NULL,
            product_id TEXT NOT NULL,
            transaction_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS installation (
            name TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        """;

    /// <summary>The app version and platform of each session, and marks on what the simulated ad networks reported.</summary>
    private const string SessionsAndSimulatedMarks = """
        CREATE TABLE IF NOT EXISTS sessions (
            session TEXT PRIMARY KEY,
            started_utc TEXT NOT NULL,
            app_version TEXT NOT NULL,
            platform TEXT NOT NULL,
            ad_networks TEXT NOT NULL);
        ALTER TABLE events ADD COLUMN simulated INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE ad_revenue ADD COLUMN simulated INTEGER NOT NULL DEFAULT 0;
        """;

    /// <summary>Step i takes a file from version i to version i + 1.</summary>
    public static readonly IReadOnlyList<string> Migrations = [Tables, SessionsAndSimulatedMarks];

    public static int Version => Migrations.Count;

    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";
}
