/*
 * Checks that a world sprite reaches the host's renderer at the right screen rectangle, and no
 * longer does once disabled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class SpriteRendererTests : EngineTestBase
{
    [Fact]
    public void A_world_sprite_draws_centred_on_its_position_at_its_scale_and_stops_when_disabled()
    {
        var texture = new Texture2D(40, 20) { Name = "coin" };
        var renderer = new GameObject("coin").AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(texture);
        renderer.Transform.Position = new Vector3(100f, 50f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f);

        Host.Step();
        // The screen centre is (960, 540), so (100, 50) lands at (1060, 490), and 40×20 at scale 2
        // covers 80×40.
        var drawn = Assert.Single(Host.Renderer.Calls, c => c.TextureName == "coin");
        // The 1920×1080 host: world origin at the centre, y up, one unit a pixel.
        Assert.Equal(new RectF(1060f - 40f, 490f - 20f, 80f, 40f), drawn.Bounds);

        renderer.Enabled = false;
        // The check below also relies on Calls no longer holding the previous frame's draws.
        Host.Step();
        Assert.DoesNotContain(Host.Renderer.Calls, c => c.TextureName == "coin");
    }
}
