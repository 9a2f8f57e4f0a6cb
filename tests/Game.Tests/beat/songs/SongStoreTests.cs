/*
 * Exercises the song database in a temporary folder, one per test, since the test framework makes
 * a new instance for each. Songs normally go in and out through the store, which answers with
 * result codes and messages. Where a test needs a state the store would refuse to create, it
 * writes to the file itself through a separate connection. Those tests then check that the store
 * skips, refuses or moves aside what it cannot use, and that good songs stay readable.
 */
using JinglooBeat;
using Microsoft.Data.Sqlite;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat.Songs;

/// <summary>The song database on a temporary folder: round trips, names as plain data, damaged rows and files.</summary>
public sealed class SongStoreTests : IDisposable
{
    private static readonly DateTime Saved = new(2026, 12, 25, 9, 0, 0, DateTimeKind.Utc);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "jingloo-songdb-tests", Guid.NewGuid().ToString("N"));
    private readonly SongStore store;

    public SongStoreTests() => store = new SongStore(Path.Combine(folder, SongStore.FileName));

    public void Dispose()
    {
        // Pooled connections keep the file open, so they are closed before the folder is deleted.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Without slots the song gets character 3 in slot 0, for tests that care only about the name.
    /// </summary>
    private static SavedSong Song(string name, params SongSlot[] slots) =>
        new(0, name, GameModeName.beat_normal, 1, slots.Length == 0 ? [new SongSlot(0, 3, false, false)] : slots, Saved);

    /// <summary>
    /// Plays the part of the game's character list: keys below 20 exist, so character 42 in a row
    /// below is a lost one.
    /// </summary>
    private static bool Exists(int key) => key < 20;

    /// <summary>
    /// Saves a song that must be accepted and returns it as stored, with its id and its cleaned-up
    /// name.
    /// </summary>
    private SavedSong Saved1(SavedSong song)
    {
        Assert.Equal(SongSaveResult.Saved, store.Save(song, out var saved));
        return saved!;
    }

    /// <summary>
    /// Runs SQL past the store's own checks. The connection is not pooled, so it leaves no handle
    /// on the file once it is disposed.
    /// </summary>
    private void Raw(string sql)
    {
        using var db = new SqliteConnection($"Data Source={store.Path};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void Save_list_rename_and_delete_round_trip()
    {
        var song = Song("  Sunset jam ", new SongSlot(1, 0, false, false), new SongSlot(3, 5, true, false), new SongSlot(5, 7, false, true));
        var saved = Saved1(song);
        Saved1(Song("another"));
        var listed = store.List(Exists).Songs;
        // The spaces around the name are gone, and the song saved second comes first.
        Assert.Equal(["another", "Sunset jam"], listed.Select(s => s.Name));
        var back = listed[1];
        Assert.Equal((saved.Id, GameModeName.beat_normal, 1, Saved), (back.Id, back.Theme, back.LoopVariant, back.SavedUtc));
        Assert.Equal(song.Slots, back.Slots);

        Assert.Equal(SongSaveResult.Saved, store.Rename(saved.Id, "Night jam"));
        Assert.Equal("Night jam", store.Find("night JAM", Exists).Song!.Name);
        Assert.Equal(SongSaveResult.Saved, store.Delete(saved.Id));
        // Changing an id that is no longer there is reported as NotFound, not taken as a success.
        Assert.Equal(SongSaveResult.NotFound, store.Delete(saved.Id));
        Assert.Equal(SongSaveResult.NotFound, store.Rename(saved.Id, "gone"));
        Assert.Equal(["another"], store.List(Exists).Songs.Select(s => s.Name));
        Assert.Empty(store.List(Exists).Skipped);
    }

    [Fact]
    public void Names_in_use_in_any_letter_case_are_refused_for_save_and_rename()
    {
        var first = Saved1(Song("Jam"));
        var second = Saved1(Song("Other"));
        Assert.Equal(SongSaveResult.NameTaken, store.Save(Song("JAM"), out _));
        Assert.Equal(SongSaveResult.NameTaken, store.Rename(second.Id, "jam"));
        // A song's own name does not count as taken, so changing only its letter case is allowed.
        Assert.Equal(SongSaveResult.Saved, store.Rename(first.Id, "JAM"));
        Assert.Equal(2, store.List(Exists).Songs.Count);
    }

    /// <summary>
    /// SQLite's own NOCASE folds ASCII letters alone, which would miss all of these. "Straße" also
    /// needs one letter to match two, and the last pair differs in composition, not in case.
    /// </summary>
    [Theory]
    [InlineData("Über", "über")]
    [InlineData("ΣΟΦΊΑ", "σοφία")]
    [InlineData("Straße", "STRASSE")]
    [InlineData("Ü", "U\u0308")]
    public void Names_that_differ_only_in_the_case_or_the_normal_form_of_any_script_are_one_name(string first, string second)
    {
        Saved1(Song(first));
        var other = Saved1(Song("other"));

        Assert.Equal(SongSaveResult.NameTaken, store.Save(Song(second), out _));
        Assert.Equal(SongSaveResult.NameTaken, store.Rename(other.Id, second));
        // The lookup ignores case and form, yet the name comes back as first saved.
        Assert.Equal(first, store.Find(second, Exists).Song!.Name);
    }

    [Fact]
    public void A_name_is_kept_in_its_composed_form_and_a_broken_surrogate_is_refused()
    {
        Assert.Equal("Über", Saved1(Song("U\u0308ber")).Name);

        // These two are the halves of the pair that makes the note emoji: a high surrogate with no
        // low one after it, then a low one with no high one before it. The whole pair is accepted
        // at the end.
        Assert.Equal(SongSaveResult.InvalidName, store.Save(Song("beat \ud83c"), out _));
        Assert.Equal(SongSaveResult.InvalidName, store.Save(Song("\udfb5 beat"), out _));
        SongName.Normalize("a\ud83cb", out var problem);
        Assert.Equal("A song name cannot hold broken characters", problem);
        Assert.Equal("🎵", SongName.Normalize("🎵", out _));
    }

    [Fact]
    public void A_file_another_program_holds_locked_is_reported_busy_not_empty()
    {
        Saved1(Song("Trio"));
        using var other = new SqliteConnection($"Data Source={store.Path};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // The lock lasts until the other connection is disposed at the end of the test, so
            // every call below meets it.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }

        var listing = store.List(Exists);
        var find = store.Find("Trio", Exists);

        // The message is what sets a locked file apart from one with no songs, as the list is
        // empty in both cases.
        Assert.Equal(SongStore.BusyMessage, listing.Problem);
        Assert.Empty(listing.Songs);
        Assert.Equal((null, SongStore.BusyMessage), find);
        Assert.Equal(SongSaveResult.Busy, store.Save(Song("more"), out _));
        Assert.Equal(SongSaveResult.Busy, store.Delete(1));
    }

    [ImmutableFileFact]
    public void A_read_only_file_lists_its_songs_and_refuses_changes_as_read_only()
    {
        Saved1(Song("Trio"));
        // Closes connections opened while the file could still be written, so that the new store
        // has to open it in its read-only state.
        SqliteConnection.ClearAllPools();
        Assert.True(ImmutableFileFactAttribute.SetImmutable(store.Path, true));
        try
        {
            var fresh = new SongStore(store.Path);
            Assert.Equal(["Trio"], fresh.List(Exists).Songs.Select(s => s.Name));
            Assert.Null(fresh.List(Exists).Problem);
            Assert.Equal(SongSaveResult.ReadOnly, fresh.Save(Song("more"), out _));
            Assert.Equal(SongStore.ReadOnlyMessage, SongStore.MessageOf(SongSaveResult.ReadOnly));
        }
        finally
        {
            // Must run even when an assert fails, or Dispose could not delete the folder.
            ImmutableFileFactAttribute.SetImmutable(store.Path, false);
        }
    }

    [Fact]
    public void Reading_a_folder_with_no_song_file_creates_none()
    {
        Assert.Empty(store.List(Exists).Songs);
        // Neither a song nor a problem: a missing file simply means that nothing has been saved
        // yet.
        Assert.Equal((null, null), store.Find("Trio", Exists));
        Assert.False(File.Exists(store.Path));
    }

    [Theory]
    [InlineData("'; DROP TABLE songs; --")]
    [InlineData("../../etc/passwd")]
    [InlineData("C:\\Windows\\system32")]
    [InlineData("Ünïcødé 🎵 \"quoted\" %s {0}")]
    public void Any_text_is_only_a_name(string name)
    {
        Saved1(Song(name));
        Assert.Equal(name, Assert.Single(store.List(Exists).Songs).Name);
        // Still the single database file, so a name that looks like a path created nothing beside
        // it.
        Assert.Equal(["songs.db"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The last name has 41 characters, one more than the longest allowed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("line\nbreak")]
    [InlineData("tab\there")]
    [InlineData("12345678901234567890123456789012345678901")]
    public void Unusable_names_are_refused(string name)
    {
        Assert.Equal(SongSaveResult.InvalidName, store.Save(Song(name), out _));
        Assert.Null(SongName.Normalize(name, out var problem));
        Assert.NotNull(problem);
    }

    /// <summary>
    /// The slots text goes into the SQL as it stands, quotes included. In order: no JSON, slot 9
    /// out of range, one slot used twice, two solos, a lost character and a JSON null. The row for
    /// character 42 leaves out both flags and still gets the character message, so missing flags
    /// are no damage.
    /// </summary>
    [Theory]
    [InlineData("'not json'", "damaged slots")]
    [InlineData("'[{\"Slot\":9,\"Character\":1,\"Muted\":false,\"Soloed\":false}]'", "damaged slots")]
    [InlineData("'[{\"Slot\":1,\"Character\":1},{\"Slot\":1,\"Character\":2}]'", "damaged slots")]
    [InlineData("'[{\"Slot\":1,\"Character\":1,\"Soloed\":true},{\"Slot\":2,\"Character\":2,\"Soloed\":true}]'", "damaged slots")]
    [InlineData("'[{\"Slot\":1,\"Character\":42}]'", "names character 42, which no longer exists")]
    [InlineData("'null'", "damaged slots")]
    public void A_damaged_row_or_a_lost_character_is_skipped_with_a_message(string slots, string problem)
    {
        Saved1(Song("good"));
        Raw($"INSERT INTO songs (name, theme, loop_variant, slots, saved_utc) VALUES ('bad', 1, 0, {slots}, '2026-12-25T09:00:00.000Z')");
        var listing = store.List(Exists);
        // One bad row does not cost the others: the good song is listed and the bad one is
        // reported once.
        Assert.Equal(["good"], listing.Songs.Select(s => s.Name));
        Assert.Contains(problem, Assert.Single(listing.Skipped), StringComparison.Ordinal);
    }

    /// <summary>
    /// The empty slot list is valid, so in each row the named column is the one thing that can be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("INSERT INTO songs (name, theme, loop_variant, slots, saved_utc) VALUES ('t', 3, 0, '[]', '2026-12-25T09:00:00.000Z')", "no beat theme")]
    [InlineData("INSERT INTO songs (name, theme, loop_variant, slots, saved_utc) VALUES ('v', 1, -2, '[]', '2026-12-25T09:00:00.000Z')", "no loop variant")]
    [InlineData("INSERT INTO songs (name, theme, loop_variant, slots, saved_utc) VALUES ('d', 1, 0, '[]', 'yesterday')", "no save time")]
    [InlineData("INSERT INTO songs (name, theme, loop_variant, slots, saved_utc) VALUES (x'00ff', 1, 0, '[]', '2026-12-25T09:00:00.000Z')", "no usable name")]
    public void A_row_with_a_bad_column_is_skipped(string insert, string problem)
    {
        Saved1(Song("good"));
        Raw(insert);
        var listing = store.List(Exists);
        Assert.Single(listing.Songs);
        Assert.Contains(problem, Assert.Single(listing.Skipped), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_moved_aside_and_a_fresh_one_started()
    {
        Directory.CreateDirectory(folder);
        // Long enough to be read as a database file, but without the header of one.
        File.WriteAllText(store.Path, new string('x', 4096));
        Saved1(Song("fresh"));
        Assert.Single(store.List(Exists).Songs);
        // The old content is kept under a new name beside the fresh database, not overwritten.
        Assert.Single(Directory.GetFiles(folder, "songs.damaged-*.db"));
    }

    [Fact]
    public void The_schema_version_is_kept_and_a_newer_file_is_left_alone()
    {
        Saved1(Song("kept"));
        Raw("PRAGMA user_version");
        using (var db = new SqliteConnection($"Data Source={store.Path};Pooling=False"))
        {
            db.Open();
            using var command = db.CreateCommand();
            command.CommandText = "PRAGMA user_version";
            // SQLite returns integers as long, so the constant is cast to compare as the same
            // type.
            Assert.Equal((long)SongStore.SchemaVersion, command.ExecuteScalar());
        }
        Raw("PRAGMA user_version = 7");
        // A new store is made after each version change, so each one meets the file as it then
        // stands.
        var newer = new SongStore(store.Path);
        Assert.Equal(SongSaveResult.Unavailable, newer.Save(Song("lost"), out _));
        Assert.Empty(newer.List(Exists).Songs);
        Raw("PRAGMA user_version = 1");
        // With the version back at 1 the first song is intact and the refused one is absent, so
        // the newer file was not written to.
        Assert.Equal(["kept"], new SongStore(store.Path).List(Exists).Songs.Select(s => s.Name));
    }
}
