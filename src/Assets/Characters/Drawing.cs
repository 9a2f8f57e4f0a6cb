using System.Numerics;
using Engine.Animation;
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// The art of one attachment, built in layers. In each layer the outlines of all its outlined shapes are drawn
/// first and their fills after, so shapes of one layer merge into one silhouette with a single dark edge; a new
/// layer puts its own outline over what is below.
/// </summary>
public sealed class Drawing
{
    private readonly List<ArtShape> done = [];
    private readonly List<ArtShape> outlines = [];
    private readonly List<ArtShape> fills = [];

    public Drawing(Color outline, float outlineWidth)
    {
        Outline = outline;
        OutlineWidth = outlineWidth;
    }

    public Color Outline { get; }

    public float OutlineWidth { get; }

    public Drawing Ellipse(float cx, float cy, float rx, float ry, Color color, bool outlined = true) =>
        Add(ArtShape.Ellipse(cx, cy, rx, ry, color), outlined);

    public Drawing RoundedRect(float x, float y, float width, float height, float radius, Color color, bool outlined = true) =>
        Add(ArtShape.RoundedRect(x, y, width, height, radius, color), outlined);

    public Drawing Polygon(Vector2[] points, Color color, bool outlined = true) => Add(ArtShape.Polygon(points, color), outlined);

    public Drawing Line(Vector2 from, Vector2 to, float width, Color color, bool outlined = false) =>
        Add(ArtShape.Line(from, to, width, color), outlined);

    /// <summary>A stroke through the points, one round-ended segment per pair.</summary>
    public Drawing Polyline(Vector2[] points, float width, Color color, bool outlined = false)
    {
        for (var i = 1; i < points.Length; i++)
            Line(points[i - 1], points[i], width, color, outlined);
        return this;
    }

    public Drawing Add(ArtShape shape, bool outlined)
    {
        if (outlined)
            outlines.Add(shape.Grow(OutlineWidth, Outline));
        fills.Add(shape);
        return this;
    }

    /// <summary>Closes the current layer: what comes next is outlined on top of it.</summary>
    public Drawing Layer()
    {
        done.AddRange(outlines);
        done.AddRange(fills);
        outlines.Clear();
        fills.Clear();
        return this;
    }

    /// <summary>Every shape in drawing order.</summary>
    public IReadOnlyList<ArtShape> Shapes()
    {
        Layer();
        return done;
    }

    public ShapeAttachment ToAttachment(string name)
    {
        var attachment = new ShapeAttachment(name);
        foreach (var shape in Shapes())
            shape.AddTo(attachment);
        return attachment;
    }
}
