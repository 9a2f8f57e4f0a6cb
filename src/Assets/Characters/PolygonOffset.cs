/*
 * Grows a closed polygon by shifting its corners, keeping their count and order. Outward reads the
 * winding from SignedArea once, so either point order works, then merges the normals of the two
 * edges meeting at a corner into one shift.
 */
using System.Numerics;

namespace Assets.Characters;

/// <summary>Moves a polygon's edges outward by a distance (mitred corners, capped so sharp tips stay short).</summary>
public static class PolygonOffset
{
    private const float MaxMiter = 2.5f;

    public static Vector2[] Outward(IReadOnlyList<Vector2> points, float by)
    {
        var n = points.Count;
        var sign = SignedArea(points) >= 0f ? 1f : -1f;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var here = points[i];
            var next = points[(i + 1) % n];
            var n1 = OutwardNormal(prev, here, sign);
            var n2 = OutwardNormal(here, next, sign);
            var bisector = n1 + n2;
            // Where the outline doubles straight back the two normals cancel, and normalising
            // their zero sum would give NaN.
            if (bisector.LengthSquared() < 1e-6f)
            {
                result[i] = here + n1 * by;
                continue;
            }
            bisector = Vector2.Normalize(bisector);
            // Dividing by cos keeps both edges the full distance out: at a right angle cos is
            // 0.707, so by = 10 moves the corner 14.1. The floor of 1 / 2.5 = 0.4 caps that move
            // at 25.
            var cos = MathF.Max(Vector2.Dot(bisector, n1), 1f / MaxMiter);
            result[i] = here + bisector * (by / cos);
        }
        return result;
    }

    private static Vector2 OutwardNormal(Vector2 a, Vector2 b, float sign)
    {
        var edge = b - a;
        if (edge.LengthSquared() < 1e-9f)
            return Vector2.Zero;
        edge = Vector2.Normalize(edge);
        // Counter-clockwise polygons (positive area, y up) have their outside on the right of each edge.
        return sign * new Vector2(edge.Y, -edge.X);
    }

    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var area = 0f;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            area += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return area / 2f;
    }
}
