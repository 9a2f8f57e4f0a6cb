/*
 * Checks that transforms combine with their parents and keep their child order. Each test builds
 * small hierarchies of game objects, sets local values and reads world values back, or the
 * reverse. No frame is stepped, so changes must show at once.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TransformTests : EngineTestBase
{
    [Fact]
    public void World_position_follows_parent_position_rotation_and_scale()
    {
        var parent = new GameObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale makes (1, 0) into (2, 0), the 90° turn makes it (0, 2), and the parent's position
        // moves it to (10, 2).
        AssertClose(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z, 3);

        child.Position = new Vector3(0, 0, 0);
        // The inverse path: (0, 0) less (10, 0) is (-10, 0), turned back by 90° it is (0, 10), and
        // halved it is (0, 5).
        AssertClose(new Vector3(0, 5, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_when_asked()
    {
        var a = new GameObject("a").Transform;
        a.LocalPosition = new Vector3(5, 5, 0);
        var b = new GameObject("b").Transform;
        b.LocalPosition = new Vector3(1, 1, 0);

        b.SetParent(a);
        AssertClose(new Vector3(1, 1, 0), b.Position);
        // The first call rewrote b's local position to (-4, -4) to hold its world position; this
        // one keeps that local value, which becomes the world position.
        b.SetParent(null, worldPositionStays: false);
        AssertClose(new Vector3(-4, -4, 0), b.Position);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new GameObject("p").Transform;
        var first = new GameObject("1", parent).Transform;
        var second = new GameObject("2", parent).Transform;
        second.SetAsFirstSibling();
        Assert.Equal([second, first], parent.Children);
        Assert.Equal(1, first.GetSiblingIndex());
        Assert.Same(first, parent.Find("1"));
    }

    [Fact]
    public void Local_angles_keep_the_value_they_were_given()
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 270);
        // Compared exactly: a value rebuilt from a rotation could come back as -90.
        Assert.Equal(270f, t.LocalEulerAngles.Z);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
