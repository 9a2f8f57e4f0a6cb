using System.Numerics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// Vector art in the bone's local space (y up), drawn in the order the shapes were added. Each shape is
/// tessellated once as it is added; drawing only transforms the cached triangles.
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    private readonly ShapeMesh mesh = new();

    public ShapeAttachment(string name) : base(name)
    {
    }

    internal ShapeMesh Mesh => mesh;

    public int TriangleCount => mesh.Positions.Length / 3;

    public ShapeAttachment Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Add(Tessellation.Ellipse(cx, cy, rx, ry), color);

    /// <summary>A rectangle from its lower-left corner (<paramref name="x"/>, <paramref name="y"/>) with rounded corners.</summary>
    public ShapeAttachment RoundedRect(float x, float y, float width, float height, float radius, Color color) =>
        Add(Tessellation.RoundedRect(x, y, width, height, radius), color);

    /// <summary>A simple (not self-crossing) polygon in either winding.</summary>
    public ShapeAttachment Polygon(ReadOnlySpan<Vector2> points, Color color) => Add(Tessellation.Polygon(points), color);

    public ShapeAttachment Line(Vector2 from, Vector2 to, float width, Color color) => Add(Tessellation.Line(from, to, width), color);

    private ShapeAttachment Add(List<Vector2> triangles, Color color)
    {
        mesh.Add(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), color);
        return this;
    }
}
