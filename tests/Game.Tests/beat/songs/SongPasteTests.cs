/*
 * Runs songs through the built beat screen by its three ways in: copying from the song list,
 * pasting from the clipboard, and dropping a file on the window. BuildWith has to come first in
 * each test, because it unlocks characters, points the list at a database in a temporary folder
 * and starts collecting toasts. The tests then compare what stands on the stage, and what the
 * toasts say, with the song that went in.
 */
using Engine.Core;
using JinglooBeat;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat.Songs;

/// <summary>COPY in the song list and PASTE in the top bar, and song files dropped on the window, on the built beat screen.</summary>
public sealed class SongPasteTests : BeatTestBase
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "jingloo-song-paste-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> toasts = [];
    private SongListMenu list = null!;
    private SongPaste paste = null!;

    public override void Dispose()
    {
        base.Dispose();
        // Pooled connections keep the database file open, which can block deleting the folder, so
        // they are closed first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private void BuildWith(params int[] unlocked)
    {
        // This runs before the screen starts, so the list never works on any store but the
        // temporary one and the unlocked characters are there from the first frame.
        Build(beforeStart: () =>
        {
            foreach (var key in unlocked)
                Data.UnlockCharacterBeat(key, GameModeName.beat_normal);
            list = Screen.GetComponent<SongListMenu>()!;
            list.store = new SongStore(Path.Combine(folder, SongStore.FileName));
            paste = Screen.GetComponent<SongPaste>()!;
        });
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, payload) => toasts.Add(payload![0]!.ToString()!));
    }

    private void Settle()
    {
        // The store answers on another thread and the list takes the answer in a later frame, so
        // this waits for the work and then steps, until nothing is outstanding. A store that hangs
        // fails the test after 30 seconds.
        while (list.IsWaitingOnStore)
        {
            Assert.True(list.StoreWork.Wait(TimeSpan.FromSeconds(30)), "the song store did not answer");
            Host.Step();
        }
    }

    /// <summary>
    /// Lists the occupied slots in slot order. An empty slot gets index -1 and is filtered out, so
    /// an empty array means an empty stage.
    /// </summary>
    private (int Slot, int Character, bool Muted)[] StageNow() =>
        [.. Slots.Select((s, i) => (i, s.currentSelectBeatItemUI?.Index ?? -1, s.isMute)).Where(s => s.Item2 >= 0)];

    private void ClearStage()
    {
        Screen.ReplayBeatBtnClick();
        Host.Step();
        Assert.Empty(StageNow());
    }

    [Fact]
    public void A_song_copied_from_the_list_pastes_back_onto_the_stage_from_the_top_bar()
    {
        BuildWith(0, 1, 2);
        list.store!.Save(new SavedSong(0, "Trio", GameModeName.beat_normal, 0,
            [new SongSlot(0, 2, false, false), new SongSlot(1, 0, true, false), new SongSlot(3, 1, false, false)], DateTime.UtcNow), out _);
        list.Open();
        Settle();
        Tap(list.rows[0].copyBtn!);
        var code = Host.Clipboard.Text!;
        Assert.Equal(SongCode.Encode(list.Songs[0]), code);
        Assert.Equal($"Copied {code}: PASTE it on a stage", list.messageTxt!.Value);
        list.Close();

        Tap(paste.pasteBtn!);
        // Slots, characters and mutes all return, but the toast below names PastedName, not
        // "Trio", since a code carries no name.
        Assert.Equal([(0, 2, false), (1, 0, true), (3, 1, false)], StageNow());
        Assert.Contains($"Playing '{SongCode.PastedName}'", toasts);
    }

    [Fact]
    public void A_pasted_code_waits_for_the_next_boundary_while_others_sing()
    {
        BuildWith(0, 1);
        Place(2, 1);
        Host.Clipboard.Text = SongCode.Encode(new SavedSong(0, "", GameModeName.beat_normal, 0, [new SongSlot(0, 0, false, false)], default));
        var first = Stage.BeatFrameMoment;
        // Moves off the boundary, so that the paste lands in the middle of a period and has to
        // wait.
        Host.Step(30);
        paste.PasteBtnClick();
        Assert.NotNull(list.PendingSong);
        // Until the boundary the old singer stays alone; afterwards the pasted song replaces the
        // whole stage, so slot 2 is empty again.
        Assert.Equal([(2, 1, false)], StageNow());
        Assert.True(Host.StepUntil(() => list.PendingSong is null));
        Assert.Equal([(0, 0, false)], StageNow());
        Assert.True(Stage.BeatFrameMoment > first);
    }

    [Theory]
    [InlineData(null, SongPaste.EmptyClipboardMessage)]
    [InlineData("a shopping list", SongCode.NotACodeMessage)]
    [InlineData("horror", "That song is for the horror stage: play it there")]
    [InlineData("unknown", SongPaste.UnknownCharacterMessage)]
    public void A_code_the_stage_cannot_play_is_told_in_a_toast_and_changes_nothing(string? clipboard, string toast)
    {
        BuildWith(0, 1);
        Place(1, 1);
        // Attribute arguments must be constants, so two keywords stand for codes built here.
        // Character 200 fits in a code, which makes the stage, not the decoder, refuse it.
        Host.Clipboard.Text = clipboard switch
        {
            "horror" => SongCode.Encode(new SavedSong(0, "", GameModeName.beat_horror, 0, [new SongSlot(0, 0, false, false)], default)),
            "unknown" => SongCode.Encode(new SavedSong(0, "", GameModeName.beat_normal, 0, [new SongSlot(0, 200, false, false)], default)),
            _ => clipboard,
        };
        using var log = new LogCapture();
        paste.PasteBtnClick();
        // The extra frames would reveal a second toast or a late change to the stage.
        Host.Step(10);
        Assert.Equal([toast], toasts);
        Assert.Null(list.PendingSong);
        Assert.Equal([(1, 1, false)], StageNow());
        Assert.Contains($"Song code pasted, refused: {toast}", log.Texts);
    }

    [Fact]
    public void A_song_file_dropped_on_the_window_plays_under_its_name_and_other_files_are_left_alone()
    {
        BuildWith(0, 1);
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "night out.jbsong");
        File.WriteAllText(file, """
            {"version":1,"name":"Duo","theme":"beat_normal","loopVariant":0,
             "slots":[{"slot":4,"character":1,"muted":false,"soloed":false},{"slot":5,"character":0,"muted":false,"soloed":true}]}
            """);
        var picture = Path.Combine(folder, "cat.png");
        File.WriteAllText(picture, "not a song");

        Host.Input.DropFiles(picture);
        Host.Step();
        Assert.Equal(["Only .jbsong song files can be dropped here"], toasts);
        Assert.Empty(StageNow());

        Host.Input.DropFiles(file);
        Host.Step();
        // Slot 4 reads as muted although its file says otherwise, because the solo on slot 5
        // silences the others.
        Assert.Equal([(4, 1, true), (5, 0, false)], StageNow());
        Assert.Same(Slots[5], Stage.CharacterBeatPlayOnly);
        Assert.Contains("Playing 'Duo'", toasts);

        File.WriteAllText(file, "{\"version\":1,");
        // With Duo removed first, an empty stage afterwards proves that the broken file put
        // nothing on it.
        ClearStage();
        Host.Input.DropFiles(file);
        Host.Step();
        Assert.Equal(SongFile.NotASongMessage, toasts[^1]);
        Assert.Empty(StageNow());
    }
}
