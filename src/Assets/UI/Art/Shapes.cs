/*
 * Builds shapes as functions that take a pixel position and return a signed distance, so a painter
 * can fill, soften or combine them without knowing their outline. The factories capture their
 * arguments and do the remaining work at each sampled point. Union and Subtract combine such
 * functions, Arc reuses Ring, and Star only generates corners for Polygon. Angles follow y
 * pointing down, so minus a quarter turn is up.
 */
using System.Numerics;

namespace Assets.UI.Art;

/// <summary>Signed distances in pixels (negative inside) of the shapes the interface art is made of.</summary>
public static class Shapes
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;

    /// <summary>A ring cut to the angles (radians, 0 to the right, y down) between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static Func<Vector2, float> Arc(Vector2 centre, float radius, float thickness, float from, float to)
    {
        var ring = Ring(centre, radius, thickness);
        var a = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        var b = centre + radius * new Vector2(MathF.Cos(to), MathF.Sin(to));
        return p =>
        {
            // Atan2 yields -π to π, so from and to must lie in that range with from no greater
            // than to. An arc crossing the left side has to be joined from two.
            var angle = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
            if (angle >= from && angle <= to)
                return ring(p);
            // Beyond the cut, the nearest end point decides, which rounds both ends and extends
            // them half a thickness past the angles.
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - thickness / 2f;
        };
    }

    public static Func<Vector2, float> RoundedRect(float x, float y, float width, float height, float radius)
    {
        var half = new Vector2(width, height) / 2f;
        var centre = new Vector2(x, y) + half;
        return p =>
        {
            // q is measured from the corner of the rectangle shrunk by radius, so radius must not
            // exceed half the shorter side. For a 128-pixel square with radius 44, the centre
            // gives q = -20 and a result of -20 - 44 = -64, the distance to a side.
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A line with round ends.</summary>
    public static Func<Vector2, float> Capsule(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var ab = b - a;
        // Clamping keeps the closest point on the segment. The end points must differ, or this
        // divides zero by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab) - thickness / 2f;
    };

    /// <summary>A convex or concave polygon: distance to the nearest edge, negative inside (even-odd rule).</summary>
    public static Func<Vector2, float> Polygon(IReadOnlyList<Vector2> points) => p =>
    {
        var nearest = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last point, so the outline closes by itself.
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + t * ab));
            // Only edges that straddle the pixel's row count, so b.Y - a.Y cannot be zero here,
            // and a corner shared by two edges is not counted twice.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X)
                inside = !inside;
        }
        return inside ? -nearest : nearest;
    };

    /// <summary>A five-pointed star, point up.</summary>
    public static Func<Vector2, float> Star(Vector2 centre, float outer, float inner)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points.Add(centre + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return Polygon(points);
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        // With no shapes the result stays infinite, which is outside everywhere.
        var nearest = float.PositiveInfinity;
        foreach (var shape in shapes)
            nearest = MathF.Min(nearest, shape(p));
        return nearest;
    };

    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> cut) => p => MathF.Max(shape(p), -cut(p));
}
