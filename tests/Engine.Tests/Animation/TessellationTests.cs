/*
 * Checks that shapes are cut into triangles that cover them exactly, finely enough and in the
 * right colour runs. Area sums the triangles of a shape's mesh, and the theory compares that sum
 * with the area known from geometry. A gap makes the sum too small and an overlap too large, so
 * one number catches both.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;

namespace Engine.Tests.Animation;

public sealed class TessellationTests
{
    private static float Area(ShapeAttachment shape)
    {
        var points = shape.Mesh.Positions;
        var area = 0f;
        // Positions holds three points per triangle with no sharing. The absolute value ignores
        // winding, so an overlapping triangle adds to the sum whichever way it turns.
        for (var i = 0; i < points.Length; i += 3)
        {
            var (a, b, c) = (points[i], points[i + 1], points[i + 2]);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    public static TheoryData<string, float> Shapes => new()
    {
        { "ellipse", MathF.PI * 150f * 80f },
        { "rounded rect", 100f * 60f - (4f - MathF.PI) * 10f * 10f },
        { "concave clockwise", 30f * 30f - 20f * 20f },
        { "concave counter-clockwise", 30f * 30f - 20f * 20f },
        { "line", 50f * 4f },
        { "points on an edge", 40f * 20f },
    };

    // An L: a 30×30 square missing its 20×20 upper-right part.
    private static readonly Vector2[] ell = [new(0, 0), new(30, 0), new(30, 10), new(10, 10), new(10, 30), new(0, 30)];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_cover_their_area_without_overlap(string kind, float expected)
    {
        var shape = new ShapeAttachment(kind);
        // The last arm serves "line": from (0, 0) to (30, 40) is 50 long, and 4 wide makes 200.
        // The reversed L tests both windings, and the extra points at x 20 lie on straight edges,
        // where a corner has no area.
        _ = kind switch
        {
            "ellipse" => shape.Ellipse(5, 5, 150, 80, Color.White),
            "rounded rect" => shape.RoundedRect(-50, 0, 100, 60, 10, Color.White),
            "concave clockwise" => shape.Polygon(ell.Reverse().ToArray(), Color.White),
            "concave counter-clockwise" => shape.Polygon(ell, Color.White),
            "points on an edge" => shape.Polygon([new(0, 0), new(20, 0), new(40, 0), new(40, 20), new(20, 20), new(0, 20)], Color.White),
            _ => shape.Line(new Vector2(0, 0), new Vector2(30, 40), 4, Color.White),
        };
        // Curves are made of chords inside the true outline, so they may fall short by up to 0.5
        // %; the upper bound leaves room for rounding alone.
        Assert.InRange(Area(shape), expected * 0.995f, expected * 1.0001f);
    }

    [Fact]
    public void A_large_ellipse_keeps_its_chords_within_a_fraction_of_a_unit()
    {
        var segments = Tessellation.SegmentsFor(150f);
        // The widest gap between a chord and its arc is r × (1 - cos(π / n)). At radius 150,
        // staying within 0.2 takes at least 61 segments.
        Assert.True(150f * (1f - MathF.Cos(MathF.PI / segments)) <= 0.2f, $"{segments} segments");
    }

    [Fact]
    public void Shapes_of_different_colours_are_drawn_as_separate_runs_in_order()
    {
        var shape = new ShapeAttachment("face")
            .Ellipse(0, 0, 10, 10, Color.White)
            .Ellipse(5, 0, 2, 2, Color.White)
            .Line(Vector2.Zero, Vector2.UnitX, 1, Color.Black);
        // The two white ellipses are neighbours and share one run; the black line starts another.
        // The run lengths must add up to the number of positions, so no point is left out or
        // counted twice.
        Assert.Equal([Color.White, Color.Black], shape.Mesh.PartList.Select(p => p.Color));
        Assert.Equal(shape.Mesh.Positions.Length, shape.Mesh.PartList.Sum(p => p.Count));
    }
}
