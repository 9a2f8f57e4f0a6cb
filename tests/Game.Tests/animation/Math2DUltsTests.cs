/*
 * Checks the geometry, random and jump helpers of Math2DUlts against values that can be worked out
 * by hand. The tests call a helper directly with plain vectors, except that the component
 * distances need objects in the scene. The random test seeds Rng first so that its draws repeat.
 */
using System.Numerics;
using Engine.Core;
using Quorel;

namespace Game.Tests.animation;

public sealed class Math2DUltsTests : EngineTestBase
{
    /// <summary>
    /// The expected z is the direction's own angle, less 90 when Y is the forward axis, kept from
    /// -180 up to but not including 180. For (-1, -1) that is -135 - 90 = -225, which wraps to 135.
    /// The direction in the last row is too short to count, so it gives 0 and not 45.
    /// </summary>
    [Theory]
    [InlineData(EDirection.Y, 1f, 0f, -90f)]
    [InlineData(EDirection.Y, -1f, 0f, 90f)]
    [InlineData(EDirection.Y, -1f, -1f, 135f)]
    [InlineData(EDirection.X, 0f, 1f, 90f)]
    [InlineData(EDirection.X, 0f, -1f, -90f)]
    [InlineData(EDirection.X, -1f, 0f, -180f)]
    [InlineData(EDirection.X, 0.000001f, 0.000001f, 0f)]
    public void LookEulerTurnsTheForwardAxisTowardTheDirection(EDirection forward, float x, float y, float z)
    {
        var angles = Math2DUlts.LookEuler(forward, new Vector2(x, y));
        Assert.Equal(0f, angles.X);
        Assert.Equal(0f, angles.Y);
        Assert.Equal(z, angles.Z, 3);
    }

    [Fact]
    public void RotateTowardsTurnsByAtMostTheStep()
    {
        var partial = Math2DUlts.RotateTowards(Quaternion.Identity, new Vector2(-1, 0), 30f, EDirection.Y);
        var reached = Math2DUlts.RotateTowards(Quaternion.Identity, new Vector2(-1, 0), 120f, EDirection.Y);

        // The target lies 90 degrees away: a step of 30 stops at 30, while a step of 120 stops at
        // the target instead of passing it.
        Assert.Equal(30f, Euler.FromQuaternion(partial).Z, 2);
        Assert.Equal(90f, Euler.FromQuaternion(reached).Z, 2);
    }

    [Fact]
    public void PointSetHelpers()
    {
        Vector2[] square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];
        Vector2[] ties = [new(1, 0), new(0, 1), new(3, 0)];

        Assert.Equal(new Vector2(1, 1), Math2DUlts.GetCenter(square));
        // (1, 0) and (0, 1) are both 1 away, so the earlier point wins the tie.
        Assert.Equal(new Vector2(1, 0), Math2DUlts.MinDistance(Vector2.Zero, ties));
        Assert.Equal(new Vector2(3, 0), Math2DUlts.MaxDistance(Vector2.Zero, ties));
        // The closing edge's midpoint (0, 1) would be the point itself: it is not a candidate.
        Assert.Equal(new Vector2(1, 0), Math2DUlts.MinDistanceMidPointOfPolygon(new Vector2(0, 1), square));
        // Of the edge midpoints (1, 0), (2, 1), (1, 2) and (0, 1), the second is farthest, at a
        // distance of 2.
        Assert.Equal(new Vector2(2, 1), Math2DUlts.MaxDistanceMidPointOfPolygon(new Vector2(0, 1), square));
    }

    [Fact]
    public void ComponentDistancesUseWorldPositions()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var near = new GameObject("near", parent).Transform;
        var far = new GameObject("far").Transform;
        far.Position = new Vector3(5, 0, 0);

        // The object called near sits at its parent's world position, x = 10, so far at x = 5 is
        // the closer one; local positions would give the opposite.
        Assert.Same(far, Math2DUlts.MinDistance(Vector3.Zero, [near, far]));
        Assert.Same(near, Math2DUlts.MaxDistance(Vector3.Zero, [near, far]));
    }

    [Fact]
    public void AnglesAndCircles()
    {
        AssertNear(new Vector2(0, 2), Math2DUlts.AddAngle(new Vector2(2, 0), 90f));
        AssertNear(new Vector2(-3, 4), Math2DUlts.GetPositionByAngle(90f, new Vector2(-3, 1), 3f));
        // Circles of radius 5 around (-3, 0) and (3, 0) cross at (0, 4) and (0, -4), since 9 + 16
        // = 25, and the crossing nearer to the given point is returned. The extra centre at x = 30
        // is too far away for its circle to meet either of them.
        AssertNear(new Vector2(0, 4), Math2DUlts.MinCircleCut(new Vector2(0, 5), 5f, [new(-3, 0), new(3, 0)]));
        AssertNear(new Vector2(0, -4), Math2DUlts.MinCircleCut(new Vector2(0, -5), 5f, [new(-3, 0), new(3, 0), new(30, 0)]));
    }

    [Fact]
    public void RandomHelpersDrawFromTheEngineRng()
    {
        Rng.Seed(7);
        var unit = Enumerable.Range(0, 200).Select(_ => Math2DUlts.Random()).ToList();
        Assert.All(unit, v => Assert.True(v.X is -1 or 0 && v.Y is -1 or 0));
        Assert.Contains(unit, v => v.X == -1);
        Assert.Contains(unit, v => v.X == 0);

        var boxed = Math2DUlts.Random(1, 2, 3, 4);
        Assert.InRange(boxed.X, 1, 3);
        Assert.InRange(boxed.Y, 2, 4);
        var ring = Math2DUlts.GetRandomPositionCircle(new Vector2(1, 1), 2f, 3f);
        Assert.InRange(Vector2.Distance(ring, new Vector2(1, 1)), 2f - 1e-4f, 3f + 1e-4f);
    }

    [Fact]
    public void JumpTimesAndLaunchVelocity()
    {
        // A launch of 9.81 units/s rises 4.905 units and lands after 2 seconds.
        Assert.Equal(2f, Math2DUlts.GetTimeOfJump(Vector3.Zero, Vector3.Zero, 4.905f, 1f), 4);
        Assert.Equal(0f, Math2DUlts.GetTimeOfJump(Vector3.Zero, Vector3.Zero, -1f, 1f));
        var launch = Math2DUlts.GetJumpInfoByTime(Vector3.Zero, new Vector3(-4, 0, 0), 2f, 1f);
        // Covering -4 in 2 seconds needs -2 per second, and coming back to the same height after 2
        // seconds needs 9.81 * 2 / 2 upward.
        Assert.Equal(-2f, launch.X, 4);
        Assert.Equal(9.81f, launch.Y, 4);
    }

    /// <summary>
    /// Compares by distance with a small tolerance, because sines, cosines and roots rarely give
    /// exact floats.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
