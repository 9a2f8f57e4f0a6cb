/*
 * Checks when the stage's beat clock starts, ticks, restarts and stops, by listening for its
 * boundary event while the host steps frames. Two times are compared throughout: the game time of
 * the frame in which the event arrived, and the stage's own moment for that boundary, which can
 * lie up to a frame earlier. The first placed character fires a boundary within the call itself,
 * so a test must register its listener after building the scene and before placing anyone.
 */
using Engine.Core;
using Engine.Tweening;
using JinglooBeat;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat;

public sealed class BeatClockTests : BeatTestBase
{
    /// <summary>
    /// Scaled game time of the frame that raised each boundary, not the ideal moment the stage
    /// keeps.
    /// </summary>
    private readonly List<double> boundaries = [];

    private void CountBoundaries() =>
        Stage.RegisterListener(EventID.StartBeatFrame, (_, _) => boundaries.Add(Time.ScaledTimeAsDouble));

    [Fact]
    public void The_first_character_starts_the_clock_in_the_same_call_and_removing_the_last_stops_it()
    {
        Build();
        CountBoundaries();
        Host.StepSeconds(1f);
        var placedAt = Time.ScaledTimeAsDouble;

        Place(0, 0);

        // One entry only, so the second stepped on the empty stage raised no boundary.
        Assert.Equal([placedAt], boundaries);
        Assert.True(Stage.isRestartBeatFrameCountdown);
        Assert.Equal(placedAt, Stage.BeatFrameMoment);
        Assert.Equal(CharacterBeatUIController.CharacterBeatState.Playing, Slots[0].currentState);
        Assert.Equal("TovikBeatNormal_0", Slots[0].audioObjectController!.audioSource!.Clip?.Name);
        Host.StepSeconds(3f);
        var ring = Screen.enduraceReplayImg!.FillAmount;
        // The ring empties over the period: 3 s into 9.6 s leaves 1 - 3 / 9.6, about 0.69.
        Assert.InRange(ring, 0.6f, 0.75f);

        // Selecting null takes the character out of the slot. The 20 s that follow would hold two
        // more boundaries if the clock still ran.
        Slots[0].CheckSelectBeat(null);
        Host.StepSeconds(20f);

        Assert.False(Stage.isRestartBeatFrameCountdown);
        Assert.Single(boundaries);
        Assert.Equal(1f, Screen.enduraceReplayImg.FillAmount, 2);
        Assert.False(Tweens.IsTweening(Screen.enduraceReplayImg));
        Assert.Null(Slots[0].audioObjectController!.audioSource!.Clip);
        Assert.Equal(CharacterBeatUIController.CharacterBeatState.Idle, Slots[0].currentState);

        Place(1, 1);
        Assert.Equal(2, boundaries.Count);
        // The new cycle counts from this placement and keeps nothing of the old grid.
        Assert.Equal(Time.ScaledTimeAsDouble, Stage.BeatFrameMoment);
    }

    [Fact]
    public void A_second_character_placed_two_seconds_in_waits_silent_for_the_next_boundary_and_starts_with_the_first()
    {
        Build();
        CountBoundaries();
        Place(0, 0);
        var start = Stage.BeatFrameMoment;
        Host.StepSeconds(2f);

        Place(1, 1);
        var second = Slots[1].audioObjectController!.audioSource!;
        Assert.Single(boundaries);
        Assert.Equal(CharacterBeatUIController.CharacterBeatState.Idle, Slots[1].currentState);
        Host.StepSeconds(1.6f);
        // Six of the 7.6 s it waits are left: the ring on its slot shows that share.
        Assert.True(Slots[1].waitRingObj!.ActiveInHierarchy);
        // The share is of the whole 9.6 s period: 6 / 9.6 is 0.625, while a share of this slot's
        // own 7.6 s wait would be about 0.79.
        Assert.InRange(Slots[1].waitRingImg!.FillAmount, 6.0f / 9.6f - 0.01f, 6.0f / 9.6f + 0.01f);
        Assert.False(Slots[0].waitRingObj!.ActiveInHierarchy);

        Assert.True(Host.StepUntil(() => boundaries.Count == 2));
        Host.Step();

        // The second boundary is counted from the first placement; the newcomer does not shift it.
        Assert.Equal(start + 9.6, Stage.BeatFrameMoment, 9);
        Assert.False(Slots[1].waitRingObj!.ActiveInHierarchy);
        Assert.InRange(boundaries[1] - Stage.BeatFrameMoment, 0, 1.0 / 60);
        Assert.Equal("MesraBeatNormal_0", second.Clip?.Name);
        Assert.True(second.IsPlaying);
        Assert.Equal(CharacterBeatUIController.CharacterBeatState.Playing, Slots[1].currentState);
        Assert.InRange(boundaries[1] - start - 2.0, 7.6 - 1e-4, 7.6 + 1.0 / 60);
    }

    /// <summary>
    /// Columns are the mode, the selected index, the remote periods and the period expected. Horror
    /// gives 6.857 s whatever the remote list holds. In normal mode an index outside the list gives
    /// 9.6 s: index -1 with only 8.0 listed shows that this is a default and not the first entry.
    /// </summary>
    public static TheoryData<GameModeName, int, float[], float> Periods => new()
    {
        { GameModeName.beat_normal, 0, [9.6f], 9.6f },
        { GameModeName.beat_normal, 2, [9.6f, 8.0f, 12.0f], 12.0f },
        { GameModeName.beat_horror, 2, [9.6f, 8.0f, 12.0f], 6.857f },
        { GameModeName.beat_horror, 0, [3.0f], 6.857f },
        { GameModeName.beat_normal, 3, [9.6f, 8.0f, 12.0f], 9.6f },
        { GameModeName.beat_normal, -1, [8.0f], 9.6f },
        { GameModeName.beat_normal, 0, [], 9.6f },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void The_period_belongs_to_the_theme_and_the_selected_loop_variant(GameModeName mode, int index, float[] periods, float expected)
    {
        Remote.beatNormalModeConfig = new() { IndexCharacterAudio = index, TimeResetBeatFollowIndexAudio = periods };
        Build(mode: mode);
        CountBoundaries();

        Place(0, 0);
        Assert.True(Host.StepUntil(() => boundaries.Count == 3));

        Assert.Equal(expected, Stage.CurrentBeatPeriod);
        // The float 9.6 widened to double is about 9.6000004, which would already fail the
        // nine-decimal check below, so the period is taken from the game's own conversion.
        var exact = JinglooBeatGameManager.ExactSeconds(expected);
        // Three boundaries span two periods; the event times may be off by a frame, the stage's
        // moment may not.
        Assert.Equal(2.0 * exact, boundaries[2] - boundaries[0], 1.0 / 60);
        Assert.Equal(boundaries[0] + 2.0 * exact, Stage.BeatFrameMoment, 9);
    }

    [Fact]
    public void Boundaries_stay_exactly_one_period_apart_when_the_frame_step_does_not_divide_the_period()
    {
        // 9.6 s is about 554.9 of these steps, so boundaries fall inside frames. Being half a step
        // late each time would add up to about 0.35 s over 40 periods, far beyond the one step
        // allowed at the end.
        const float step = 0.0173f;
        Build();
        CountBoundaries();
        var moments = new List<double>();
        Stage.RegisterListener(EventID.StartBeatFrame, (_, _) => moments.Add(Stage.BeatFrameMoment));
        EngineLoop.Step(step);

        Place(0, 0);
        while (boundaries.Count < 41)
            EngineLoop.Step(step);

        var period = 9.6;
        for (var k = 0; k < moments.Count; k++)
        {
            // The stage's moments must keep to the grid of the first one, whichever frame noticed
            // them.
            Assert.Equal(moments[0] + k * period, moments[k], 6);
            Assert.InRange(boundaries[k] - moments[k], -1e-5, step);
        }
        // A wait of one period from each late frame would have drifted by about half a step per boundary.
        Assert.InRange(boundaries[40] - boundaries[0] - 40 * period, -1e-5, step);
    }

    [Fact]
    public void Replay_all_restarts_the_cycle_now_and_every_loop_once_more()
    {
        Build();
        CountBoundaries();
        var replays = 0;
        Stage.RegisterListener(EventID.ReplayAllBeatFrame, (_, _) => replays++);
        Place(0, 0);
        Host.StepSeconds(4f);

        Stage.ReplayAllBeatFrame();

        Assert.Equal(2, boundaries.Count);
        Assert.Equal(1, replays);
        Assert.Equal(Time.ScaledTimeAsDouble, Stage.BeatFrameMoment);
        // The old cycle's boundary was due 5.6 s after the replay and must not come; the new one
        // is due at 9.6 s, between the 9 s checked here and the 10 s checked next.
        Host.StepSeconds(9f);
        Assert.Equal(2, boundaries.Count);
        Host.StepSeconds(1f);
        Assert.Equal(3, boundaries.Count);
    }

    [Fact]
    public void A_play_of_the_mode_is_counted_and_tracked_only_when_the_scene_plays_on_start()
    {
        Build(mode: GameModeName.beat_horror);

        Assert.Equal(GameModeName.beat_horror, Stage.gameMode);
        // The first play on fresh data is stored as 1, and the tracked event must carry the same
        // count.
        Assert.Equal(1, Data.GetGameModePlayInfoData(GameModeName.beat_horror).timesPlay);
        Assert.Contains(Recorder.Events, e => e.Name == "select_mode" && e.Parameters.Contains(("times", 1)));
    }
}
