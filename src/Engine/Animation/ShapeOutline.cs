using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// The outer edges of a shape mesh, part by part: the triangle edges that no other triangle of the same part shares.
/// Each edge is three indices into the mesh's points, its two ends and the third corner of its triangle (which
/// tells the inside from the outside).
/// </summary>
internal sealed class ShapeOutline
{
    private ShapeOutline(int[] edges, int[] partStarts)
    {
        Edges = edges;
        PartStarts = partStarts;
    }

    public int[] Edges { get; }

    /// <summary>Where each part's edges begin, in edges (three indices each); one more entry than parts, the total.</summary>
    public int[] PartStarts { get; }

    public int EdgeCount => Edges.Length / 3;

    public static ShapeOutline Of(ShapeMesh mesh)
    {
        var points = mesh.Positions;
        var edges = new List<int>();
        var starts = new int[mesh.PartList.Count + 1];
        var seen = new Dictionary<(Vector2, Vector2), int>();
        var found = new List<(int A, int B, int Opposite)>();
        for (var p = 0; p < mesh.PartList.Count; p++)
        {
            starts[p] = edges.Count / 3;
            seen.Clear();
            found.Clear();
            var part = mesh.PartList[p];
            for (var t = part.Start; t + 2 < part.Start + part.Count; t += 3)
            {
                var (a, b, c) = (points[t], points[t + 1], points[t + 2]);
                if (Cross(b - a, c - a) == 0f)
                    continue;
                Count(t, t + 1, t + 2);
                Count(t + 1, t + 2, t);
                Count(t + 2, t, t + 1);
            }
            foreach (var (a, b, opposite) in found)
            {
                if (a >= 0)
                    edges.AddRange([a, b, opposite]);
            }
        }
        starts[^1] = edges.Count / 3;
        return new ShapeOutline([.. edges], starts);

        void Count(int a, int b, int opposite)
        {
            var key = Key(points[a], points[b]);
            if (seen.TryGetValue(key, out var index))
                found[index] = (-1, -1, -1);
            else
            {
                seen.Add(key, found.Count);
                found.Add((a, b, opposite));
            }
        }
    }

    private static (Vector2, Vector2) Key(Vector2 a, Vector2 b) => a.X < b.X || (a.X == b.X && a.Y < b.Y) ? (a, b) : (b, a);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
