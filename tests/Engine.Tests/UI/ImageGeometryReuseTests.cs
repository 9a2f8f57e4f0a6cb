/*
 * Changes one property of an image at a time, steps a frame and checks the vertices that were
 * drawn, so triangles kept from the frame before show up as a wrong box or texture coordinate.
 * Drawn gives the bounding box of the last vertices caught by the trace renderer. The steps within
 * a test build on each other, as every expected box follows from the changes made before it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>An image's triangles are kept between frames: every change that shapes them must show in the next frame.</summary>
public sealed class ImageGeometryReuseTests : UIFixture
{
    private readonly ClipTraceRenderer trace = new();
    private readonly Texture2D texture = new(60, 30) { Name = "panels" };

    /// <summary>
    /// Runs after the base constructor, so the renderer set here is the one in place when the test
    /// starts.
    /// </summary>
    public ImageGeometryReuseTests() => EngineLoop.Renderer = trace;

    /// <summary>
    /// Aggregate has no seed and throws if no textured triangles have been drawn yet.
    /// </summary>
    private RectF Drawn => RectF.FromMinMax(
        trace.LastVertices.Select(v => v.Position).Aggregate(Vector2.Min),
        trace.LastVertices.Select(v => v.Position).Aggregate(Vector2.Max));

    private Image CreateSliced()
    {
        var image = CreateImage(CreateCanvas(), "panel", Vector2.Zero, new Vector2(100, 60));
        // The sprite is the left half of the 60 pixel wide texture, so its u coordinates run from
        // 0 to 0.5.
        image.Sprite = new Sprite(texture, new RectF(0, 0, 30, 30)) { Border = new Vector4(10) };
        image.Type = ImageType.Sliced;
        return image;
    }

    [Fact]
    public void A_sliced_image_follows_its_size_position_sprite_and_colour_frame_by_frame()
    {
        var image = CreateSliced();
        Host.Step();
        AssertRect(new(910, 510, 100, 60), Drawn);

        image.RectTransform.SizeDelta = new Vector2(200, 80);
        Host.Step();
        AssertRect(new(860, 500, 200, 80), Drawn);

        // Same size, shifted by 50: only the left edge moves, from 860 to 910.
        image.RectTransform.AnchoredPosition = new Vector2(50, 0);
        Host.Step();
        AssertRect(new(910, 500, 200, 80), Drawn);

        // The same texture, the other half: only the texture coordinates change.
        image.Sprite = new Sprite(texture, new RectF(30, 0, 30, 30)) { Border = new Vector4(10) };
        Host.Step();
        Assert.All(trace.LastVertices, v => Assert.True(v.Uv.X >= 0.5f, $"u {v.Uv.X} samples the old sprite"));

        image.Sprite = new Sprite(texture, new RectF(30, 0, 30, 30)) { Border = new Vector4(5) };
        Host.Step();
        // The box still starts at (910, 500), so a border of 5 puts the inner corner at (915,
        // 505), where the old border of 10 had no vertex.
        Assert.Contains(trace.LastVertices, v => Vector2.Distance(v.Position, new Vector2(915, 505)) < 0.01f);

        // The tint is passed with the draw and is not part of the vertices, so the trace is
        // checked instead of the box.
        image.Color = new Color(0.25f, 1f, 1f);
        Host.Step();
        Assert.Equal(["textured-triangles 0.25"], trace.Trace);
    }

    [Fact]
    public void A_filled_image_follows_its_amount_and_a_rotated_one_its_angle()
    {
        var image = CreateImage(CreateCanvas(), "bar", Vector2.Zero, new Vector2(100, 20));
        image.Sprite = new Sprite(texture);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;
        Host.Step();
        AssertRect(new(910, 530, 50, 20), Drawn);

        // The filled width follows the amount, 100 * 0.5 = 50 and then 100 * 0.8 = 80, with the
        // left edge fixed at 910.
        image.FillAmount = 0.8f;
        Host.Step();
        AssertRect(new(910, 530, 80, 20), Drawn);

        // FillAmount stays at 0.8, but a simple image ignores it and shows its full length of 100.
        image.Type = ImageType.Simple;
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Host.Step();
        AssertRect(new(950, 490, 20, 100), Drawn);

        // A half turn has the box of the unturned bar, which differs from the quarter turn's, so a
        // kept set of vertices would fail the check.
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        Host.Step();
        AssertRect(new(910, 530, 100, 20), Drawn);
    }
}
