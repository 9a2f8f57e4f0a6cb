/*
 * Checks that trigger areas report each overlap's start and end once, and to both sides. The Area
 * helper builds an area whose events are written to one shared list, so the list also shows the
 * order of the calls. Moving an area reports nothing by itself: overlaps are worked out during
 * Host.Step, so a test moves, steps and then reads the list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public sealed class TriggerAreaTests : EngineTestBase
{
    private readonly List<string> heard = [];

    private TriggerArea2D Area(string name, Vector2 size, Vector2 position, Transform? parent = null)
    {
        var area = new GameObject(name, parent).AddComponent<TriggerArea2D>();
        area.Size = size;
        // Set before any step runs, so the area is never compared at the default position.
        area.Transform.LocalPosition = new Vector3(position, 0f);
        area.Entered += other => heard.Add($"{name} entered by {other.Name}");
        area.Left += other => heard.Add($"{name} left by {other.Name}");
        return area;
    }

    [Fact]
    public void A_moving_area_enters_once_while_it_overlaps_and_leaves_once_when_it_no_longer_does()
    {
        Area("zone", new Vector2(100f), Vector2.Zero);
        var mover = Area("mover", new Vector2(10f), new Vector2(-200f, 0f));
        Host.Step();
        Assert.Empty(heard);

        // The zone reaches from -50 to 50 and the mover 5 to each side, so at -55 their edges only
        // touch, which is no overlap; at -54 they overlap by 1.
        mover.Transform.LocalPosition = new Vector3(-55f, 0f, 0f);
        Host.Step();
        Assert.Empty(heard);

        mover.Transform.LocalPosition = new Vector3(-54f, 0f, 0f);
        Host.Step();
        mover.Transform.LocalPosition = new Vector3(30f, 20f, 0f);
        // Further steps while still inside must not report the entry again.
        Host.Step(3);
        Assert.Equal(["zone entered by mover", "mover entered by zone"], heard);

        heard.Clear();
        mover.Transform.LocalPosition = new Vector3(200f, 0f, 0f);
        Host.Step(2);
        Assert.Equal(["zone left by mover", "mover left by zone"], heard);
    }

    [Fact]
    public void The_rectangle_follows_offset_parent_position_and_scale()
    {
        var parent = new GameObject("world").Transform;
        parent.LocalPosition = new Vector3(100f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var area = Area("zone", new Vector2(10f, 20f), new Vector2(5f, 0f), parent);
        area.Offset = new Vector2(0f, 10f);

        // Read without a step, straight from the transforms. The centre is 100 + 2 * 5 = 110
        // across and 2 * 10 = 20 up, and the scaled size is 20 by 40.
        var rect = area.WorldRect;

        Assert.Equal(new Vector2(100f, 0f), rect.Min);
        Assert.Equal(new Vector2(120f, 40f), rect.Max);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void An_area_that_goes_away_while_overlapping_leaves_the_other(string how)
    {
        Area("zone", new Vector2(100f), Vector2.Zero);
        var mover = Area("mover", new Vector2(10f), Vector2.Zero);
        Host.Step();
        // Drops the two entries, so the first line left can only come from the area going away.
        heard.Clear();

        switch (how)
        {
            case "deactivate": mover.GameObject.SetActive(false); break;
            case "disable": mover.Enabled = false; break;
            default: EngineObject.Destroy(mover.GameObject); break;
        }
        Host.Step(2);

        Assert.Equal("zone left by mover", heard[0]);
        Assert.DoesNotContain(heard, h => h.Contains("entered", StringComparison.Ordinal));
    }

    [Fact]
    public void A_listener_may_switch_areas_off_while_it_is_told()
    {
        var zone = Area("zone", new Vector2(100f), Vector2.Zero);
        var mover = Area("mover", new Vector2(10f), Vector2.Zero);
        // Added after the helper's listener, so the entry is written down before the mover is
        // switched off.
        zone.Entered += other => other.GameObject.SetActive(false);

        Host.Step(2);

        // The mover still hears of the entry although it was switched off during the zone's call,
        // and the zone then gets its matching leave.
        Assert.Equal(["zone entered by mover", "mover entered by zone", "zone left by mover"], heard.Take(3));
        Assert.False(mover.GameObject.ActiveSelf);
    }
}
