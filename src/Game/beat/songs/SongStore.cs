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
/// a file that is not a database is moved aside and a fresh one started. Reading never writes (a read-only file lists
/// its songs); a file another program holds locked is waited for <see cref="BusySeconds"/> and then reported busy, so
/// callers run the store off the frame. Names compare as <see cref="SongName.Comparer"/> does, not as SQLite's NOCASE.
/// </summary>
public sealed class SongStore
{
    public const string FileName = "songs.db";
    public const int SchemaVersion = 1;

    /// <summary>Slots a song may fill: those of the stage, 0 to 6.</summary>
    public const int SlotCount = 7;

    /// <summary>How long a statement waits for another program's lock on the file before the store reports itself busy.</summary>
    public const int BusySeconds = 1;

    public const string BusyMessage = "The saved songs are busy: another program is using songs.db, try again";
    public const string ReadOnlyMessage = "The saved songs are read-only: songs.db cannot be changed";
    public const string UnavailableMessage = "The saved songs cannot be read";

    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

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

    private readonly string readString;
    private readonly string writeString;
    private bool ready;

    public SongStore(string path)
    {
        Path = path;
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds };
        writeString = builder.ToString();
        builder.Mode = SqliteOpenMode.ReadOnly;
        readString = builder.ToString();
    }

    public string Path { get; }

    /// <summary>The message that tells the player why a change did not happen, or null for the results that need none.</summary>
    public static string? MessageOf(SongSaveResult result) => result switch
    {
        SongSaveResult.Busy => BusyMessage,
        SongSaveResult.ReadOnly => ReadOnlyMessage,
        SongSaveResult.Unavailable => UnavailableMessage,
        _ => null,
    };

    /// <summary>The songs whose characters all exist (<paramref name="characterExists"/>), in name order.</summary>
    public SongListing List(Func<int, bool> characterExists)
    {
        var songs = new List<SavedSong>();
        var skipped = new List<string>();
        var failed = Run(() =>
        {
            songs.Clear();
            skipped.Clear();
            using var db = OpenForReading();
            if (db is null)
                return SongSaveResult.Saved;
            using var command = db.CreateCommand();
            command.CommandText = "SELECT id, name, theme, loop_variant, slots, saved_utc FROM songs";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var id = reader.GetInt64(0);
                var (song, problem) = ReadRow(reader, id);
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
            return SongSaveResult.Saved;
        });
        if (MessageOf(failed) is { } unavailable)
            return new SongListing([], [], unavailable);
        // Each name is folded once, not at every comparison of the sort.
        return new SongListing([.. songs.OrderBy(s => SongNameComparer.Fold(s.Name), StringComparer.Ordinal).ThenBy(s => s.Id)], skipped);
    }

    /// <summary>Adds a song under its name; a name already in use (as <see cref="SongName.Comparer"/> compares) is refused.</summary>
    public SongSaveResult Save(SavedSong song, out SavedSong? saved)
    {
        saved = null;
        if (SongName.Normalize(song.Name, out _) is not { } name)
            return SongSaveResult.InvalidName;
        long id = 0;
        var result = Run(() =>
        {
            using var db = OpenForWriting();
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
            command.Parameters.AddWithValue("$slots", JsonSerializer.Serialize(song.Slots, SongSlotJson.Default.IReadOnlyListSongSlot));
            command.Parameters.AddWithValue("$saved", song.SavedUtc.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture));
            id = (long)command.ExecuteScalar()!;
            transaction.Commit();
            return SongSaveResult.Saved;
        });
        if (result == SongSaveResult.Saved)
            saved = song with { Id = id, Name = name };
        return result;
    }

    public SongSaveResult Rename(long id, string newName)
    {
        if (SongName.Normalize(newName, out _) is not { } name)
            return SongSaveResult.InvalidName;
        return Run(() =>
        {
            using var db = OpenForWriting();
            using var transaction = db.BeginTransaction();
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
        });
    }

    /// <summary><see cref="SongSaveResult.Saved"/> once the song is gone, <see cref="SongSaveResult.NotFound"/> when it was not there.</summary>
    public SongSaveResult Delete(long id) => Run(() =>
    {
        using var db = OpenForWriting();
        using var transaction = db.BeginTransaction();
        using var command = db.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM songs WHERE id = $id";
        command.Parameters.AddWithValue("$id", id);
        var removed = command.ExecuteNonQuery();
        transaction.Commit();
        return removed == 1 ? SongSaveResult.Saved : SongSaveResult.NotFound;
    });

    /// <summary>The song of that name (as <see cref="SongName.Comparer"/> compares), or null with why: none is called so, or the store cannot be read.</summary>
    public (SavedSong? Song, string? Problem) Find(string name, Func<int, bool> characterExists)
    {
        var listing = List(characterExists);
        if (listing.Problem is not null)
            return (null, listing.Problem);
        var wanted = SongName.Normalize(name, out _);
        return (wanted is null ? null : listing.Songs.FirstOrDefault(s => SongName.Comparer.Equals(s.Name, wanted)), null);
    }

    private static bool NameInUse(SqliteConnection db, SqliteTransaction transaction, string name, long? except)
    {
        using var command = db.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT id, name FROM songs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetInt64(0) != except && reader.GetValue(1) is string other && SongName.Comparer.Equals(other, name))
                return true;
        }
        return false;
    }

    /// <summary>The song of the current row, or why it cannot be one.</summary>
    private static (SavedSong? Song, string? Problem) ReadRow(SqliteDataReader reader, long id)
    {
        try
        {
            var name = reader.IsDBNull(1) ? null : reader.GetValue(1) as string;
            if (SongName.Normalize(name, out _) is not { } valid || valid != name)
                return (null, "has no usable name");
            var theme = reader.GetValue(2) is long t ? (GameModeName)t : GameModeName.none;
            if (theme is not (GameModeName.beat_normal or GameModeName.beat_horror))
                return (null, "has no beat theme");
            if (reader.GetValue(3) is not long variant || variant < 0 || variant > int.MaxValue)
                return (null, "has no loop variant");
            var slots = reader.GetValue(4) is string json ? JsonSerializer.Deserialize(json, SongSlotJson.Default.SongSlotArray) : null;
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

    /// <summary>
    /// Runs one use of the store: a damaged file is moved aside and the use tried once more on a fresh one; a file that
    /// is locked, read-only or otherwise unusable ends it with that result, logged.
    /// </summary>
    private SongSaveResult Run(Func<SongSaveResult> use)
    {
        try
        {
            try
            {
                return use();
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                var aside = MoveAside();
                Log.Error($"The saved songs were damaged ({TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}); moved to {aside} and started afresh");
                ready = false;
            }
            return use();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            var result = e is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } ? SongSaveResult.Busy
                : e is SqliteException { SqliteErrorCode: SqliteReadOnly } or UnauthorizedAccessException ? SongSaveResult.ReadOnly
                : SongSaveResult.Unavailable;
            Log.Error($"{MessageOf(result)} ({TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)})");
            return result;
        }
    }

    /// <summary>A read-only connection, or null when there is no file (nothing saved yet) or no table in it.</summary>
    private SqliteConnection? OpenForReading()
    {
        if (!File.Exists(Path))
            return null;
        var db = new SqliteConnection(readString);
        try
        {
            db.Open();
            if (CheckVersion(db) == 0 && !HasTable(db))
            {
                db.Dispose();
                return null;
            }
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    private SqliteConnection OpenForWriting()
    {
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        var db = new SqliteConnection(writeString);
        try
        {
            db.Open();
            if (!ready)
                Prepare(db);
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>The file's schema version; a file of a newer schema is left as it is and not used.</summary>
    private static int CheckVersion(SqliteConnection db)
    {
        using var version = db.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        var found = Convert.ToInt32(version.ExecuteScalar(), CultureInfo.InvariantCulture);
        if (found > SchemaVersion)
            throw new IOException($"{FileName} has schema version {found}, newer than this program's {SchemaVersion}");
        return found;
    }

    private static bool HasTable(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = 'songs'";
        return (long)command.ExecuteScalar()! > 0;
    }

    /// <summary>Creates the table in a new file.</summary>
    private void Prepare(SqliteConnection db)
    {
        if (CheckVersion(db) < SchemaVersion)
        {
            using var transaction = db.BeginTransaction();
            using var create = db.CreateCommand();
            create.Transaction = transaction;
            create.CommandText = CreateSchema + $"PRAGMA user_version = {SchemaVersion};";
            create.ExecuteNonQuery();
            transaction.Commit();
        }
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
