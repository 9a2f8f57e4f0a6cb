/*
 * Checks when coroutines advance, wait and end, by starting them on a probe component and stepping
 * the host frame by frame. StartCoroutine runs a routine to its first yield before it returns, and
 * later progress comes from Host.Step or Host.StepSeconds. The probe's Ticks and Marks record how
 * far a routine has got, so the tests compare them before and after stepping. xUnit builds a new
 * instance of the class for each test, so counts do not carry over.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class RoutineTests : EngineTestBase
{
    private readonly RoutineProbe probe = new GameObject("r").AddComponent<RoutineProbe>();

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_then_once_per_frame()
    {
        probe.StartCoroutine(probe.Ticking());
        Assert.Equal(1, probe.Ticks);
        Host.Step(3);
        // One tick inside StartCoroutine plus one for each of the three steps.
        Assert.Equal(4, probe.Ticks);
    }

    [Fact]
    public void Stopping_by_name_ends_every_instance_started_under_that_name()
    {
        probe.StartCoroutine("Ticking");
        probe.StartCoroutine("Ticking");
        Host.Step();
        probe.StopCoroutine("Ticking");
        var ticks = probe.Ticks;
        Host.Step(3);
        // Two instances tick once at their start and once in the single step, 2 × 2 = 4. Stopping
        // only one of them would let the count grow below.
        Assert.Equal(4, ticks);
        Assert.Equal(ticks, probe.Ticks);
    }

    [Fact]
    public void A_routine_started_by_name_takes_an_argument()
    {
        probe.StartCoroutine("Mark", "x");
        Assert.Equal(["x"], probe.Marks);
    }

    [Fact]
    public void Scaled_waits_stop_with_time_and_real_time_waits_do_not()
    {
        var scaledDone = false;
        var realDone = false;
        probe.StartCoroutine(Wait(new WaitForSeconds(0.5f), () => scaledDone = true));
        probe.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), () => realDone = true));
        Time.TimeScale = 0f;
        Host.StepSeconds(1f);
        Assert.True(realDone);
        Assert.False(scaledDone);

        Time.TimeScale = 1f;
        // No scaled time passed while the scale was 0, so the scaled wait still has its full half
        // second to run.
        Host.StepSeconds(0.5f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void A_wait_of_one_second_resumes_on_the_sixtieth_frame()
    {
        probe.StartCoroutine(probe.Mark("m"));
        // A step is 1/60 s, so 59 steps leave the one-second wait a single frame short.
        Host.Step(59);
        Assert.Equal(["m"], probe.Marks);
        Host.Step();
        Assert.Equal(["m", "m done"], probe.Marks);
    }

    [Fact]
    public void Wait_until_and_nested_routines_resume_their_caller()
    {
        var gate = false;
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner");
            yield return new WaitUntil(() => gate);
            order.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            order.Add("outer done");
        }
        probe.StartCoroutine(Outer());
        Host.Step(5);
        Assert.Equal(["inner"], order);
        gate = true;
        // One step has to finish Inner and also resume Outer; a frame of delay between them would
        // leave "outer done" out.
        Host.Step();
        Assert.Equal(["inner", "inner done", "outer done"], order);
    }

    [Fact]
    public void Routines_end_when_their_object_is_deactivated_or_destroyed()
    {
        probe.StartCoroutine(probe.Ticking());
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        Host.Step(3);
        // The only tick is the one made at the start: reactivating the object does not revive its
        // routine.
        Assert.Equal(1, probe.Ticks);

        probe.StartCoroutine(probe.Ticking());
        EngineObject.Destroy(probe.GameObject);
        // This step lets the destruction take effect before the count is sampled.
        Host.Step();
        var ticksWhenDestroyed = probe.Ticks;
        Host.Step(3);
        Assert.Equal(ticksWhenDestroyed, probe.Ticks);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var log = new LogCapture();
        probe.GameObject.SetActive(false);
        Assert.Null(probe.StartCoroutine(probe.Ticking()));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Turns a yield instruction into an observable event: the callback runs on the frame the wait
    /// ends.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }
}
