/*
 * Checks the thin strips added around a shape when the renderer does not smooth edges itself. Two
 * tests draw a square through SkeletonDrawer into a recording renderer and look at the calls it
 * received; the last works on the mesh outline and EdgeFringe.Build directly.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;

namespace Engine.Tests.Animation;

/// <summary>The soft edges shapes add where the window does not multisample.</summary>
public sealed class EdgeFringeTests
{
    private static readonly ShapeAttachment Square = new ShapeAttachment("square").RoundedRect(-10, -10, 20, 20, 0, Color.White);

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(2f, -3f)]
    public void A_shape_drawn_without_multisampling_adds_a_pixel_wide_fringe_outside_its_outline_however_it_is_mapped(float scaleX, float scaleY)
    {
        var renderer = new RecordingRenderer { SmoothsEdges = false };
        SkeletonDrawer.DrawAttachment(Square, Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation(100, 100), Color.White, renderer);

        var fill = Assert.Single(renderer.Calls, c => c.Kind == "triangles").Bounds;
        var fringe = Assert.Single(renderer.Calls, c => c.Kind == "fringes").Bounds;
        // The fringe is one pixel wide after mapping, whatever the scale. With (2, -3) the square
        // fills 80 to 120 by 70 to 130 and the fringe reaches 79 to 121 by 69 to 131; a mirrored
        // shape must still grow outwards.
        Assert.Equal(new RectF(fill.X - 1, fill.Y - 1, fill.Width + 2, fill.Height + 2), fringe);
    }

    [Fact]
    public void A_renderer_that_smooths_edges_gets_no_fringe()
    {
        var renderer = new RecordingRenderer();
        SkeletonDrawer.DrawAttachment(Square, Matrix3x2.Identity, Color.White, renderer);
        Assert.DoesNotContain(renderer.Calls, c => c.Kind == "fringes");
    }

    [Fact]
    public void The_outline_holds_only_unshared_edges_and_every_fringe_points_away_from_the_shape()
    {
        var square = Square.Mesh.Outline;
        // Edges shared by two triangles inside the square are left out, which leaves its four
        // sides.
        Assert.Equal(4, square.EdgeCount);

        var disc = new ShapeAttachment("disc").Ellipse(0, 0, 30, 20, Color.White).Mesh;
        var outline = disc.Outline;
        var quads = new Vector2[outline.EdgeCount * 4];
        EdgeFringe.Build(disc.Positions, outline.Edges, quads);
        // Without this check an empty outline would pass the loop below.
        Assert.True(outline.EdgeCount >= 16);
        for (var q = 0; q < quads.Length; q += 4)
        {
            // Every edge lies on the rim, and its pushed-out corners lie a pixel further out.
            Assert.True(Rim(quads[q]) > 0.99f && Rim(quads[q + 1]) > 0.99f, "an inner edge kept in the outline");
            Assert.True(Rim(quads[q + 2]) > 1.02f && Rim(quads[q + 3]) > 1.02f, "a fringe pointing into the shape");
        }

        // Gives 1 on the ellipse with half-axes 30 and 20. A pixel outwards at the long end gives
        // 31/30, about 1.033, hence the limit of 1.02; a pixel inwards would give about 0.967.
        static float Rim(Vector2 p) => MathF.Sqrt(p.X * p.X / 900f + p.Y * p.Y / 400f);
    }
}
