/*
 * Checks the recording renderer's two measurements: the bounds it stores for a triangle list and
 * the size it reports for text.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class RecordingRendererTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(61)]
    public void A_triangle_list_is_recorded_with_the_box_around_every_point(int count)
    {
        // The waves spread the extremes over different indices, so a point skipped anywhere in the
        // list can shrink the box.
        var points = Enumerable.Range(0, count).Select(i => new Vector2(MathF.Sin(i * 1.7f) * i, MathF.Cos(i * 0.9f) * (count - i))).ToArray();
        var renderer = new RecordingRenderer();
        renderer.FillTriangles(points, Color.White);

        var expected = RectF.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        Assert.Equal(expected, Assert.Single(renderer.Calls).Bounds);
    }

    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("abc", 3, 1)]
    [InlineData("ab\nabcd\n", 4, 3)]
    [InlineData("\n\nxyz", 3, 3)]
    public void Text_measures_its_longest_line_by_its_line_count(string text, int longest, int lines)
    {
        // A trailing line break opens another line: "ab\nabcd\n" counts three, the last one empty.
        // Empty text still has the height of one line.
        var size = new RecordingRenderer().MeasureText(Font.Default, text, 10f);
        Assert.Equal(new Vector2(longest * 10f * RecordingRenderer.CharacterWidth, lines * 10f), size);
    }
}
