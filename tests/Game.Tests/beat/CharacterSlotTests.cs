/*
 * Drives the character slots of the beat stage through solo, mute, removal, variant choice and
 * waiting for the clock. A test sets any remote value or random seed it needs, calls Build, then
 * uses Place, which hands a palette icon straight to a slot without pointer input. It then calls
 * the slot's button handlers directly and reads the outcome from Slots, Stage and the skeletons.
 * Checks made without a host step in between require the effect to happen inside the call itself;
 * slides and clock boundaries need simulated time to pass first.
 */
using Engine.Core;
using Engine.Graphics;
using JinglooBeat;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat;

public sealed class CharacterSlotTests : BeatTestBase
{
    /// <summary>
    /// 100/255 is about 0.39 per channel. Alpha is 1, so comparing a silhouette with this colour
    /// also proves that it is visible.
    /// </summary>
    private static readonly Color Grey = new(100f / 255f, 100f / 255f, 100f / 255f, 1f);

    /// <summary>
    /// Reads the audio player's own flag, which is separate from the slot's isMute; the tests
    /// compare both, so a slot whose flag and sound disagree fails.
    /// </summary>
    private bool Muted(int slot) => Slots[slot].audioObjectController!.Mute;

    /// <summary>(muted flag, player muted, main skeleton alpha, silhouette alpha) of every slot.</summary>
    private (bool Flag, bool Player, float Main, float Silhouette)[] MuteStates() =>
        [.. Slots.Select(s => (s.isMute, s.audioObjectController!.Mute,
            s.spineUIAnimationController!.spineSkeleton!.Color.A, s.spineUIAnimationControllerFake!.spineSkeleton!.Color.A))];

    /// <summary>
    /// Puts characters 0 to 2 on the slots of the same number and leaves the rest empty. Build has
    /// to come first, because Slots is an empty array until then.
    /// </summary>
    private void PlaceThree()
    {
        Build();
        Place(0, 0);
        Place(1, 1);
        Place(2, 2);
    }

    [Fact]
    public void Soloing_a_slot_mutes_every_other_occupied_slot_and_shows_them_as_grey_figures()
    {
        PlaceThree();

        Slots[0].HeadphoneBtnClick();

        Assert.Same(Slots[0], Stage.CharacterBeatPlayOnly);
        Assert.True(Slots[0].isPlayAlone);
        Assert.Same(Slots[0].headphoneOffSprite, Slots[0].headphoneIconImg!.Sprite);
        // Slot 0 stays audible with its main figure, while slots 1 and 2 swap to the silhouette.
        // The remaining Slots.Length - 3 entries are empty slots, which a solo must leave unmuted.
        Assert.Equal([(false, false, 1f, 0f), (true, true, 0f, 1f), (true, true, 0f, 1f), .. Enumerable.Repeat((false, false, 1f, 0f), Slots.Length - 3)], MuteStates());
        Assert.Equal(Grey, Slots[1].spineUIAnimationControllerFake!.spineSkeleton!.Color);
        Assert.Same(Slots[1].soundOffSprite, Slots[1].soundIconImg!.Sprite);
    }

    /// <summary>
    /// Every row starts with slot 0 already soloed. In the third row the sound button of B ends the
    /// solo and unmutes B, but C keeps its mute: [false, false, true]. In the fourth, A is muted
    /// and still soloed, so all three are silent.
    /// </summary>
    public static TheoryData<string, bool[], bool[], int> SoloCombinations => new()
    {
        // Action, then the muted flags of slots 0..2, which are soloed, and the soloed slot (-1 for none).
        { "solo A, then solo A again", [false, false, false], [false, false, false], -1 },
        { "solo A, then solo B", [true, false, true], [false, true, false], 1 },
        { "solo A, then the sound button of B", [false, false, true], [false, false, false], -1 },
        { "solo A, then the sound button of A", [true, true, true], [true, false, false], 0 },
    };

    [Theory]
    [MemberData(nameof(SoloCombinations))]
    public void Solo_and_mute_combine_as_the_player_expects(string action, bool[] muted, bool[] soloed, int playOnly)
    {
        PlaceThree();
        // The "solo A" that opens each action string happens here, so the switch performs only the
        // second half.
        Slots[0].HeadphoneBtnClick();

        switch (action)
        {
            case "solo A, then solo A again":
                Slots[0].HeadphoneBtnClick();
                break;
            case "solo A, then solo B":
                Slots[1].HeadphoneBtnClick();
                break;
            case "solo A, then the sound button of B":
                Slots[1].SoundBtnOnClick();
                break;
            // Takes the remaining row, the sound button of A. A new row needs its own case, or it
            // would run this one.
            default:
                Slots[0].SoundBtnOnClick();
                break;
        }

        Assert.Equal(muted, Slots.Take(3).Select(s => s.isMute));
        Assert.Equal(muted, Enumerable.Range(0, 3).Select(Muted));
        Assert.Equal(soloed, Slots.Take(3).Select(s => s.isPlayAlone));
        Assert.Same(playOnly < 0 ? null : Slots[playOnly], Stage.CharacterBeatPlayOnly);
    }

    [Fact]
    public void A_newcomer_while_a_slot_is_soloed_arrives_muted_as_a_grey_figure()
    {
        Build();
        Place(0, 0);
        // The solo starts while slot 1 is still empty, so the mute checked below can come only
        // from the placement.
        Slots[0].HeadphoneBtnClick();

        Place(1, 1);

        Assert.True(Slots[1].isMute);
        Assert.True(Muted(1));
        Assert.False(Slots[1].isPlayAlone);
        Assert.Equal(0f, Slots[1].spineUIAnimationController!.spineSkeleton!.Color.A);
        Assert.Equal(Grey, Slots[1].spineUIAnimationControllerFake!.spineSkeleton!.Color);
    }

    /// <summary>
    /// Case 0 removes with the X button and case 1 with a press on the figure; both must leave the
    /// same state.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Removing_the_soloed_character_ends_the_solo_for_everybody_first(int removal)
    {
        PlaceThree();
        Slots[0].HeadphoneBtnClick();

        if (removal == 0)
            Slots[0].XBtnClick();
        else
            Slots[0].OnPointerDownMainClick();

        // No step has run since the removal, so the solo must already be over and slots 1 and 2
        // audible again. Three characters minus one leaves a count of 2.
        Assert.Null(Stage.CharacterBeatPlayOnly);
        Assert.False(Slots[0].HaveBeat);
        Assert.False(Slots[0].isPlayAlone);
        Assert.Equal([false, false], Slots.Skip(1).Take(2).Select(s => s.isMute));
        Assert.Equal([false, false], new[] { Muted(1), Muted(2) });
        Assert.Equal(2, Stage.currentCharacterBeatCount);
    }

    [Fact]
    public void Removing_a_character_gives_its_icon_back_and_slides_the_empty_figure_in_again()
    {
        Build();
        Place(0, 0);
        Host.Step(2);
        Assert.True(Icon(0).IsSelected);
        Assert.Equal(CharacterBeatUIController.SelectedIconTint, Icon(0).iconImg!.Color);
        Assert.True(Slots[0].controlObj!.ActiveSelf);
        Assert.Equal("character0", Slots[0].spineUIAnimationController!.spineSkeleton!.skeletonDataAsset!.Name);
        Assert.Equal("S0", Slots[0].spineUIAnimationController!.spineSkeleton!.Skeleton!.Skin!.Name);

        Slots[0].XBtnClick();
        // After 0.1 s the figure is still more than 100 units short of its shown height; the
        // further 1.5 s lets the slide finish.
        Host.StepSeconds(0.1f);
        Assert.True(Slots[0].characterSpineRect!.AnchoredPosition.Y < CharacterBeatUIController.ShownCharacterY - 100f);
        Host.StepSeconds(1.5f);

        Assert.False(Icon(0).IsSelected);
        Assert.Equal(Color.White, Icon(0).iconImg!.Color);
        Assert.False(Slots[0].controlObj!.ActiveSelf);
        Assert.Equal(CharacterBeatUIController.ShownCharacterY, Slots[0].characterSpineRect!.AnchoredPosition.Y, 1);
        // "empty" is the roster's default skeleton, which stands in a slot without a character.
        Assert.Equal("empty", Slots[0].spineUIAnimationController!.spineSkeleton!.skeletonDataAsset!.Name);
        Assert.Equal("idle", Slots[0].spineUIAnimationController!.spineSkeleton!.AnimationState!.GetCurrent(0)?.Animation.Name);
        Assert.Equal(0, Stage.currentCharacterBeatCount);
    }

    [Fact]
    public void A_character_dropped_back_during_the_slide_keeps_its_figure_and_sings()
    {
        Build();
        Place(0, 0);
        Host.Step(2);
        Slots[0].XBtnClick();
        // Three frames leave the slide still running when the next character arrives.
        Host.Step(3);

        Place(0, 1);
        // Two seconds outlast the slide, so a completion left over from the removal would show
        // here by bringing back the empty figure or its idle animation.
        Host.StepSeconds(2f);

        Assert.Equal("character1", Slots[0].spineUIAnimationController!.spineSkeleton!.skeletonDataAsset!.Name);
        Assert.Equal("animation", Slots[0].spineUIAnimationController!.spineSkeleton!.AnimationState!.GetCurrent(0)?.Animation.Name);
        Assert.Equal(1f, Slots[0].spineUIAnimationController!.spineSkeleton!.Color.A);
    }

    [Fact]
    public void A_pending_idle_request_does_not_stop_a_character_that_starts_singing()
    {
        Build();
        Place(0, 0);
        // Removal and placement follow each other without a step, so whatever the removal defers
        // runs when slot 1 already has its character.
        Slots[0].XBtnClick();
        Place(1, 1);

        Host.StepSeconds(2f);

        Assert.Equal("animation", Slots[1].spineUIAnimationController!.spineSkeleton!.AnimationState!.GetCurrent(0)?.Animation.Name);
        Assert.Equal(CharacterBeatUIController.CharacterBeatState.Playing, Slots[1].currentState);
    }

    [Fact]
    public void A_waiting_newcomer_breathes_idle_until_the_clock_starts_its_song()
    {
        Build();
        Place(0, 0);
        Host.StepSeconds(1f);

        Place(1, 1);
        // The first drop starts a 9.6 s period. The newcomer arrives at about 1 s and is still
        // waiting at 2.5 s; the 8 s below lead to 10.5 s, past the boundary.
        Host.StepSeconds(1.5f);

        Assert.Equal("idle", Slots[1].spineUIAnimationController!.spineSkeleton!.AnimationState!.GetCurrent(0)?.Animation.Name);
        Host.StepSeconds(8f);
        Assert.Equal("animation", Slots[1].spineUIAnimationController!.spineSkeleton!.AnimationState!.GetCurrent(0)?.Animation.Name);
    }

    [Theory]
    [InlineData(-1, "TovikBeatNormal_0")]
    [InlineData(2, "TovikBeatNormal_2")]
    public void The_normal_theme_plays_the_selected_variant_and_variant_zero_for_a_negative_index(int index, string clip)
    {
        // Set before Build, with one period for each of the three normal variants. Clips are named
        // after the sound and variant, so index 2 gives TovikBeatNormal_2 and -1 falls back to
        // TovikBeatNormal_0.
        Remote.beatNormalModeConfig = new() { IndexCharacterAudio = index, TimeResetBeatFollowIndexAudio = [9.6f, 9.6f, 9.6f] };
        Build();

        Place(0, 0);

        Assert.Equal(clip, Slots[0].audioObjectController!.audioSource!.Clip?.Name);
    }

    [Fact]
    public void The_horror_theme_sings_its_second_animation_in_its_skin_and_draws_a_clip_anew_at_every_boundary()
    {
        // Seeding makes the draws repeatable. Twelve fair draws from two clips would miss one of
        // them about once in 2048 runs.
        Rng.Seed(3);
        Build(mode: GameModeName.beat_horror);
        var clips = new List<string>();
        // Heard after the slots, which registered first: the clip each boundary chose.
        Stage.RegisterListener(EventID.StartBeatFrame, (_, _) => clips.Add(Slots[0].audioObjectController!.audioSource!.Clip!.Name));

        Place(0, 0);
        Assert.True(Host.StepUntil(() => clips.Count == 12));

        // The draw order is random, so the distinct names are sorted before the comparison.
        Assert.Equal(["TovikBeatHorror_0", "TovikBeatHorror_1"], clips.Distinct().Order());
        Assert.Equal("S1", Slots[0].spineUIAnimationController!.spineSkeleton!.Skeleton!.Skin!.Name);
        Assert.Equal("animation2", Slots[0].spineUIAnimationController!.spineSkeleton!.AnimationState!.GetCurrent(0)?.Animation.Name);
    }

    [Fact]
    public void Removing_a_character_while_the_clock_runs_stops_only_its_loop()
    {
        Build();
        Place(0, 0);
        Place(1, 1);
        // Ten seconds is past the first 9.6 s period, so the removal falls into a later one.
        Host.StepSeconds(10f);

        Slots[0].XBtnClick();
        Host.Step();

        Assert.Null(Slots[0].audioObjectController!.audioSource!.Clip);
        Assert.True(Slots[1].audioObjectController!.IsPlaying);
        // One character is left, so the clock must go on; it stops when the stage is emptied.
        Assert.True(Stage.isRestartBeatFrameCountdown);
    }

    [Fact]
    public void Remove_all_empties_every_slot_and_stops_the_clock()
    {
        Build();
        Place(0, 0);
        // Slot 1 stays empty between the two characters, so clearing must not end at the first
        // gap.
        Place(2, 2);

        Stage.RemoveAllBeat();

        Assert.All(Slots, s => Assert.False(s.HaveBeat));
        Assert.Equal(0, Stage.currentCharacterBeatCount);
        Assert.False(Stage.isRestartBeatFrameCountdown);
        Assert.All(Screen.listSelectBeatItemControl.Values, i => Assert.False(i.IsSelected));
    }
}
