/*
 * Checks how tweens end: by running out, by being killed singly, by target or all at once, by
 * losing their object, or by throwing. Callbacks write to a shared journal, so the tests can
 * compare which notices came and in what order, while the values array holds what each tween has
 * set. Most tests step the host part of the way, end the tweens, then compare journal, values and
 * Tweens.ActiveCount.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenLifetimeTests : EngineTestBase
{
    private readonly List<string> journal = [];
    private readonly float[] values = new float[3];

    /// <summary>
    /// Runs its slot from 0 to 1 in one second, so after n frames the value is n / 60. Both notices
    /// carry the slot number, which lets the journal tell the tweens apart.
    /// </summary>
    private Tween TweenSlot(int slot, object target) =>
        Tweens.To(() => values[slot], v => values[slot] = v, 1f, 1f)
            .SetEase(Ease.Linear)
            .SetTarget(target)
            .OnComplete(() => journal.Add($"complete {slot}"))
            .OnKill(() => journal.Add($"kill {slot}"));

    [Fact]
    public void Completion_runs_once_after_the_last_update_and_before_the_kill_notice()
    {
        // 0.05 seconds is three frames. No ease is set, and the expected values show the default
        // to be OutQuad: 1 - (2/3)² is 0.56 and 1 - (1/3)² is 0.89. The seven further steps would
        // expose a repeated notice.
        Tweens.To(() => values[0], v => values[0] = v, 1f, 0.05f)
            .OnUpdate(() => journal.Add($"update {values[0]:0.##}"))
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));
        Host.Step(10);
        Assert.Equal(["update 0.56", "update 0.89", "update 1", "complete", "kill"], journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_target_stops_only_that_targets_tweens(bool complete)
    {
        var a = new object();
        var b = new object();
        TweenSlot(0, a);
        TweenSlot(1, a);
        TweenSlot(2, b);
        Host.Step(30);

        // Kill returns how many tweens it ended, here the two that share target a.
        Assert.Equal(2, Tweens.Kill(a, complete));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Equal(complete ? 1f : 0.5f, values[0], 3);
        // Each tween gets its completion and its kill notice together before the next one's turn;
        // a plain kill gives no completion.
        Assert.Equal(complete ? ["complete 0", "kill 0", "complete 1", "kill 1"] : ["kill 0", "kill 1"], journal);

        Host.Step(10);
        // Ten more frames would have moved a tween that was still running, and a second kill finds
        // nothing left to count.
        Assert.Equal(complete ? 1f : 0.5f, values[1], 3);
        Assert.Equal(0, Tweens.Kill(a, complete));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_all_ends_every_tween(bool complete)
    {
        TweenSlot(0, "x");
        // After 30 frames this tween is still in its 5 second delay. Killing with completion must
        // take it to its end value all the same, while a plain kill leaves it at 0.
        TweenSlot(1, "y").SetDelay(5f);
        Host.Step(30);

        Assert.Equal(2, Tweens.KillAll(complete));
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(complete ? 1f : 0f, values[1]);
        // Completion writes two entries for each tween, a plain kill only one.
        Assert.Equal(complete ? 4 : 2, journal.Count);
    }

    [Fact]
    public void Callbacks_may_kill_their_own_and_other_tweens()
    {
        var other = TweenSlot(1, "other");
        // Declared before it is assigned because the callback captures it; the callback first runs
        // in a later step, when the variable is set.
        Tween? self = null;
        self = Tweens.To(() => values[0], v => values[0] = v, 1f, 1f).OnUpdate(() =>
        {
            // Both calls end tweens while the frame's update is still running, including the very
            // tween whose callback this is.
            self!.Kill(complete: true);
            Tweens.KillAll(complete: true);
        });
        using var log = new LogCapture();

        Host.Step(3);
        Assert.Empty(log.Lines);
        Assert.False(self.IsActive);
        Assert.False(other.IsActive);
        Assert.Equal(1f, values[0]);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_silently_even_when_asked_to_complete()
    {
        var driver = new GameObject("icon").AddComponent<TweenDriver>();
        var completed = 0;
        var running = driver.Transform.TweenScale(2f, 1f).OnComplete(() => completed++);
        // The 1 second delay keeps this tween from starting within the 10 frames, so one running
        // and one waiting tween meet the destruction.
        var waiting = driver.Transform.TweenMove(Vector3.One, 1f).SetDelay(1f).OnComplete(() => completed++);
        Host.Step(10);
        using var log = new LogCapture();

        EngineObject.DestroyImmediate(driver.GameObject);
        // Even this explicit call must neither move the destroyed transform nor report completion.
        waiting.Complete();
        Host.Step();
        Assert.False(running.IsActive);
        Assert.False(waiting.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_its_tween_while_others_run_on()
    {
        var failing = Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        var healthy = TweenSlot(0, "ok");
        using var log = new LogCapture();

        Host.Step(5);
        Assert.False(failing.IsActive);
        Assert.True(healthy.IsActive);
        // Five frames ran but only one exception was logged, so the tween was dropped at its first
        // throw.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Exception && l.Text.StartsWith("InvalidOperationException: gone"));
    }
}
