/*
 * Drives the tweens that move, turn, scale and shake a Transform, and checks where it stands after
 * a given number of frames. All tests share one fresh transform, which Host.Step advances by a
 * sixtieth of a second at a time, so a second is 60 steps. Linear easing is set where a value in
 * mid-course is checked, to keep the arithmetic plain. Record serves the tests that need the whole
 * course and not just its end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformTweenTests : EngineTestBase
{
    private readonly Transform transform = new GameObject("icon").Transform;

    /// <summary>Steps frame by frame, keeping every position the transform takes.</summary>
    private List<Vector3> Record(int frames)
    {
        var positions = new List<Vector3>();
        for (var i = 0; i < frames; i++)
        {
            // The position is read after the step, so index i holds the state after i + 1 frames;
            // index 29 is half a second.
            Host.Step();
            positions.Add(transform.Position);
        }
        return positions;
    }

    [Fact]
    public void A_path_passes_through_every_waypoint_and_ends_on_the_last()
    {
        transform.Position = new Vector3(1f, 1f, 0f);
        Vector3[] waypoints = [new(4f, 3f, 0f), new(2f, 7f, 0f), new(-3f, 5f, 0f)];
        transform.TweenPath(waypoints, 2f).SetEase(Ease.Linear);

        // The path takes 2 seconds, so 120 frames end exactly with it.
        var positions = Record(120);
        // At about 7 units per second a frame moves some 0.12 units, so a passing frame comes within 0.07.
        foreach (var waypoint in waypoints)
            Assert.True(positions.Min(p => Vector3.Distance(p, waypoint)) < 0.07f, $"missed {waypoint}");
        Assert.Equal(waypoints[^1], transform.Position);
        Assert.False(Tweens.IsTweening(transform));
    }

    [Fact]
    public void A_speed_based_path_lasts_its_length_over_the_speed()
    {
        // With SetSpeedBased the 7 is units per second: from the origin the legs are 3 and 4 long,
        // so the path lasts 1 second. The checks at 55 and 65 frames leave five frames of margin
        // on each side.
        transform.TweenPath([new Vector3(3f, 0f, 0f), new Vector3(3f, 4f, 0f)], 7f).SetSpeedBased();
        Host.Step(55);
        Assert.True(Tweens.IsTweening(transform));
        Host.Step(10);
        Assert.Equal(new Vector3(3f, 4f, 0f), transform.Position);
    }

    [Fact]
    public void A_jump_hops_to_its_height_and_lands_on_the_end()
    {
        transform.Position = new Vector3(0f, 1f, 0f);
        var end = new Vector3(6f, 1f, 2f);
        transform.TweenJump(end, 3f, 2, 1f).SetEase(Ease.Linear);

        var positions = Record(60);
        // Two hops in 60 frames take 30 each. The peaks fall on frames 15 and 45, at 1 + 3 = 4,
        // and between them frame 30 touches down at half the distance, X = 3.
        Assert.Equal(4f, positions[14].Y, 3);
        Assert.Equal(1f, positions[29].Y, 3);
        Assert.Equal(3f, positions[29].X, 3);
        Assert.Equal(4f, positions[44].Y, 3);
        Assert.Equal(end, transform.Position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_returns_to_the_start()
    {
        // The seed is set before the tween is made, so the shake takes the same course on each
        // run.
        Rng.Seed(7);
        var start = new Vector3(2f, -1f, 0f);
        transform.Position = start;
        var strength = new Vector3(0.5f, 0.25f, 0f);
        transform.TweenShakePosition(1f, strength, vibrato: 12).SetEase(Ease.Linear);

        var positions = Record(60);
        var offsets = positions.Select(p => p - start).ToList();
        // The small allowance covers rounding in the subtraction. Z has no strength, so it must
        // not move at all.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= strength.X + 1e-4f && MathF.Abs(o.Y) <= strength.Y + 1e-4f && o.Z == 0f));
        // Without this a shake that never moved would pass the limits above.
        Assert.True(offsets.Max(o => o.Length()) > 0.2f);
        Assert.Equal(start, transform.Position);
    }

    [Fact]
    public void A_snapping_shake_moves_by_whole_units()
    {
        Rng.Seed(3);
        transform.Position = new Vector3(10f, 20f, 0f);
        transform.TweenShakePosition(0.5f, new Vector3(8f, 8f, 0f), snapping: true, fadeOut: false);

        // The start has whole coordinates, so whole offsets keep every position equal to its own
        // rounding.
        Assert.All(Record(30), p => Assert.Equal(p, Vector3.Round(p)));
    }

    [Fact]
    public void A_rotation_turns_the_long_way_when_asked_to()
    {
        transform.TweenLocalRotate(new Vector3(0f, 0f, 270f), 1f).SetEase(Ease.Linear);
        Host.Step(30);
        // Halfway from 0 to 270 is 135; the short way round would go through -45 instead.
        Assert.Equal(135f, transform.LocalEulerAngles.Z, 3);
        Host.Step(30);
        Assert.Equal(270f, transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_scale_tween_sets_all_three_axes()
    {
        // Each loop of 0.1 seconds takes 6 frames: the first ends exactly on 1.1, and the yoyo
        // brings the scale back to exactly 1.
        transform.TweenScale(1.1f, 0.1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutBack);
        Host.Step(6);
        Assert.Equal(new Vector3(1.1f), transform.LocalScale);
        Host.Step(6);
        Assert.Equal(Vector3.One, transform.LocalScale);
    }
}
