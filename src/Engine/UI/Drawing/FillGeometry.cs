using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>The visible part of a filled image, as triangles in local space with normalised texture coordinates.</summary>
internal static class FillGeometry
{
    public static void Build(UIMesh mesh, RectF rect, FillMethod method, int origin, bool clockwise, float amount)
    {
        switch (method)
        {
            case FillMethod.Horizontal:
                var fromRight = origin == (int)OriginHorizontal.Right;
                AddPart(mesh, rect, fromRight ? 1f - amount : 0f, fromRight ? 1f : amount, 0f, 1f);
                break;
            case FillMethod.Vertical:
                var fromTop = origin == (int)OriginVertical.Top;
                AddPart(mesh, rect, 0f, 1f, fromTop ? 1f - amount : 0f, fromTop ? 1f : amount);
                break;
            default:
                AddRadial(mesh, rect, origin, clockwise, amount);
                break;
        }
    }

    private static void AddPart(UIMesh mesh, RectF rect, float u0, float u1, float v0, float v1)
    {
        var part = new RectF(rect.X + rect.Width * u0, rect.Y + rect.Height * v0, rect.Width * (u1 - u0), rect.Height * (v1 - v0));
        mesh.AddQuad(part, new Vector2(u0, v0), new Vector2(u1, v1));
    }

    /// <summary>
    /// A fan about the centre sweeping <paramref name="amount"/> of a full turn from the origin side. Angles are
    /// measured in the normalised square, so the corners lie at 45 degrees and the shape stretches with the rectangle.
    /// </summary>
    private static void AddRadial(UIMesh mesh, RectF rect, int origin, bool clockwise, float amount)
    {
        var start = (Origin360)origin switch
        {
            Origin360.Right => 0f,
            Origin360.Top => 90f,
            Origin360.Left => 180f,
            _ => 270f,
        };
        var sweep = amount * 360f;
        var direction = clockwise ? -1f : 1f;
        var firstCorner = clockwise ? Mod(start - 45f, 90f) : Mod(45f - start, 90f);
        if (firstCorner == 0f)
            firstCorner = 90f;

        var centre = new Vector2(0.5f);
        var previous = PointAt(start);
        for (var travelled = firstCorner; travelled < sweep; travelled += 90f)
        {
            var corner = PointAt(start + direction * travelled);
            AddSlice(mesh, rect, centre, previous, corner);
            previous = corner;
        }
        AddSlice(mesh, rect, centre, previous, PointAt(start + direction * sweep));
    }

    /// <summary>Where a ray from the centre at that angle leaves the unit square, in normalised coordinates.</summary>
    private static Vector2 PointAt(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return (d + Vector2.One) * 0.5f;
    }

    private static void AddSlice(UIMesh mesh, RectF rect, Vector2 a, Vector2 b, Vector2 c) =>
        mesh.AddTriangle(Local(rect, a), Local(rect, b), Local(rect, c), a, b, c);

    private static Vector2 Local(RectF rect, Vector2 n) => new(rect.X + n.X * rect.Width, rect.Y + n.Y * rect.Height);

    private static float Mod(float value, float modulus) => ((value % modulus) + modulus) % modulus;
}
