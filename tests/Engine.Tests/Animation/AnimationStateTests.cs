/*
 * Tests how an animation state plays entries on numbered tracks: event order, loop counting,
 * queued entries, cross-fades, time scales and clearing. A test builds a state over the figure's
 * data, starts entries, then moves time with Update and checks the current entry or what was
 * heard. Listeners append to one shared list, so the order of strings in it is the order in which
 * events were raised. Setting an animation raises nothing by itself; the start event comes with a
 * later Update, which leaves time to attach listeners to the returned entry.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

using Animation = Engine.Animation.Animation;

public sealed class AnimationStateTests
{
    private readonly TestFigure figure = new();
    /// <summary>
    /// Shared by state and entry listeners. xUnit creates a new instance of the class for each
    /// test, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    private AnimationState NewState()
    {
        var state = new AnimationState(figure.Data);
        // Entry listeners run before this one: the expected order has "swing step" ahead of "state
        // step".
        state.Event += (entry, e) => heard.Add($"state {e.Name}");
        return state;
    }

    /// <summary>
    /// Returns the same entry so that a call can wrap SetAnimation or AddAnimation and still keep
    /// the result.
    /// </summary>
    private TrackEntry Listen(TrackEntry entry, string label)
    {
        entry.Start += _ => heard.Add($"{label} start");
        entry.Complete += _ => heard.Add($"{label} complete");
        entry.End += _ => heard.Add($"{label} end");
        entry.Event += (_, e) => heard.Add($"{label} {e.Name}");
        return entry;
    }

    [Fact]
    public void Events_come_in_order_start_user_event_complete_and_end_on_replace()
    {
        var state = NewState();
        Listen(state.SetAnimation(0, "swing", false)!, "swing");
        // Start has not been raised yet, otherwise the listeners attached after SetAnimation would
        // miss it.
        Assert.Empty(heard);

        // Swing lasts 1 s with its event at 0.5 s: the first update stops at 0.4 s, before the
        // event, and the second reaches 1.1 s, crossing both the event and the end.
        state.Update(0.4f);
        state.Update(0.7f);
        Listen(state.SetAnimation(0, figure.Lift, true), "lift");
        state.Update(0.1f);

        Assert.Equal(["swing start", "swing step", "state step", "swing complete", "swing end", "lift start"], heard);
    }

    [Fact]
    public void A_loop_completes_at_every_loop_end_and_raises_its_event_each_time_while_a_single_play_completes_once()
    {
        var state = NewState();
        var loops = 0;
        state.SetAnimation(0, figure.Swing, true).Complete += _ => loops++;
        var once = 0;
        state.SetAnimation(1, figure.Lift, false).Complete += _ => once++;
        // 36 steps of 0.1 s give 3.6 s: swing ends loops at 1, 2 and 3 s and raises its event at
        // 0.5, 1.5, 2.5 and 3.5 s, while lift ends once at 2 s. Stopping well between boundaries
        // keeps rounding from changing the counts.
        for (var i = 0; i < 36; i++)
            state.Update(0.1f);

        Assert.Equal(3, loops);
        Assert.Equal(1, once);
        Assert.Equal(4, heard.Count(h => h == "state step"));

        // One long step spanning several loops still counts each of them.
        state.Update(2.2f);
        // From 3.6 s to 5.8 s the loop ends at 4 and 5 s are crossed in a single update, taking
        // the count from 3 to 5.
        Assert.Equal(5, loops);
    }

    [Fact]
    public void Unknown_name_gives_null_and_keeps_the_current_entry()
    {
        var state = NewState();
        var swing = state.SetAnimation(0, figure.Swing, true);
        Assert.Null(state.SetAnimation(0, "missing", true));
        Assert.Same(swing, state.GetCurrent(0));
    }

    [Fact]
    public void A_queued_entry_begins_after_its_delay_carrying_the_overshoot()
    {
        var state = NewState();
        Listen(state.SetAnimation(0, figure.Lift, true), "lift");
        var swing = Listen(state.AddAnimation(0, figure.Swing, false, 0.5f), "swing");
        state.Update(0.4f);
        Assert.Equal("lift", state.GetCurrent(0)!.Animation.Name);

        // Lift has now played 0.6 s against a delay of 0.5 s, so swing starts with the 0.1 s left
        // over instead of losing it.
        state.Update(0.2f);
        Assert.Same(swing, state.GetCurrent(0));
        Assert.Equal(0.1f, swing.TrackTime, 4);
        Assert.Equal(["lift start", "lift end", "swing start"], heard);
    }

    [Fact]
    public void A_queued_entry_without_delay_follows_the_current_loop_end()
    {
        var state = NewState();
        state.SetAnimation(0, figure.Swing, true);
        state.Update(1.3f);
        // A delay of 0 waits for the end of the running loop. Added at 1.3 s, lift takes over at 2
        // s: swing is still current at 1.9 s and gone at 2.1 s.
        var lift = state.AddAnimation(0, figure.Lift, true, 0f);
        state.Update(0.6f);
        Assert.Equal("swing", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.2f);
        Assert.Same(lift, state.GetCurrent(0));
    }

    [Fact]
    public void Mixing_cross_fades_linearly_from_the_previous_entry()
    {
        var state = NewState();
        var skeleton = new Skeleton(figure.Data);
        var hold = new Animation("hold", 1f).Rotate(figure.Arm, (0f, 80f));
        state.SetAnimation(0, hold, true);
        state.Update(0.1f);
        var zero = new Animation("zero", 1f).Rotate(figure.Arm, (0f, 0f));
        // The mix duration is set after the switch but before the next update, and still governs
        // the fade.
        state.SetAnimation(0, zero, true).MixDuration = 0.4f;

        // Halfway through the 0.4 s fade the arm is halfway from 80 to 0 degrees. The next update
        // passes the end of the fade, and the previous entry is let go.
        state.Update(0.2f);
        state.Apply(skeleton);
        Assert.Equal(40f, skeleton.FindBone("arm")!.Rotation, 3);

        state.Update(0.3f);
        state.Apply(skeleton);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Null(state.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void Time_scales_of_state_and_entry_multiply()
    {
        var state = NewState();
        var entry = state.SetAnimation(0, figure.Lift, true);
        entry.TimeScale = 0.5f;
        state.TimeScale = 3f;
        state.Update(0.2f);
        // 0.2 s × 3 × 0.5 = 0.3 s.
        Assert.Equal(0.3f, entry.TrackTime, 4);
    }

    [Fact]
    public void Clearing_ends_entries_and_drops_the_queue()
    {
        var state = NewState();
        Listen(state.SetAnimation(0, figure.Swing, true), "swing");
        Listen(state.AddAnimation(0, figure.Lift, true, 0.1f), "lift");
        Listen(state.SetAnimation(2, figure.Lift, true), "top");
        // Cleared before any update, swing is heard to end without having started, and the queued
        // lift is dropped without raising anything.
        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        state.Update(1f);
        state.ClearTracks();

        Assert.Equal(["swing end", "top start", "top end"], heard);
        Assert.Equal(0, state.TrackCount);
    }
}
