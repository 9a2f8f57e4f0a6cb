/*
 * Captures the characters placed on the stage into a SavedSong, writes it to an SQLite store and
 * puts it back, comparing slot, character, mute and solo. A test first calls BuildWithSongs, which
 * creates the stage and sets the list and its store; the other helpers rely on that. Saving and
 * listing are answered by a worker, so Settle follows those clicks, while StepSeconds moves the
 * beat clock. A load onto an empty stage takes effect within the click; one onto a singing stage
 * waits for the next boundary.
 */
using Engine.Core;
using JinglooBeat;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat.Songs;

/// <summary>Saving the stage as a song and loading it back through the song list, on an offline stage of four slots.</summary>
public sealed class StageSongTests : BeatTestBase
{
    /// <summary>
    /// Seconds from one beat boundary to the next. Widened to double, 9.6f is about 9.60000038, so
    /// comparisons of moments need a little slack.
    /// </summary>
    private const float Period = 9.6f;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives every case its own
    /// database and no song leaks into another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "jingloo-stage-song-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> toasts = [];
    /// <summary>
    /// Set inside BuildWithSongs; using it or Settle before that call throws a null reference.
    /// </summary>
    private SongListMenu list = null!;

    public override void Dispose()
    {
        // The stage goes first, then the pooled SQLite connections, which would keep the database
        // file open and can make the delete fail. The folder may not exist if no store was ever
        // written.
        base.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private void BuildWithSongs(params int[] unlocked)
    {
        // Unlocks and the replacement store are handed over in the callback, so they are in place
        // before the stage starts and the list works on the temporary file.
        Build(beforeStart: () =>
        {
            foreach (var key in unlocked)
                Data.UnlockCharacterBeat(key, GameModeName.beat_normal);
            list = Screen.GetComponent<SongListMenu>()!;
            list.store = new SongStore(Path.Combine(folder, SongStore.FileName));
        });
        // Registered after Build, so toasts raised while building are not recorded. The text is
        // taken from the first payload element.
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, payload) => toasts.Add(payload![0]!.ToString()!));
    }

    private void StepSeconds(double seconds)
    {
        // Counts scaled game time, not real time. Whole frames are stepped, so it may overshoot by
        // up to one frame, and zero seconds steps none.
        var end = Time.ScaledTimeAsDouble + seconds;
        while (Time.ScaledTimeAsDouble < end)
            Host.Step();
    }

    /// <summary>
    /// Lets the list take up every result of its store, which runs off the frame: waits for the worker, then steps one
    /// frame, as often as results lead to further uses; so the frames stepped do not hang on the worker's speed.
    /// </summary>
    private void Settle()
    {
        while (list.IsWaitingOnStore)
        {
            Assert.True(list.StoreWork.Wait(TimeSpan.FromSeconds(30)), "the song store did not answer");
            Host.Step();
        }
    }

    /// <summary>
    /// The index is taken before empty slots are filtered out, so it stays the real slot number:
    /// with slots 0, 1 and 3 filled, the last entry says 3, not 2. An empty slot gets character -1
    /// and is dropped.
    /// </summary>
    private (int Slot, int Character, bool Muted, bool Soloed)[] StageNow() =>
        [.. Slots.Select((s, i) => (i, s.currentSelectBeatItemUI?.Index ?? -1, s.isMute, s.isPlayAlone)).Where(s => s.Item2 >= 0)];

    /// <summary>Three singers, the second muted; saved as "Trio", then the stage is cleared.</summary>
    private SavedSong SaveTrioAndClear()
    {
        Place(0, 2);
        Place(1, 0);
        Place(3, 1);
        Slots[1].SoundBtnOnClick();
        StepSeconds(1.0);
        list.Open();
        list.SaveBtnClick();
        Settle();
        // The proposed name is read only after Settle, because the save click has to hear from the
        // store first.
        Assert.Equal("My song 1", list.nameField!.Value);
        // Emptied so that the typed text alone becomes the name.
        list.nameField.SetValue("");
        Host.Input.Type("Trio");
        Host.Step();
        list.ConfirmBtnClick();
        Settle();
        var song = Assert.Single(list.Songs);
        list.Close();
        // The replay button serves here to clear the stage; the frame after it lets the removal
        // finish before the check.
        Screen.ReplayBeatBtnClick();
        Host.Step();
        Assert.Empty(StageNow());
        return song;
    }

    [Fact]
    public void A_saved_stage_loads_back_onto_an_empty_stage_all_singing_from_one_boundary()
    {
        BuildWithSongs(0, 1, 2);
        var song = SaveTrioAndClear();
        Assert.Equal("Trio", song.Name);
        // Slot 2 was empty and leaves no entry, so the saved list has three slots, not four.
        Assert.Equal([new SongSlot(0, 2, false, false), new SongSlot(1, 0, true, false), new SongSlot(3, 1, false, false)], song.Slots);

        StepSeconds(0.5);
        list.LoadBtnClick(song);
        // No frame is stepped between the click and this check: with nobody singing, the song is
        // applied at once and the boundary moves to the present moment.
        Assert.Equal([(0, 2, false, false), (1, 0, true, false), (3, 1, false, false)], StageNow());
        Assert.Equal(Time.ScaledTimeAsDouble, Stage.BeatFrameMoment);
        Assert.All(Slots.Where(s => s.HaveBeat), s => Assert.Equal(CharacterBeatUIController.CharacterBeatState.Playing, s.currentState));
        // The slots are already in the Playing state, but their audio sources are checked a frame
        // later.
        Host.Step();
        Assert.All(Slots.Where(s => s.HaveBeat), s => Assert.True(s.audioObjectController!.audioSource!.IsPlaying));
        Assert.Contains("Playing 'Trio'", toasts);
    }

    [Fact]
    public void A_song_loaded_while_others_sing_takes_the_stage_on_the_next_boundary()
    {
        BuildWithSongs(0, 1, 2, 3);
        var song = SaveTrioAndClear();
        Place(2, 3);
        // The boundary from which character 3 sings. Two seconds later the stage is inside the 9.6
        // second period, so the load must stay pending and leave slot 2 alone.
        var first = Stage.BeatFrameMoment;
        StepSeconds(2.0);
        list.LoadBtnClick(song);
        Assert.Same(song, list.PendingSong);
        Assert.Equal([(2, 3, false, false)], StageNow());
        // The slack of 1e-6 covers the rounding of the float period, about 4e-7, so the loop does
        // not run on past the boundary it waits for.
        while (Stage.BeatFrameMoment < first + Period - 1e-6)
            Host.Step();
        Assert.Null(list.PendingSong);
        Assert.Equal([(0, 2, false, false), (1, 0, true, false), (3, 1, false, false)], StageNow());
        // The clock kept its grid: the song started on the boundary itself.
        Assert.Equal(first + Period, Stage.BeatFrameMoment, 6);
        Assert.True(Stage.isRestartBeatFrameCountdown);
        Assert.All(Slots.Where(s => s.HaveBeat), s => Assert.Equal(CharacterBeatUIController.CharacterBeatState.Playing, s.currentState));
    }

    [Fact]
    public void An_empty_stage_is_not_saved()
    {
        BuildWithSongs(0);
        list.Open();
        list.SaveBtnClick();
        Settle();
        list.ConfirmBtnClick();
        Settle();
        // The store is read directly with a predicate that accepts everything, so an empty result
        // means nothing was written, not that a filter hid it.
        Assert.Empty(list.store!.List(_ => true).Songs);
        Assert.Equal("Put a character on the stage first", list.messageTxt!.Value);
    }

    [Fact]
    public void A_solo_is_saved_and_loaded_as_a_solo()
    {
        BuildWithSongs(0, 1);
        Place(0, 0);
        Place(2, 1);
        Slots[2].HeadphoneBtnClick();
        // Capture and Apply are called directly, so neither the store nor the boundary wait plays
        // a part.
        var song = StageSong.Capture(Screen, "solo");
        Assert.Equal([new SongSlot(0, 0, false, false), new SongSlot(2, 1, false, true)], song.Slots);
        Screen.ReplayBeatBtnClick();
        Host.Step();
        StageSong.Apply(Screen, song);
        // Slot 0 was saved unmuted yet comes back muted: the solo in slot 2 silences it. Capture
        // therefore stores the player's own mute, not the one a solo causes.
        Assert.Equal([(0, 0, true, false), (2, 1, false, true)], StageNow());
        Assert.Same(Slots[2], Stage.CharacterBeatPlayOnly);
    }

    [Fact]
    public void Locked_characters_of_a_song_stay_off_the_stage_until_unlocked()
    {
        BuildWithSongs(0, 1, 2);
        // Character 3 is not among the unlocked 0, 1 and 2, so the song is part playable: slot 0
        // loads and slot 1 stays empty.
        var song = new SavedSong(0, "locked", GameModeName.beat_normal, 0, [new SongSlot(0, 0, false, false), new SongSlot(1, 3, false, false)], DateTime.UtcNow);
        Assert.Equal([3], StageSong.LockedCharacters(Screen, song));
        list.LoadBtnClick(song);
        Assert.Equal([(0, 0, false, false)], StageNow());
        Assert.Contains(toasts, t => t.Contains("1 locked characters wait until unlocked", StringComparison.Ordinal));

        Data.UnlockCharacterBeat(3, GameModeName.beat_normal);
        // The icon is initialised again after the unlock, before the song is loaded a second time.
        Icon(3).Init(3, Icon(3).CharacterResourceInfo);
        list.LoadBtnClick(song);
        // Character 0 is singing by now, so the second load waits for a boundary. One full period
        // reaches the next one from any point.
        StepSeconds(Period);
        Assert.Equal([(0, 0, false, false), (1, 3, false, false)], StageNow());
    }

    [Fact]
    public void The_song_list_shows_only_readable_songs_of_the_theme()
    {
        BuildWithSongs(0);
        // One song fails on its theme, one on an unknown character, and one passes. The store
        // numbers them in order of saving, which is why the message below speaks of song 2.
        list.store!.Save(new SavedSong(0, "night", GameModeName.beat_horror, 0, [new SongSlot(0, 0, false, false)], DateTime.UtcNow), out _);
        list.store.Save(new SavedSong(0, "gone", GameModeName.beat_normal, 0, [new SongSlot(0, 9, false, false)], DateTime.UtcNow), out _);
        list.store.Save(new SavedSong(0, "day", GameModeName.beat_normal, 0, [new SongSlot(0, 0, false, false)], DateTime.UtcNow), out _);
        using var log = new LogCapture();
        list.Open();
        Settle();
        // Logged once the listing is in, with the count it shows.
        Assert.Contains("Song list opened: 1 songs", log.Texts);
        Assert.Equal(["day"], list.Songs.Select(s => s.Name));
        Assert.StartsWith("Saved song 2 skipped: it names character 9", list.messageTxt!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_locked_store_says_so_in_the_list_and_the_frames_go_on_meanwhile()
    {
        BuildWithSongs(0);
        list.store!.Save(new SavedSong(0, "Trio", GameModeName.beat_normal, 0, [new SongSlot(0, 0, false, false)], DateTime.UtcNow), out _);
        // Without pooling, disposing this connection really closes the file instead of parking it
        // in a pool.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={list.store.Path};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // Takes the lock at once rather than at the first write, and holds it until the
            // connection is disposed at the end of the test.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }
        var frame = Time.FrameCount;

        list.Open();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Settle would block the frame thread on the worker; this loop keeps stepping instead, so
        // the frame count can show that the game was not held up.
        while (list.IsWaitingOnStore)
        {
            Assert.True(DateTime.UtcNow < deadline, "the song store did not answer");
            Host.Step();
        }

        // The store waited for the lock on its worker while the frames went on.
        Assert.True(Time.FrameCount > frame + 1);
        Assert.Empty(list.Songs);
        Assert.Equal(SongStore.BusyMessage, list.messageTxt!.Value);
    }
}
