using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// The soft outer edge that smooths a filled shape where the window does not multisample: a quad a pixel wide along
/// each outline edge, from the edge outwards, that the renderer fades from the shape's colour to transparent.
/// </summary>
internal static class EdgeFringe
{
    private const float Width = 1f;

    /// <summary>Four points an edge (the edge's two ends, then the same two pushed out) from points in screen pixels.</summary>
    public static void Build(ReadOnlySpan<Vector2> screenPoints, ReadOnlySpan<int> edges, Span<Vector2> quads)
    {
        for (int e = 0, q = 0; e + 2 < edges.Length; e += 3, q += 4)
        {
            var a = screenPoints[edges[e]];
            var b = screenPoints[edges[e + 1]];
            var inside = screenPoints[edges[e + 2]];
            var along = b - a;
            var length = along.Length();
            var outward = length > 1e-4f ? new Vector2(along.Y, -along.X) * (Width / length) : Vector2.Zero;
            if (Vector2.Dot(outward, inside - a) > 0f)
                outward = -outward;
            quads[q] = a;
            quads[q + 1] = b;
            quads[q + 2] = b + outward;
            quads[q + 3] = a + outward;
        }
    }
}
