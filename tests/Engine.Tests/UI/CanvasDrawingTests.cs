/*
 * Checks what canvases, images, masks and text send to the renderer in a frame. Each test builds a
 * small interface with the fixture's helpers, sets its properties, runs Host.Step and compares the
 * recorded draw calls with positions worked out for a 1920x1080 screen centred on (960, 540).
 * Tests that need the clip order or single vertices first put a ClipTraceRenderer in
 * EngineLoop.Renderer; the others read Host.Renderer through Draws. Screen y grows downwards in
 * the expected rectangles.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasDrawingTests : UIFixture
{
    /// <summary>
    /// Gives a graphic its own red value, so that the recorded colour tells which graphic a draw
    /// call came from.
    /// </summary>
    private static Color Shade(float red) => new(red, 0, 0);

    /// <summary>
    /// The filter runs when the result is enumerated, not when Draws is called, so copy it to a
    /// list if it must outlive another step.
    /// </summary>
    private IEnumerable<DrawCall> Draws(string kind) => Host.Renderer.Calls.Where(c => c.Kind == kind);

    [Fact]
    public void Canvases_draw_by_sorting_order_then_parents_before_children_in_sibling_order()
    {
        // Created first but with the higher sorting order, so its image has to come last; drawing
        // in creation order would put 0.9 at the front.
        var top = CreateCanvas("top", sortingOrder: 2);
        CreateImage(top, "over all", Vector2.Zero, new Vector2(10, 10), Shade(0.9f));
        var canvas = CreateCanvas("bottom");
        var parent = CreateImage(canvas, "parent", Vector2.Zero, new Vector2(100, 100), Shade(0.1f));
        CreateImage(parent, "child", Vector2.Zero, new Vector2(50, 50), Shade(0.2f));
        CreateImage(canvas, "sibling", Vector2.Zero, new Vector2(50, 50), Shade(0.3f));
        CreateImage(canvas, "inactive", Vector2.Zero, new Vector2(50, 50), Shade(0.4f)).GameObject.SetActive(false);
        Host.Step();

        // 0.4 is missing because the inactive image draws nothing. The child (0.2) comes before
        // its parent's sibling (0.3), which shows that a whole subtree is drawn before the next
        // sibling.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.9f], Draws("rect").Select(c => c.Color.R));
        // A 100 by 100 image at the centre starts at 960 - 50 = 910 and 540 - 50 = 490.
        AssertRect(new(910, 490, 100, 100), Draws("rect").First().Bounds);
    }

    [Fact]
    public void Alpha_multiplies_colour_and_every_canvas_group_above()
    {
        var canvas = CreateCanvas();
        canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = CreateImage(canvas, "panel", Vector2.Zero, new Vector2(100, 100), new Color(1, 1, 1, 0.8f));
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var faded = CreateImage(panel, "gone", Vector2.Zero, new Vector2(10, 10));
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        Host.Step();

        // The panel's alpha is 0.8 * 0.5 * 0.5 = 0.2: its own colour, its own group and the
        // canvas's group. Assert.Single also proves that the image whose group has alpha 0
        // produces no draw call at all, not a transparent one.
        Assert.Equal(0.2f, Assert.Single(Draws("rect")).Color.A, 4);
    }

    [Fact]
    public void Masks_clip_their_children_and_unmaskable_graphics_escape_the_clip()
    {
        var trace = new ClipTraceRenderer();
        // The replacement must be in place before the step, as the draw calls of that frame go to
        // whichever renderer the loop holds.
        EngineLoop.Renderer = trace;
        var canvas = CreateCanvas();
        var viewport = CreateImage(canvas, "viewport", Vector2.Zero, new Vector2(200, 100), Shade(1));
        viewport.AddComponent<Mask>();
        var inner = CreateImage(viewport, "inner", Vector2.Zero, new Vector2(50, 50), Shade(0.5f));
        inner.AddComponent<RectMask2D>();
        CreateImage(inner, "deep", Vector2.Zero, new Vector2(50, 50), Shade(0.75f));
        CreateImage(viewport, "dragged", Vector2.Zero, new Vector2(50, 50), Shade(0.25f)).Maskable = false;
        CreateImage(canvas, "after", Vector2.Zero, new Vector2(50, 50), Shade(0.125f));
        Host.Step();

        // Both clips are the screen rectangles of the masking images: 200 by 100 around the centre
        // starts at (860, 490), and 50 by 50 at (935, 515).
        var outer = "push " + new RectF(860, 490, 200, 100);
        var innerClip = "push " + new RectF(935, 515, 50, 50);
        // A mask's own graphic is drawn before its clip is pushed, so it is not clipped by itself.
        // The first pop ends the inner clip; the second lifts the outer one so that "dragged"
        // draws unclipped. The outer clip is then pushed again for any later children and popped
        // when the viewport ends, which is why a push and a pop stand side by side.
        Assert.Equal(
            ["rect 1", outer, "rect 0.5", innerClip, "rect 0.75", "pop", "pop", "rect 0.25", outer, "pop", "rect 0.125"],
            trace.Trace);
        // Every push needs its pop, or a clip would carry over into whatever is drawn next.
        Assert.Equal(0, trace.ClipDepth);

        viewport.GetComponent<Mask>()!.ShowMaskGraphic = false;
        Host.Step();
        // The trace is emptied when the renderer is cleared, so it holds the second frame only.
        // Hiding the mask graphic removes the viewport's own rectangle.
        Assert.DoesNotContain("rect 1", trace.Trace);
    }

    /// <summary>
    /// Method, origin, direction, amount and the expected bounds, or null when nothing may be
    /// drawn. The origin is an int because the enum it comes from depends on the fill method. An
    /// eighth of a turn clockwise from the left already reaches the top edge, so its bounds are the
    /// whole upper left quarter; a horizontal quarter from the right is 120 * 0.25 = 30 pixels
    /// wide, from 990 to 1020.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, RectF?> Fills => new()
    {
        // The image covers (900, 500)-(1020, 580) on screen.
        { FillMethod.Radial360, (int)Origin360.Top, true, 0.25f, new RectF(960, 500, 60, 40) },
        { FillMethod.Radial360, (int)Origin360.Bottom, false, 0.5f, new RectF(960, 500, 60, 80) },
        { FillMethod.Radial360, (int)Origin360.Left, true, 0.125f, new RectF(900, 500, 60, 40) },
        { FillMethod.Radial360, (int)Origin360.Right, true, 1f, new RectF(900, 500, 120, 80) },
        { FillMethod.Radial360, (int)Origin360.Right, true, 0f, null },
        { FillMethod.Horizontal, (int)OriginHorizontal.Right, true, 0.25f, new RectF(990, 500, 30, 80) },
        { FillMethod.Vertical, (int)OriginVertical.Bottom, true, 0.5f, new RectF(900, 540, 120, 40) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_draws_only_the_filled_part(FillMethod method, int origin, bool clockwise, float amount, RectF? expected)
    {
        var canvas = CreateCanvas();
        var image = CreateImage(canvas, "ring", Vector2.Zero, new Vector2(120, 80));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        Host.Step();

        var triangles = Draws("triangle").ToList();
        if (expected is null)
        {
            Assert.Empty(triangles);
            return;
        }
        // The filled part may consist of several triangles, so their bounds are joined before
        // comparing. This checks the extent of the fill, not its exact outline. Aggregate throws
        // on an empty list, so a fill that is wrongly missing fails here.
        var min = triangles.Select(t => t.Bounds.Min).Aggregate(Vector2.Min);
        var max = triangles.Select(t => t.Bounds.Max).Aggregate(Vector2.Max);
        AssertRect(expected.Value, RectF.FromMinMax(min, max));
    }

    [Fact]
    public void Sprites_draw_as_textures_and_turn_into_triangles_when_rotated()
    {
        var texture = new Texture2D(40, 20) { Name = "bar" };
        var canvas = CreateCanvas();
        var image = CreateImage(canvas, "bar", Vector2.Zero, new Vector2(200, 200));
        image.Sprite = new Sprite(texture);
        image.PreserveAspect = true;
        Host.Step();
        // The 40 by 20 texture has an aspect of 2 to 1, so inside 200 by 200 it becomes 200 by 100
        // and stays centred.
        AssertRect(new(860, 490, 200, 100), Assert.Single(Draws("texture")).Bounds);

        image.SetNativeSize();
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Host.Step();
        Assert.Empty(Draws("texture"));
        // Native size is 40 by 20. Turned by 90 degrees about the centre it covers 20 by 40, from
        // (950, 520), and a rotated image is no longer sent as a plain texture call.
        AssertRect(new(950, 520, 20, 40), Assert.Single(Draws("textured-triangles")).Bounds);
    }

    [Fact]
    public void Text_scales_with_the_canvas_aligns_and_wraps_inside_its_rectangle()
    {
        var canvas = CreateCanvas();
        canvas.AddComponent<CanvasScaler>().ScaleFactor = 2f;
        var text = new GameObject("label", canvas.Transform).AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(70, 50);
        text.FontSize = 10;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Value = "one two three";
        Host.Step();

        // 140 by 100 pixels at size 20: each character is 11 pixels, so "one two" (77) fits and "three" wraps.
        var lines = Draws("text").ToList();
        Assert.Equal(["one two", "three"], lines.Select(l => l.Text));
        // Two lines of 20 pixels make a block 40 high, so it starts at 540 - 20 = 520. Each line
        // is centred by itself: 960 - 77 / 2 = 921.5 and 960 - 55 / 2 = 932.5.
        AssertRect(new(921.5f, 520, 77, 20), lines[0].Bounds);
        AssertRect(new(932.5f, 540, 55, 20), lines[1].Bounds);

        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = 40;
        text.ResizeTextMinSize = 4;
        text.Value = "a much longer label that cannot fit";
        Host.Step();
        // Best fit picks the largest size that fits, larger here than the plain size of 20 pixels.
        Assert.True(Draws("text").First().Bounds.Height > 20);
        // The label covers (890, 490) to (1030, 590) on screen. Every line must stay inside it,
        // with a hundredth of a pixel allowed for rounding at the far edges.
        Assert.All(Draws("text"), l => Assert.True(l.Bounds.X >= 890 && l.Bounds.XMax <= 1030.01f && l.Bounds.Y >= 490 && l.Bounds.YMax <= 590.01f, l.ToString()));
    }

    [Theory]
    [InlineData("short", "short")]
    // 70 pixels hold 6 characters of 11: five and the ellipsis; the space before the cut goes.
    [InlineData("abcd efgh", "abcd\u2026")]
    // A letter with its mark is cut whole, never between the two.
    [InlineData("abcde\u0301fgh", "abcd\u2026")]
    public void Text_that_ends_with_an_ellipsis_is_cut_at_a_whole_character_to_fit(string value, string shown)
    {
        var canvas = CreateCanvas();
        var text = new GameObject("label", canvas.Transform).AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(70, 40);
        text.FontSize = 20;
        text.HorizontalOverflow = HorizontalWrapMode.Ellipsis;
        text.Value = value;
        Host.Step();

        Assert.Equal(shown, Assert.Single(Draws("text")).Text);
    }

    [Theory]
    [InlineData(100f, 60f, 10f, 9)]
    // Borders wider than the rectangle shrink together until the corners meet, leaving no middle.
    [InlineData(10f, 10f, 5f, 4)]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_the_middle(float width, float height, float border, int slices)
    {
        var trace = new ClipTraceRenderer();
        EngineLoop.Renderer = trace;
        var texture = new Texture2D(60, 30);
        // The sprite is the right half of the texture, so texture coordinates that ignored its
        // rectangle would give different numbers in the check below.
        var sprite = new Sprite(texture, new RectF(30, 0, 30, 30)) { Border = new Vector4(10) };
        var canvas = CreateCanvas();
        var image = CreateImage(canvas, "panel", Vector2.Zero, new Vector2(width, height));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        Host.Step();

        var topLeft = new Vector2(960 - width / 2, 540 - height / 2);
        // Picks the vertices that lie on the inner corner of the top left slice. Neighbouring
        // slices share that point, so several may match, and coordinates are rounded to make the
        // comparison exact.
        var atInnerCorner = trace.LastVertices
            .Where(v => Vector2.Distance(v.Position, topLeft + new Vector2(border)) < 0.01f)
            .Select(v => (MathF.Round(v.Uv.X, 4), MathF.Round(v.Uv.Y, 4)));
        // The top-left slice's inner corner samples a third into the sprite, which is the right half of the texture.
        Assert.Contains((MathF.Round(0.5f + 1f / 6f, 4), MathF.Round(1f / 3f, 4)), atInnerCorner);
        // Each slice is two triangles, so 6 vertices: 9 * 6 = 54 for the full grid. In the 10 by
        // 10 case the borders shrink from 10 to 5, the middle row and column vanish, and 4 * 6 =
        // 24 remain.
        Assert.Equal(slices * 6, trace.LastVertices.Count);
    }
}
