using System.Numerics;
using Assets.UI.Art;

namespace Assets.Quiz.Art;

/// <summary>Signed distances (pixels, negative inside) the emoji need beyond the interface's shapes.</summary>
public static class EmojiShapes
{
    /// <summary>An ellipse; the distance is close to exact near the edge, which is all outlines and anti-aliasing need.</summary>
    public static Func<Vector2, float> Ellipse(Vector2 centre, float radiusX, float radiusY)
    {
        var radii = new Vector2(radiusX, radiusY);
        return p =>
        {
            var q = p - centre;
            var k0 = (q / radii).Length();
            var k1 = (q / (radii * radii)).Length();
            return k1 <= 0f ? -MathF.Min(radiusX, radiusY) : k0 * (k0 - 1f) / k1;
        };
    }

    /// <summary>The shape turned by <paramref name="angle"/> radians (clockwise, y down) about <paramref name="pivot"/>.</summary>
    public static Func<Vector2, float> Rotated(Func<Vector2, float> shape, Vector2 pivot, float angle)
    {
        var cos = MathF.Cos(-angle);
        var sin = MathF.Sin(-angle);
        return p =>
        {
            var q = p - pivot;
            return shape(pivot + new Vector2(q.X * cos - q.Y * sin, q.X * sin + q.Y * cos));
        };
    }

    /// <summary>Where both shapes are.</summary>
    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), b(p));

    /// <summary>A star with <paramref name="points"/> points, the first straight up.</summary>
    public static Func<Vector2, float> Star(Vector2 centre, float outer, float inner, int points)
    {
        var corners = new List<Vector2>();
        for (var i = 0; i < points * 2; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / points;
            corners.Add(centre + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return Shapes.Polygon(corners);
    }
}
