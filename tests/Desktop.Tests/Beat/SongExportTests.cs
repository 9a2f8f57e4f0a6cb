/*
 * Runs the real program with `--export-song` and checks what it leaves behind: exit code, printed
 * text and the written file. Each test that needs a song first puts it into the data folder's
 * database through `SongStore`, in the test process, so the program started afterwards finds it by
 * name. The WAV results are read back with `StereoMix`, song files with `SongFile`. Exit code 0
 * means exported, 1 a valid request that could not be met, 2 a refused command line.
 */
using Desktop.Tests.Program;
using JinglooBeat;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Beat;

/// <summary>--export-song renders a song of the data folder's database offline, without a window.</summary>
public sealed class SongExportTests : IDisposable
{
    private readonly ProgramProcess program = new();

    public void Dispose()
    {
        // Pooled SQLite connections can keep the database file open after the store is done with
        // it, so they are closed before the program's own cleanup.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        program.Dispose();
    }

    /// <summary>
    /// Asserts that the save succeeded, so a broken setup fails here and not later as a missing
    /// song in the export.
    /// </summary>
    private void SaveSong(string name, GameModeName theme, params SongSlot[] slots)
    {
        var store = new SongStore(Path.Combine(program.DataFolder, SongStore.FileName));
        Assert.Equal(SongSaveResult.Saved, store.Save(new SavedSong(0, name, theme, 0, slots, DateTime.UtcNow), out _));
    }

    [Fact]
    public void A_saved_song_renders_for_the_periods_asked_as_wav_and_opus()
    {
        SaveSong("Trio", GameModeName.beat_normal, new SongSlot(1, 0, false, false), new SongSlot(3, 1, false, false), new SongSlot(5, 2, true, false));
        var wav = program.PathOf("trio.wav");
        var run = program.Run("--export-song", wav, "--song", "trio", "--periods", "2");
        Assert.True(run.ExitCode == 0, run.Errors);
        // 9.6 s at 48,000 frames a second is 460,800 frames, twice that 921,600. The song was
        // asked for as 'trio' but is reported under its stored name: the lookup ignores case.
        Assert.Contains("Wrote 'Trio' (2 periods of 9.6 s, 921600 frames)", run.Output);
        var mix = StereoMix.Read(wav);
        Assert.Equal(2 * 460_800, mix.Samples.Length);
        // The loops start on the file's first sample, fading in from silence: no silence before them.
        Assert.Contains(mix.Samples.Take(96), s => s != 0f);
        // Two loops of exactly one period each: past their fade-in, the second period repeats the first.
        Assert.True(mix.Rms(0, 460_800) > 1e-3);
        // Compares frames 1,920 (40 ms) to 460,799 with those 460,800 later. The loudness check
        // before it matters, since two silent periods would also agree.
        Assert.True(mix.MaxDifference(0, 460_800, 1920, 460_800) < 1e-5f);

        var opus = program.PathOf("trio.opus");
        Assert.Equal(0, program.Run("--export-song", opus, "--song", "Trio").ExitCode);
        // An Ogg stream starts with these four bytes; only the path's extension asked for this
        // format.
        Assert.Equal("OggS"u8.ToArray(), File.ReadAllBytes(opus)[..4]);
        Assert.Contains("Wrote 'Trio' (1 period of 9.6 s, 460800 frames)", program.Run("--export-song", wav, "--song", "Trio", "--periods", "1").Output);
    }

    /// <summary>Forty periods of 9.6 s (a single-precision 9.6 would make it a sample longer): exactly 40 × 460,800 samples.</summary>
    [Fact]
    public void A_long_export_is_exactly_the_periods_asked_long()
    {
        SaveSong("Long", GameModeName.beat_normal, new SongSlot(0, 0, false, false), new SongSlot(2, 1, false, false));
        var wav = program.PathOf("long.wav");
        // The float nearest 9.6 is about 0.00000038 too large: over 40 periods that adds 0.73 of a
        // frame, enough to round up to one more, while over two periods it adds only 0.04 and
        // would go unnoticed.
        var run = program.Run("--export-song", wav, "--song", "Long", "--periods", "40");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(40 * 460_800, StereoMix.Read(wav).Samples.Length);
    }

    [Fact]
    public void A_song_exported_as_a_song_file_reads_back_as_the_saved_song()
    {
        SaveSong("Duo", GameModeName.beat_horror, new SongSlot(2, 4, false, true), new SongSlot(6, 1, false, false));
        var file = program.PathOf("duo.jbsong");
        var run = program.Run("--export-song", file, "--song", "duo");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains($"Wrote 'Duo' as a song file to {file}", run.Output);
        var (song, problem) = SongFile.Read(file);
        Assert.Null(problem);
        Assert.Equal(("Duo", GameModeName.beat_horror, 0), (song!.Name, song.Theme, song.LoopVariant));
        // Slot order counts here, and the first slot has just one of its two flags set, so swapped
        // flags would show.
        Assert.Equal([new SongSlot(2, 4, false, true), new SongSlot(6, 1, false, false)], song.Slots);
    }

    [Fact]
    public void A_missing_song_or_a_bad_command_line_is_an_error()
    {
        var missing = program.Run("--export-song", program.PathOf("x.wav"), "--song", "nothing");
        Assert.Equal(1, missing.ExitCode);
        Assert.Contains("no saved song called 'nothing'", missing.Errors);
        Assert.Equal(2, program.Run("--export-song", program.PathOf("x.wav")).ExitCode);
        Assert.Equal(2, program.Run("--song", "x").ExitCode);
        // No song 'x' is saved either, yet the code is 2 and not 1: the command line is judged
        // before the song is looked up.
        Assert.Equal(2, program.Run("--export-song", program.PathOf("x.wav"), "--song", "x", "--periods", "0").ExitCode);
    }

    [Fact]
    public void A_song_in_a_locked_store_is_reported_busy_not_missing()
    {
        SaveSong("Trio", GameModeName.beat_normal, new SongSlot(1, 0, false, false));
        // Without pooling, disposing this connection really closes it, which also ends the open
        // transaction and its lock.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(program.DataFolder, SongStore.FileName)};Pooling=False");
        other.Open();
        using var begin = other.CreateCommand();
        // Takes the lock at once, where a plain BEGIN would wait for the first statement that
        // needs it. It is held for the whole export run below.
        begin.CommandText = "BEGIN EXCLUSIVE";
        begin.ExecuteNonQuery();

        var run = program.Run("--export-song", program.PathOf("x.wav"), "--song", "Trio");

        Assert.Equal(1, run.ExitCode);
        // A missing song also exits with 1, so only the message tells the two cases apart.
        Assert.Contains($"JinglooBeat: {SongStore.BusyMessage} (in {program.DataFolder})", run.Errors);
        Assert.DoesNotContain("no saved song", run.Errors);
    }
}
