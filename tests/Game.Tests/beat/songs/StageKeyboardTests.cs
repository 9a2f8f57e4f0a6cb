/*
 * Drives the stage by simulated key presses and checks slots, solo and recorder afterwards.
 * BuildWithKeyboard fills slots 0, 1 and 3 and leaves slot 2 empty; Press then holds the keys for
 * one host step and releases them for another. Number keys count from 1, so D1 acts on slot 0 and
 * D2 on slot 1.
 */
using Engine.Core;
using JinglooBeat;

namespace Game.Tests.Beat.Songs;

/// <summary>Keyboard play on the offline stage: the keys press the same buttons a click would.</summary>
public sealed class StageKeyboardTests : BeatTestBase
{
    private SongRecorder recorder = null!;
    private SongListMenu list = null!;

    private void BuildWithKeyboard()
    {
        Build();
        recorder = Screen.GetComponent<SongRecorder>()!;
        list = Screen.GetComponent<SongListMenu>()!;
        Place(0, 0);
        Place(1, 1);
        Place(3, 2);
        Host.Step();
    }

    private void Press(params Key[] keys)
    {
        // The keys go down together, so Shift is held when the number arrives. The step after the
        // release lets the same key count as a new press next time.
        foreach (var key in keys)
            Host.Input.PressKey(key);
        Host.Step();
        foreach (var key in keys)
            Host.Input.ReleaseKey(key);
        Host.Step();
    }

    [Fact]
    public void Number_keys_mute_and_shift_numbers_solo_their_slot()
    {
        BuildWithKeyboard();
        Press(Key.D1);
        Assert.True(Slots[0].isMute);
        Assert.True(Slots[0].audioObjectController!.audioSource!.Mute);
        Press(Key.D1);
        Assert.False(Slots[0].isMute);

        Press(Key.LeftShift, Key.D2);
        Assert.Same(Slots[1], Stage.CharacterBeatPlayOnly);
        // A solo works by muting the other filled slots.
        Assert.Equal([true, false, true], new[] { Slots[0].isMute, Slots[1].isMute, Slots[3].isMute });
        Press(Key.RightShift, Key.D2);
        Assert.Null(Stage.CharacterBeatPlayOnly);
        Assert.All(new[] { Slots[0], Slots[1], Slots[3] }, s => Assert.False(s.isMute));

        // An empty slot's key does nothing.
        Press(Key.D3);
        Assert.False(Slots[2].HaveBeat);
    }

    [Theory]
    [InlineData(Key.Delete)]
    [InlineData(Key.Backspace)]
    public void Delete_or_backspace_then_a_number_sends_that_character_back(Key key)
    {
        BuildWithKeyboard();
        Press(key);
        Press(Key.D2);
        Assert.False(Slots[1].HaveBeat);
        Assert.False(Icon(1).IsSelected);
        // The number was used up by the removal and didn't toggle the mute as well.
        Assert.False(Slots[1].isMute);
        // The removal was one key press only: the next number mutes again.
        Press(Key.D1);
        Assert.True(Slots[0].HaveBeat);
        Assert.True(Slots[0].isMute);
    }

    [Fact]
    public void R_records_and_space_replays()
    {
        BuildWithKeyboard();
        Press(Key.R);
        Assert.Equal(SongRecorderState.Armed, recorder.State);
        Press(Key.R);
        Assert.Equal(SongRecorderState.Idle, recorder.State);
        Press(Key.Space);
        Assert.DoesNotContain(Slots, s => s.HaveBeat);
    }

    [Fact]
    public void Keys_do_nothing_while_a_page_or_an_ad_is_over_the_stage()
    {
        BuildWithKeyboard();
        list.popupObj!.SetActive(true);
        Press(Key.D1);
        Press(Key.Space);
        list.popupObj.SetActive(false);
        Screen.howToPlayObj!.SetActive(true);
        Press(Key.D1);
        Screen.howToPlayObj.SetActive(false);
        // Stopped time blocks the keys too, with no page open.
        Time.TimeScale = 0f;
        Press(Key.D1);
        Time.TimeScale = 1f;
        // One D1 getting through would leave slot 0 muted, and a Space would empty the three
        // filled slots.
        Assert.False(Slots[0].isMute);
        Assert.Equal(3, Slots.Count(s => s.HaveBeat));
    }
}
