/*
 * Keeps the songs in a SQLite file and turns rows back into SavedSong records. List, Save, Rename
 * and Delete each get their own connection from Open and dispose it when done; a null from Open
 * means the file cannot be used, which they report in their result. Under Open, OpenReady connects
 * and Prepare sets up the schema until it has succeeded once, which ready records; a damaged file
 * goes through MoveAside and one more try. Names pass SongName.Normalize on the way in and, in
 * ReadRow, on the way out.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Microsoft.Data.Sqlite;
using static Quorel.Analytics.AnalyticID;

namespace JinglooBeat;

/// <summary>
/// The saved songs: one row per song in the <c>songs</c> table of <see cref="FileName"/> in the data folder, the
/// schema version in <c>PRAGMA user_version</c>. Every statement binds its values as parameters and every write runs
/// in one transaction, so a crash never leaves half a song. A row that cannot be read back is skipped with a message;
/// a file that is not a database is moved aside and a fresh one started.
/// </summary>
public sealed class SongStore
{
    public const string FileName = "songs.db";
    public const int SchemaVersion = 1;

    /// <summary>Slots a song may fill: those of the stage, 0 to 6.</summary>
    public const int SlotCount = 7;

    /// <summary>
    /// T and Z are plain characters in a .NET format, so Z converts nothing: the time must be UTC
    /// before it is formatted. Anything below a millisecond is cut off.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";

    /// <summary>
    /// The UNIQUE name spans both themes, and NOCASE makes comparisons on the column ignore ASCII
    /// letter case. INTEGER PRIMARY KEY makes id the rowid, which Save reads back after the insert.
    /// </summary>
    private const string CreateSchema = """
        CREATE TABLE IF NOT EXISTS songs (
            id INTEGER PRIMARY KEY,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            theme INTEGER NOT NULL,
            loop_variant INTEGER NOT NULL,
            slots TEXT NOT NULL,
            saved_utc TEXT NOT NULL
        );
        """;

    private readonly string connectionString;
    private bool ready;

    public SongStore(string path)
    {
        Path = path;
        // Without pooling, disposing a connection really closes the file, which matters when
        // MoveAside has to rename it.
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
    }

    public string Path { get; }

    /// <summary>The songs whose characters all exist (<paramref name="characterExists"/>), in name order.</summary>
    public SongListing List(Func<int, bool> characterExists)
    {
        var songs = new List<SavedSong>();
        var skipped = new List<string>();
        using var db = Open();
        if (db is null)
            return new SongListing(songs, ["The saved songs cannot be read"]);
        using var command = db.CreateCommand();
        command.CommandText = "SELECT id, name, theme, loop_variant, slots, saved_utc FROM songs ORDER BY name COLLATE NOCASE, id";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var id = reader.GetInt64(0);
            var (song, problem) = ReadRow(reader, id);
            // A null problem means song is set, and the slots are looked at just in that case. The
            // first missing character is enough to skip the song.
            problem ??= song!.Slots.FirstOrDefault(s => !characterExists(s.Character)) is { } gone
                ? $"names character {gone.Character}, which no longer exists"
                : null;
            if (problem is null)
            {
                songs.Add(song!);
                continue;
            }
            var message = $"Saved song {id} skipped: it {problem}";
            Log.Warning(message);
            skipped.Add(message);
        }
        return new SongListing(songs, skipped);
    }

    /// <summary>Adds a song under its name; a name already in use (in any letter case) is refused.</summary>
    public SongSaveResult Save(SavedSong song, out SavedSong? saved)
    {
        saved = null;
        if (SongName.Normalize(song.Name, out _) is not { } name)
            return SongSaveResult.InvalidName;
        using var db = Open();
        if (db is null)
            return SongSaveResult.Unavailable;
        // Check and insert share one transaction, which takes the write lock at its start, so no
        // other writer can take the name in between. An early return disposes it uncommitted,
        // which rolls it back.
        using var transaction = db.BeginTransaction();
        if (NameInUse(db, transaction, name, null))
            return SongSaveResult.NameTaken;
        using var command = db.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            INSERT INTO songs (name, theme, loop_variant, slots, saved_utc) VALUES ($name, $theme, $variant, $slots, $saved);
            SELECT last_insert_rowid();
            """;
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$theme", (int)song.Theme);
        command.Parameters.AddWithValue("$variant", song.LoopVariant);
        command.Parameters.AddWithValue("$slots", JsonSerializer.Serialize(song.Slots));
        command.Parameters.AddWithValue("$saved", song.SavedUtc.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture));
        // The insert returns no rows, so the scalar comes from the second statement: the new id as
        // a 64-bit integer.
        var id = (long)command.ExecuteScalar()!;
        transaction.Commit();
        saved = song with { Id = id, Name = name };
        return SongSaveResult.Saved;
    }

    public SongSaveResult Rename(long id, string newName)
    {
        if (SongName.Normalize(newName, out _) is not { } name)
            return SongSaveResult.InvalidName;
        using var db = Open();
        if (db is null)
            return SongSaveResult.Unavailable;
        using var transaction = db.BeginTransaction();
        // Leaves the song itself out of the check, so 'my song' can become 'My Song'.
        if (NameInUse(db, transaction, name, id))
            return SongSaveResult.NameTaken;
        using var command = db.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "UPDATE songs SET name = $name WHERE id = $id";
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$id", id);
        var changed = command.ExecuteNonQuery();
        transaction.Commit();
        return changed == 1 ? SongSaveResult.Saved : SongSaveResult.NotFound;
    }

    /// <summary>
    /// False both when no song has that id and when the database cannot be opened.
    /// </summary>
    public bool Delete(long id)
    {
        using var db = Open();
        if (db is null)
            return false;
        using var transaction = db.BeginTransaction();
        using var command = db.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM songs WHERE id = $id";
        command.Parameters.AddWithValue("$id", id);
        var removed = command.ExecuteNonQuery();
        transaction.Commit();
        return removed == 1;
    }

    /// <summary>The song of that name (any letter case), or null when there is none or its row cannot be read.</summary>
    public SavedSong? Find(string name, Func<int, bool> characterExists) =>
        List(characterExists).Songs.FirstOrDefault(s => string.Equals(s.Name, name.Trim(), StringComparison.OrdinalIgnoreCase));

    private static bool NameInUse(SqliteConnection db, SqliteTransaction transaction, string name, long? except)
    {
        using var command = db.CreateCommand();
        command.Transaction = transaction;
        // IS NOT also works with NULL: for a new song $except is NULL and the test holds for every
        // id, where <> would match none.
        command.CommandText = "SELECT COUNT(*) FROM songs WHERE name = $name AND id IS NOT $except";
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$except", (object?)except ?? DBNull.Value);
        return (long)command.ExecuteScalar()! > 0;
    }

    /// <summary>The song of the current row, or why it cannot be one.</summary>
    private static (SavedSong? Song, string? Problem) ReadRow(SqliteDataReader reader, long id)
    {
        try
        {
            // SQLite does not enforce the declared column types here, so values are read as
            // objects and their types tested, and a wrong one gives a message instead of a failed
            // cast.
            var name = reader.IsDBNull(1) ? null : reader.GetValue(1) as string;
            // The stored name must already be in its trimmed form: ' Tune' normalizes to 'Tune',
            // differs and is refused.
            if (SongName.Normalize(name, out _) is not { } valid || valid != name)
                return (null, "has no usable name");
            var theme = reader.GetValue(2) is long t ? (GameModeName)t : GameModeName.none;
            if (theme is not (GameModeName.beat_normal or GameModeName.beat_horror))
                return (null, "has no beat theme");
            // The range is checked on the 64-bit value, before the cast to int below could wrap
            // it.
            if (reader.GetValue(3) is not long variant || variant < 0 || variant > int.MaxValue)
                return (null, "has no loop variant");
            var slots = reader.GetValue(4) is string json ? JsonSerializer.Deserialize<SongSlot[]>(json) : null;
            if (slots is null || !ValidSlots(slots))
                return (null, "has damaged slots");
            if (reader.GetValue(5) is not string savedText || !DateTime.TryParseExact(savedText, TimeFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var saved))
                return (null, "has no save time");
            return (new SavedSong(id, valid, theme, (int)variant, slots, saved), null);
        }
        catch (JsonException)
        {
            return (null, "has damaged slots");
        }
    }

    /// <summary>
    /// The null test comes before those that read the slots' fields. No stage slot or character may
    /// appear twice: two entries on slot 3 give 1 distinct slot against a length of 2. An empty
    /// list passes.
    /// </summary>
    private static bool ValidSlots(SongSlot[] slots) =>
        slots.Length <= SlotCount
        && slots.All(s => s is not null && s.Slot is >= 0 and < SlotCount && s.Character >= 0)
        && slots.Select(s => s.Slot).Distinct().Count() == slots.Length
        && slots.Select(s => s.Character).Distinct().Count() == slots.Length
        && slots.Count(s => s.Soloed) <= 1;

    /// <summary>An open connection on a database of this schema, or null (logged) when none can be had.</summary>
    private SqliteConnection? Open()
    {
        try
        {
            return OpenReady();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26)
        {
            // SQLite codes 11 (corrupt) and 26 (not a database) lead here; other errors, such as a
            // locked database, leave the file in place.
            var aside = MoveAside();
            Log.Error($"The saved songs were damaged ({e.Message}); moved to {aside} and started afresh");
            // The fresh file has no table yet, so Prepare must run again.
            ready = false;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved songs cannot be opened: {e.Message}");
            return null;
        }
        try
        {
            return OpenReady();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved songs cannot be opened: {e.Message}");
            return null;
        }
    }

    private SqliteConnection? OpenReady()
    {
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        var db = new SqliteConnection(connectionString);
        try
        {
            db.Open();
            if (!ready)
                Prepare(db);
            return db;
        }
        catch
        {
            // Closes the file on failure, so that this connection does not hold it when MoveAside
            // runs. On success the caller owns the connection.
            db.Dispose();
            throw;
        }
    }

    /// <summary>Creates the table in a new file; a file of a newer schema is left as it is.</summary>
    private void Prepare(SqliteConnection db)
    {
        using var version = db.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        var found = Convert.ToInt32(version.ExecuteScalar(), CultureInfo.InvariantCulture);
        // A new file reports 0 and passes. The IOException makes Open log and return null, so a
        // newer file is not moved aside.
        if (found > SchemaVersion)
            throw new IOException($"{FileName} has schema version {found}, newer than this program's {SchemaVersion}");
        using var transaction = db.BeginTransaction();
        using var create = db.CreateCommand();
        create.Transaction = transaction;
        create.CommandText = CreateSchema + $"PRAGMA user_version = {SchemaVersion};";
        create.ExecuteNonQuery();
        transaction.Commit();
        // Set after the commit, so a failed attempt is repeated on the next open.
        ready = true;
    }

    private string MoveAside()
    {
        var aside = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path) ?? ".",
            $"songs.damaged-{Clock.UtcNow.ToString("yyyyMMddTHHmmss", CultureInfo.InvariantCulture)}.db");
        // The side files move too, as SQLite finds them by name and a left-over journal could be
        // taken for the fresh database's own.
        foreach (var suffix in new[] { "", "-journal", "-wal", "-shm" })
        {
            if (File.Exists(Path + suffix))
                File.Move(Path + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }
}
