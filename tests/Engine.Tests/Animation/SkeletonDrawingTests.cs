/*
 * Checks the draw calls that skeletons produce, both as interface graphics and as objects in the
 * world. Tests build a skeleton from the shared figure, run frames with Host.Step and then read
 * the recorded calls of kind "triangles" or "textured-triangles". Expected rectangles are in
 * screen pixels with y growing downwards and the screen centre at (960, 540), while skeleton units
 * grow upwards, so a height above the pivot is subtracted from 540. The figure normally gives two
 * calls, the body square and then the arm disc, which is why the first call stands for the body in
 * many tests.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class SkeletonDrawingTests : UIFixture
{
    private readonly TestFigure figure = new();

    /// <summary>
    /// Evaluated anew at each use, so after a Step it reads the calls as they are then, not those
    /// of an earlier frame. Keep a value such as Bounds in a local to compare frames.
    /// </summary>
    private IEnumerable<DrawCall> Triangles => Host.Renderer.Calls.Where(c => c.Kind == "triangles");

    /// <summary>
    /// Data and starting animation are assigned before Initialize, which makes Skeleton available
    /// at once, so tests can change it before the first frame.
    /// </summary>
    private SkeletonGraphic CreateGraphic(Component parent, string? animation = null)
    {
        var graphic = new GameObject("skeleton", parent.Transform).AddComponent<SkeletonGraphic>();
        graphic.RectTransform.SizeDelta = new Vector2(100, 100);
        graphic.skeletonDataAsset = new SkeletonDataAsset(figure.Data);
        graphic.startingAnimation = animation;
        graphic.Initialize(false);
        return graphic;
    }

    [Fact]
    public void A_UI_skeleton_draws_its_slots_back_to_front_inside_its_rect_from_the_pivot_up()
    {
        // The square is 20 wide around the body bone at height 10, so it runs from y 540 - 20 =
        // 520 to 540. The disc has radius 5 around the arm at height 30, so its top is 540 - 35 =
        // 505.
        CreateGraphic(CreateCanvas());
        Host.Step();

        var calls = Triangles.ToList();
        Assert.Equal(2, calls.Count);
        // The square spans 0..20 up from the pivot at the screen centre, the disc 25..35.
        AssertRect(new RectF(950, 520, 20, 20), calls[0].Bounds);
        AssertRect(new RectF(955, 505, 10, 10), calls[1].Bounds, 0.05f);
    }

    [Fact]
    public void Skeleton_slot_graphic_and_group_colours_multiply_and_zero_alpha_draws_nothing()
    {
        var canvas = CreateCanvas();
        var graphic = CreateGraphic(canvas);
        graphic.Color = new Color(1f, 0.5f, 1f);
        graphic.Skeleton!.R = 0.5f;
        graphic.Skeleton.FindSlot("body")!.Color = new Color(1f, 1f, 0.5f, 0.5f);
        var group = canvas.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        Host.Step();
        // Red is halved by the skeleton, green by the graphic and blue by the slot. Alpha is 0.5
        // from the slot times 0.5 from the group, hence 0.25.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), Triangles.First().Color);

        group.Alpha = 0f;
        Host.Step();
        Assert.Empty(Triangles);

        // The group is opaque again, so the missing calls can come only from the skeleton's own
        // alpha.
        group.Alpha = 1f;
        graphic.Skeleton.A = 0f;
        Host.Step();
        Assert.Empty(Triangles);
    }

    [Fact]
    public void An_image_attachment_draws_its_sprite_in_its_rectangle()
    {
        var sprite = new Sprite(new Texture2D(8, 8) { Name = "badge" });
        // Replaces the disc under the same slot and name before the skeleton is built. The image
        // starts at the arm, height 30, and is 6 high, so its top is 540 - 36 = 504; x starts at
        // 960 - 4 = 956.
        figure.Data.FindSkin(SkeletonData.DefaultSkinName)!.SetAttachment(figure.ArmSlot.Index, "disc", new ImageAttachment("disc", sprite, -4, 0, 8, 6));
        CreateGraphic(CreateCanvas());
        Host.Step();

        var image = Assert.Single(Host.Renderer.Calls, c => c.Kind == "textured-triangles");
        Assert.Equal("badge", image.TextureName);
        AssertRect(new RectF(956, 504, 8, 6), image.Bounds);
    }

    [Fact]
    public void Scale_and_the_rect_transform_place_the_skeleton()
    {
        var graphic = CreateGraphic(CreateCanvas());
        graphic.Scale = 2f;
        graphic.RectTransform.AnchoredPosition = new Vector2(100, 0);
        Host.Step();
        // The scale doubles the 20-unit square and the anchor moves the pivot to x 1060: left edge
        // 1060 - 20 = 1040, top edge 540 - 40 = 500.
        AssertRect(new RectF(1040, 500, 40, 40), Triangles.First().Bounds);
    }

    [Fact]
    public void An_unmaskable_skeleton_escapes_its_mask()
    {
        var trace = new ClipTraceRenderer();
        // Installed before the first Step, so that clip pushes and pops are recorded in order with
        // the triangles.
        EngineLoop.Renderer = trace;
        var canvas = CreateCanvas();
        var viewport = CreateImage(canvas, "viewport", Vector2.Zero, new Vector2(10, 10));
        viewport.AddComponent<Mask>();
        var graphic = CreateGraphic(viewport);
        Host.Step();
        // The 10×10 viewport at the screen centre clips to (955, 535). IndexOf gives -1 when that
        // push is absent, hence the check for a non-negative index before comparing positions.
        var clipped = trace.Trace.IndexOf("push " + new RectF(955, 535, 10, 10));
        Assert.True(clipped >= 0 && clipped < trace.Trace.FindIndex(t => t.StartsWith("triangle")));

        graphic.Maskable = false;
        Host.Step();
        var first = trace.Trace.FindIndex(t => t.StartsWith("triangle"));
        // The clip must be popped directly before the first triangle, so the skeleton is drawn
        // outside it although it is still a child of the viewport.
        Assert.Equal("pop", trace.Trace[first - 1]);
    }

    [Fact]
    public void The_animation_advances_by_frame_time_times_its_time_scale_and_freezes_at_zero()
    {
        var graphic = CreateGraphic(CreateCanvas(), "lift");
        graphic.timeScale = 2f;
        // Six frames of 1/60 s make 0.1 s, doubled by the time scale to 0.2 s.
        Host.Step(6);
        var entry = graphic.AnimationState!.GetCurrent(0)!;
        Assert.Equal(0.2f, entry.TrackTime, 3);

        // Frozen time must still draw the pose reached so far. Keys ease in, so a tenth of the way
        // through lift the body has risen only about 1.1 of its 40 units; the last check therefore
        // tests the direction alone.
        graphic.timeScale = 0f;
        Host.Step(6);
        Assert.Equal(0.2f, entry.TrackTime, 3);
        // Lifted by the animation when drawn: the body is 0.2 s into a 40-unit rise over 2 s.
        Assert.True(Triangles.First().Bounds.Y < 520f);
    }

    [Fact]
    public void World_skeletons_draw_under_the_interface_by_sorting_layer_then_order_centred_on_the_screen()
    {
        // Names go from back to front, so "Back" draws before the default layer whatever the
        // sorting order within it.
        SortingLayers.SetNames("Back", SortingLayers.Default);
        CreateImage(CreateCanvas(), "panel", Vector2.Zero, new Vector2(10, 10));
        var front = CreateWorld("front", new Vector3(100, 50, 0));
        front.MeshRenderer.sortingOrder = -5;
        CreateWorld("back", Vector3.Zero).MeshRenderer.sortingLayerName = "Back";
        CreateWorld("middle", Vector3.Zero).MeshRenderer.sortingOrder = -10;
        var hidden = CreateWorld("hidden", Vector3.Zero);
        hidden.MeshRenderer.Enabled = false;
        Host.Step();

        // After the skipped first call come two calls for each visible skeleton: "back" by its
        // layer, "middle" at -10, then "front" at -5, and the interface panel last. Creation order
        // differs on purpose, and the disabled renderer adds nothing.
        var calls = Host.Renderer.Calls.Skip(1).ToList();
        Assert.Equal(["triangles", "triangles", "triangles", "triangles", "triangles", "triangles", "rect"], calls.Select(c => c.Kind));
        // Index 4 is the body of "front". Its position (100, 50) moves the square's corner from
        // (950, 520) to (1050, 470), as world y points up.
        AssertRect(new RectF(1050, 470, 20, 20), calls[4].Bounds);
        AssertRect(new RectF(950, 520, 20, 20), calls[0].Bounds);
    }

    [Fact]
    public void A_ghost_leaves_fading_after_images_while_enabled()
    {
        var skeleton = CreateWorld("runner", Vector3.Zero);
        var ghost = skeleton.AddComponent<SkeletonGhost>();
        ghost.ghostingEnabled = true;
        ghost.maximumGhosts = 3;
        // One ghost may spawn per frame, so ten frames are more than enough to reach the limit of
        // three.
        ghost.spawnInterval = 1f / 60f;
        Host.Step(10);
        Assert.Equal(3, ghost.GhostCount);
        // Three ghosts and the skeleton itself draw two calls each. The first call is translucent,
        // so ghosts lie beneath the skeleton.
        Assert.Equal(2 * 4, Triangles.Count());
        Assert.True(Triangles.First().Color.A < 1f);

        ghost.ghostingEnabled = false;
        // With spawning off, one second lets the remaining ghosts fade out and be removed, leaving
        // the skeleton's two calls.
        Host.Step(60);
        Assert.Equal(0, ghost.GhostCount);
        Assert.Equal(2, Triangles.Count());
    }

    [Fact]
    public void Kept_screen_triangles_follow_the_animation_the_skin_the_attachment_and_the_rect_frame_by_frame()
    {
        var graphic = CreateGraphic(CreateCanvas(), "lift");
        Host.Step();
        var before = Triangles.First().Bounds;
        // Half a second is a quarter of lift, where easing gives 5/32 of 40, about 6 units, so a
        // rise of more than 5 is expected.
        Host.Step(30);
        Assert.True(Triangles.First().Bounds.Y < before.Y - 5f, "the body did not rise with the animation");

        // With time stopped, differences from here on come from the skin, attachment or rect
        // change under test and not from the animation.
        graphic.timeScale = 0f;
        Host.Step();
        var frozen = Triangles.First().Bounds;
        Host.Step();
        Assert.Equal(frozen, Triangles.First().Bounds);

        graphic.Skeleton!.SetSkin("red");
        Host.Step();
        Assert.Equal(Color.Red, Triangles.First().Color);

        // Back to the square with fewer triangles than the rounded one shown before.
        graphic.Skeleton.SetSkin(SkeletonData.DefaultSkinName);
        Host.Step();
        Assert.Equal(Color.White, Triangles.First().Color);
        Assert.Equal(frozen, Triangles.First().Bounds);

        // Empties the arm slot, so the one call left is the body, which the next check compares
        // with the frozen bounds.
        graphic.Skeleton.FindSlot("arm")!.SetAttachment(null);
        Host.Step();
        Assert.Single(Triangles);

        graphic.RectTransform.AnchoredPosition = new Vector2(100, 0);
        Host.Step();
        AssertRect(frozen with { X = frozen.X + 100 }, Triangles.First().Bounds);
    }

    [Fact]
    public void Shapes_added_to_a_drawn_attachment_show_in_the_next_frame()
    {
        CreateGraphic(CreateCanvas());
        Host.Step();
        AssertRect(new RectF(950, 520, 20, 20), Triangles.First().Bounds);

        // Changes the shared attachment after it was drawn. The ellipse has the square's colour,
        // so both come out in one call: radius 30 around the body at height 10 gives a top of 540
        // - 40 = 500.
        figure.Square.Ellipse(0, 0, 30, 30, Color.White);
        Host.Step();
        AssertRect(new RectF(930, 500, 60, 60), Triangles.First().Bounds, 0.05f);
    }

    /// <summary>
    /// The world counterpart of CreateGraphic: no canvas or rect, placed by its transform position
    /// instead.
    /// </summary>
    private SkeletonAnimation CreateWorld(string name, Vector3 position)
    {
        var skeleton = new GameObject(name).AddComponent<SkeletonAnimation>();
        skeleton.Transform.Position = position;
        skeleton.skeletonDataAsset = new SkeletonDataAsset(figure.Data);
        skeleton.Initialize(false);
        return skeleton;
    }
}
