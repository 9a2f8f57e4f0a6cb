/*
 * Checks when tweens start, advance and finish, counted in frames of a sixtieth of a second. Most
 * tests tween the shared value field, which starts at 0 for each test, and step the host to a
 * frame where the result is easy to work out. Values in mid-course are compared with a tolerance,
 * end values exactly, because a tween must land on its end and not merely near it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTimingTests : EngineTestBase
{
    private float value;

    /// <summary>
    /// The getter reads the field only when the tween asks for its start, so a test may set value
    /// beforehand or during a delay.
    /// </summary>
    private Tween TweenValue(float end, float duration) =>
        Tweens.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_move_lands_exactly_on_its_end_on_the_frame_its_duration_runs_out()
    {
        var transform = new GameObject("mover").Transform;
        transform.Position = new Vector3(0.3f, 0.1f, 0f);
        var end = new Vector3(3.7f, -2.9f, 1.1f);
        var tween = transform.TweenMove(end, 0.5f).SetEase(Ease.OutBack);

        // Half a second is 30 frames: the tween is still active after 29 and done after the next.
        // The coordinates have no exact binary form, so equality shows that the end is reached
        // without a rounding error.
        Host.Step(29);
        Assert.True(tween.IsActive);
        Assert.NotEqual(end, transform.Position);

        Host.Step();
        Assert.Equal(end, transform.Position);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_started_during_a_frame_first_advances_on_the_next_frame()
    {
        Tween? fromUpdate = null;
        var driver = new GameObject("driver").AddComponent<TweenDriver>();
        // The ??= starts the tween in the first Update only; later frames keep the same one.
        driver.EachUpdate = () => fromUpdate ??= TweenValue(1f, 1f);
        Tween? fromCallback = null;
        // Lasts a single frame, so its callback starts another tween while tweens are being
        // updated.
        TweenValue(1f, 1f / 60f).OnComplete(() => fromCallback = TweenValue(1f, 1f));

        Host.Step();
        // Both have been started within this frame, yet no time is counted for them until the next
        // one.
        Assert.Equal(0f, fromUpdate!.Elapsed);
        Assert.Equal(0f, fromCallback!.Elapsed);

        Host.Step();
        Assert.Equal(1f / 60f, fromUpdate.Elapsed, 6);
        Assert.Equal(1f / 60f, fromCallback.Elapsed, 6);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var tween = TweenValue(20f, 0.5f).SetDelay(0.5f);
        Host.Step(15);
        // Changed halfway through the 30 frames of delay, so the tween must start from 10 and not
        // from the 0 present when it was made. Fifteen frames into its run it is at 10 + 10 × 0.5
        // = 15.
        value = 10f;

        Host.Step(15);
        Assert.Equal(10f, value, 3);
        Assert.Equal(0f, tween.Elapsed, 3);

        Host.Step(15);
        Assert.Equal(15f, value, 3);
        Host.Step(15);
        Assert.Equal(20f, value);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0f)]
    public void Two_loops_replay_or_come_back_and_complete_once(LoopType type, float atOneAndAHalfLoops, float final)
    {
        var completed = 0;
        TweenValue(1f, 0.5f).SetLoops(2, type).OnComplete(() => completed++);

        // A loop takes 30 frames, so the checks fall on frame 15, frame 45 in the middle of the
        // second loop, and frame 60 at its end. Restart finishes at 1, while a yoyo is back at 0.
        Host.Step(15);
        Assert.Equal(0.5f, value, 3);
        Host.Step(30);
        Assert.Equal(atOneAndAHalfLoops, value, 3);
        Assert.Equal(0, completed);

        Host.Step(15);
        Assert.Equal(final, value);
        // Another second passes to show that completion is not reported again.
        Host.Step(60);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_yoyo_runs_its_ease_backwards_on_the_way_back()
    {
        TweenValue(1f, 0.5f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        Host.Step(15);
        Assert.Equal(0.75f, value, 3);
        // Frame 45 is halfway back and mirrors frame 15, so OutQuad gives 0.75 again. Easing
        // afresh from 1 to 0 would give 0.25.
        Host.Step(30);
        Assert.Equal(0.75f, value, 3);
    }

    [Fact]
    public void Infinite_loops_run_until_killed()
    {
        var completed = 0;
        // A count of -1 means no last loop; the 10 seconds stepped below cover 40 loops.
        var tween = TweenValue(1f, 0.25f).SetLoops(-1).OnComplete(() => completed++);
        Host.StepSeconds(10f);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completed);

        // Without a last loop, only completing by hand brings the value to its end and reports
        // completion.
        tween.Kill(complete: true);
        Assert.Equal(1f, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_speed_based_tween_lasts_distance_over_speed()
    {
        value = 2f;
        // The 5 is a speed here: (12 - 2) / 5 is 2 seconds, or 120 frames, and after 60 of them
        // the value is 2 + 5 = 7.
        var tween = TweenValue(12f, 5f).SetSpeedBased();
        Host.Step(60);
        Assert.Equal(7f, value, 3);
        Host.Step(59);
        Assert.True(tween.IsActive);
        Host.Step();
        Assert.Equal(12f, value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void At_time_scale_zero_only_unscaled_tweens_run()
    {
        var scaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        // SetUpdate(true) makes the tween ignore the time scale, its delay included: 0.25 + 0.5
        // seconds fit into the second stepped below.
        TweenValue(1f, 0.5f).SetUpdate(true).SetDelay(0.25f);
        Time.TimeScale = 0f;

        Host.StepSeconds(1f);
        Assert.Equal(1f, value);
        Assert.Equal(0f, scaled);
        // The scaled tween is held up but not ended, so it is the one still counted.
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_paused_tween_holds_until_played_again()
    {
        var tween = TweenValue(1f, 1f);
        Host.Step(30);
        tween.Pause();
        // Without the pause these 30 frames would have finished the tween. Paused time does not
        // count, so 30 frames remain after Play.
        Host.Step(30);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0.5f, value, 3);

        tween.Play();
        Host.Step(30);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_curve_ease_shapes_the_progress_and_the_end_is_still_exact()
    {
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(t => t * t);

        Host.StepSeconds(0.5f);
        // Half the time gives 0.5² = 0.25 of the way to 10.
        Assert.Equal(2.5f, value, 2);
        Host.StepSeconds(0.5f);
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive);
    }
}
