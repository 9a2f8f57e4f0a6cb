using System.Numerics;
using Engine.Animation;
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// One filled primitive in a bone's local space (y up). The same description becomes a shape attachment for the
/// skeleton and is rasterised for the palette portraits, so both always show the same art.
/// </summary>
public sealed class ArtShape
{
    private ArtShape(ArtShapeKind kind, Vector2[] points, float a, float b, Color color)
    {
        Kind = kind;
        Points = points;
        A = a;
        B = b;
        Color = color;
    }

    public ArtShapeKind Kind { get; }

    /// <summary>Ellipse: centre. Rounded rectangle: bottom-left corner and size. Line: both ends. Polygon: its outline.</summary>
    public Vector2[] Points { get; }

    /// <summary>Ellipse: x radius. Rounded rectangle: corner radius. Line: width.</summary>
    public float A { get; }

    /// <summary>Ellipse: y radius.</summary>
    public float B { get; }

    public Color Color { get; }

    public static ArtShape Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        new(ArtShapeKind.Ellipse, [new(cx, cy)], rx, ry, color);

    public static ArtShape RoundedRect(float x, float y, float width, float height, float radius, Color color) =>
        new(ArtShapeKind.RoundedRect, [new(x, y), new(width, height)], MathF.Min(radius, MathF.Min(width, height) / 2f), 0f, color);

    public static ArtShape Polygon(Vector2[] points, Color color) => new(ArtShapeKind.Polygon, points, 0f, 0f, color);

    public static ArtShape Line(Vector2 from, Vector2 to, float width, Color color) => new(ArtShapeKind.Line, [from, to], width, 0f, color);

    /// <summary>The same shape grown by <paramref name="by"/> units on every side, for outlines drawn behind it.</summary>
    public ArtShape Grow(float by, Color color) => Kind switch
    {
        ArtShapeKind.Ellipse => new(Kind, Points, A + by, B + by, color),
        ArtShapeKind.RoundedRect => new(Kind, [Points[0] - new Vector2(by), Points[1] + new Vector2(2f * by)], A + by, 0f, color),
        ArtShapeKind.Line => new(Kind, Points, A + 2f * by, 0f, color),
        _ => new(Kind, PolygonOffset.Outward(Points, by), 0f, 0f, color),
    };

    public void AddTo(ShapeAttachment attachment)
    {
        switch (Kind)
        {
            case ArtShapeKind.Ellipse:
                attachment.Ellipse(Points[0].X, Points[0].Y, A, B, Color);
                break;
            case ArtShapeKind.RoundedRect:
                attachment.RoundedRect(Points[0].X, Points[0].Y, Points[1].X, Points[1].Y, A, Color);
                break;
            case ArtShapeKind.Line:
                attachment.Line(Points[0], Points[1], A, Color);
                break;
            default:
                attachment.Polygon(Points, Color);
                break;
        }
    }

    /// <summary>Bounds in local units: minimum and maximum corner.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        switch (Kind)
        {
            case ArtShapeKind.Ellipse:
                return (Points[0] - new Vector2(A, B), Points[0] + new Vector2(A, B));
            case ArtShapeKind.RoundedRect:
                return (Points[0], Points[0] + Points[1]);
            default:
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var p in Points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                var pad = Kind == ArtShapeKind.Line ? A / 2f : 0f;
                return (min - new Vector2(pad), max + new Vector2(pad));
        }
    }

    /// <summary>Signed distance in local units, negative inside; exact except for ellipses, which are close enough for edge smoothing.</summary>
    public float Distance(Vector2 p)
    {
        switch (Kind)
        {
            case ArtShapeKind.Ellipse:
                var q = (p - Points[0]) / new Vector2(A, B);
                return (q.Length() - 1f) * MathF.Min(A, B);
            case ArtShapeKind.RoundedRect:
                var half = Points[1] / 2f;
                var d = Vector2.Abs(p - (Points[0] + half)) - half + new Vector2(A);
                return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - A;
            case ArtShapeKind.Line:
                return SegmentDistance(p, Points[0], Points[1]) - A / 2f;
            default:
                return PolygonDistance(p);
        }
    }

    private float PolygonDistance(Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[j];
            var b = Points[i];
            nearest = MathF.Min(nearest, SegmentDistanceSquared(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        nearest = MathF.Sqrt(nearest);
        return inside ? -nearest : nearest;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b) => MathF.Sqrt(SegmentDistanceSquared(p, a, b));

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return Vector2.DistanceSquared(p, a + t * ab);
    }
}
