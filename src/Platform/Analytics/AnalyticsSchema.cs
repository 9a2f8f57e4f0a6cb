namespace Platform.Analytics;

/// <summary>The tables of the analytics database, laid out for reading with sqlite3. Times are ISO 8601 UTC.</summary>
internal static class AnalyticsSchema
{
    public const string Create = """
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

    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";
}
