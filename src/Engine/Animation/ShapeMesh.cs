using System.Numerics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>The triangles of a shape attachment in its bone's local space, grouped in runs of one colour.</summary>
internal sealed class ShapeMesh
{
    private readonly List<Vector2> positions = [];
    private readonly List<ShapePart> parts = [];

    public List<ShapePart> PartList => parts;

    private Vector2[]? positionArray;
    private ShapeOutline? outline;

    /// <summary>Every triangle's corners, three a triangle; the parts index into it.</summary>
    public Vector2[] Positions => positionArray ??= [.. positions];

    public ShapeOutline Outline => outline ??= ShapeOutline.Of(this);

    public void Add(ReadOnlySpan<Vector2> triangles, Color color)
    {
        if (triangles.Length == 0)
            return;
        var start = positions.Count;
        foreach (var p in triangles)
            positions.Add(p);
        if (parts.Count > 0 && parts[^1].Color == color && parts[^1].Start + parts[^1].Count == start)
            parts[^1] = parts[^1] with { Count = parts[^1].Count + triangles.Length };
        else
            parts.Add(new ShapePart(start, triangles.Length, color));
        positionArray = null;
        outline = null;
    }
}
