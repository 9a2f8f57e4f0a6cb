/*
 * Drives the coroutines of Animation2DUlts and Math2DUlts frame by frame and checks both the
 * transform they move and the callbacks they fire. The constructor puts a RoutineHost in the
 * scene, each test starts one routine on it, and Host.Step then advances the engine at 60 steps
 * per second of game time. A count such as 70 therefore covers a one-second motion with ten frames
 * to spare.
 */
using System.Numerics;
using Engine.Core;
using Quorel;

namespace Game.Tests.animation;

public sealed class Animation2DUltsTests : EngineTestBase
{
    private readonly RoutineHost host;

    public Animation2DUltsTests()
    {
        host = new GameObject("runner").AddComponent<RoutineHost>();
        Host.Step();
    }

    [Fact]
    public void ElasticPulsesToItsMultipleAndSettlesOnTheStartScale()
    {
        var target = new GameObject("pulse").Transform;
        var start = new Vector3(2, 2, 1);
        var peak = 0f;
        int maxes = 0, updates = 0, completes = 0;
        host.StartCoroutine(Animation2DUlts.Elastic(target, 1f, start, 1.5f,
            () => completes++, () => { updates++; peak = MathF.Max(peak, target.LocalScale.X); }, () => maxes++));

        Host.Step(70);

        Assert.Equal(start, target.LocalScale);
        // The start scale 2 times the multiple 1.5 gives a peak of 3; the range allows for frames
        // that miss the exact top.
        Assert.InRange(peak, 2.9f, 3.05f);
        Assert.Equal(1, maxes);
        Assert.Equal(1, completes);
        Assert.InRange(updates, 55, 61);
    }

    [Fact]
    public void MoveFastTimeAcceleratesAndLandsOnTheEndAtTheTime()
    {
        var target = new GameObject("mover").Transform;
        var end = new Vector3(10, 0, 0);
        var completedAt = -1f;
        host.StartCoroutine(Animation2DUlts.MoveFastTime(target, 0f, 1f, end, () => completedAt = Time.ScaledTime));

        Host.Step(30);
        // At half time a constant speed would give 5, so a value of at most 3.5 shows a slow
        // start.
        Assert.InRange(target.Position.X, 1.5f, 3.5f);
        Host.Step(40);

        Assert.Equal(end, target.Position);
        Assert.InRange(completedAt, 1f, 1.05f);
    }

    [Fact]
    public void JumpToTimeFliesAnArcAndLandsOnTheEnd()
    {
        var target = new GameObject("jumper").Transform;
        var end = new Vector3(4, 1, 0);
        var top = float.NegativeInfinity;
        var landed = false;
        host.StartCoroutine(Math2DUlts.JumpToTime(target, Vector3.Zero, end, 1f, 1f, () => landed = true));

        for (var i = 0; i < 70 && !landed; i++)
        {
            Host.Step();
            top = MathF.Max(top, target.Position.Y);
        }

        Assert.True(landed);
        Assert.Equal(end, target.Position);
        // The straight line between the two ends never rises above 1, so a top over 1.5 needs an
        // arc.
        Assert.True(top > 1.5f, $"top {top}");
    }

    [Fact]
    public void UnreachableAngleEndsAtOnce()
    {
        var target = new GameObject("jumper").Transform;
        var called = false;
        var routine = host.StartCoroutine(Math2DUlts.JumpToAngle(target, Vector3.Zero, new Vector3(1, 5, 0), 10f, 1f, () => called = true));

        // A 10 degree launch line is only about 0.18 high at x = 1, far under the target's 5. The
        // routine ends inside StartCoroutine, before any step, and skips the callback.
        Assert.False(routine!.IsRunning);
        Assert.False(called);
        Assert.Equal(Vector3.Zero, target.Position);
    }
}
