using System.Numerics;

namespace Engine.Animation;

/// <summary>Turns vector shapes into triangle lists (three points a triangle).</summary>
internal static class Tessellation
{
    /// <summary>Largest gap, in skeleton units, between a curve and its chords: smooth for figures a few hundred pixels tall.</summary>
    private const float Tolerance = 0.2f;

    /// <summary>Chords for a full turn of a circle of that radius, keeping each within the tolerance.</summary>
    public static int SegmentsFor(float radius)
    {
        if (radius <= Tolerance)
            return 8;
        var segments = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - Tolerance / radius));
        return Math.Clamp(segments, 12, 128);
    }

    public static List<Vector2> Ellipse(float cx, float cy, float rx, float ry)
    {
        var segments = SegmentsFor(MathF.Max(MathF.Abs(rx), MathF.Abs(ry)));
        var outline = new List<Vector2>(segments);
        for (var i = 0; i < segments; i++)
        {
            var angle = i * (MathF.Tau / segments);
            outline.Add(new Vector2(cx + rx * MathF.Cos(angle), cy + ry * MathF.Sin(angle)));
        }
        return Fan(new Vector2(cx, cy), outline);
    }

    /// <summary>A rectangle from its lower-left corner with quarter-circle corners, as a fan from its centre.</summary>
    public static List<Vector2> RoundedRect(float x, float y, float width, float height, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f);
        var outline = new List<Vector2>();
        var perCorner = radius > 0f ? Math.Max(2, SegmentsFor(radius) / 4) : 0;
        // Corner centres counter-clockwise from the lower right, each sweeping its quarter turn.
        Span<Vector2> centres = [new(x + width - radius, y + radius), new(x + width - radius, y + height - radius), new(x + radius, y + height - radius), new(x + radius, y + radius)];
        for (var corner = 0; corner < 4; corner++)
        {
            var startAngle = -MathF.PI / 2f + corner * (MathF.PI / 2f);
            for (var i = 0; i <= perCorner; i++)
            {
                var angle = startAngle + i * (MathF.PI / 2f) / Math.Max(perCorner, 1);
                outline.Add(centres[corner] + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                if (perCorner == 0)
                    break;
            }
        }
        return Fan(new Vector2(x + width / 2f, y + height / 2f), outline);
    }

    /// <summary>A straight stroke as a quad of that width centred on the segment.</summary>
    public static List<Vector2> Line(Vector2 from, Vector2 to, float width)
    {
        var direction = to - from;
        var length = direction.Length();
        if (length <= 0f || width <= 0f)
            return [];
        var normal = new Vector2(-direction.Y, direction.X) / length * (width / 2f);
        Vector2 a = from + normal, b = to + normal, c = to - normal, d = from - normal;
        return [a, b, c, a, c, d];
    }

    /// <summary>Ear clipping of a simple polygon in either winding; degenerate input gives fewer triangles.</summary>
    public static List<Vector2> Polygon(ReadOnlySpan<Vector2> points)
    {
        var triangles = new List<Vector2>();
        if (points.Length < 3)
            return triangles;
        var ring = new List<Vector2>(points.ToArray());
        if (SignedArea(ring) < 0f)
            ring.Reverse();
        var guard = ring.Count * ring.Count;
        var i = 0;
        while (ring.Count > 3 && guard-- > 0)
        {
            var count = ring.Count;
            var prev = ring[(i + count - 1) % count];
            var current = ring[i % count];
            var next = ring[(i + 1) % count];
            if (IsEar(ring, i % count, prev, current, next))
            {
                triangles.Add(prev);
                triangles.Add(current);
                triangles.Add(next);
                ring.RemoveAt(i % count);
                i = Math.Max(0, i - 1);
            }
            else
                i = (i + 1) % count;
        }
        if (ring.Count == 3)
            triangles.AddRange(ring);
        return triangles;
    }

    private static bool IsEar(List<Vector2> ring, int at, Vector2 a, Vector2 b, Vector2 c)
    {
        if (Cross(b - a, c - b) <= 0f)
            return false;
        for (var j = 0; j < ring.Count; j++)
        {
            var p = ring[j];
            if (j == at || p == a || p == c)
                continue;
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f)
                return false;
        }
        return true;
    }

    private static List<Vector2> Fan(Vector2 centre, List<Vector2> outline)
    {
        var triangles = new List<Vector2>(outline.Count * 3);
        for (var i = 0; i < outline.Count; i++)
        {
            triangles.Add(centre);
            triangles.Add(outline[i]);
            triangles.Add(outline[(i + 1) % outline.Count]);
        }
        return triangles;
    }

    private static float SignedArea(List<Vector2> ring)
    {
        var area = 0f;
        for (var i = 0; i < ring.Count; i++)
            area += Cross(ring[i], ring[(i + 1) % ring.Count]);
        return area / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
