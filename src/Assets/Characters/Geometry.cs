/*
 * Computes outline points for the art classes, with y up and positive angles counter-clockwise.
 * The methods are pure: each returns a new array.
 */
using System.Numerics;

namespace Assets.Characters;

/// <summary>Point lists for the shapes the primitives lack: turned ovals, arcs, teardrops and stars.</summary>
public static class Geometry
{
    public static Vector2[] Oval(float cx, float cy, float rx, float ry, float degrees, int segments = 16)
    {
        var turn = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            // Dividing by segments stops one step short of a full turn, so the first point is not
            // repeated.
            var a = i * 2f * MathF.PI / segments;
            var x = rx * MathF.Cos(a);
            var y = ry * MathF.Sin(a);
            points[i] = new Vector2(cx + x * cos - y * sin, cy + x * sin + y * cos);
        }
        return points;
    }

    /// <summary>Points along an elliptical arc, angles in degrees counter-clockwise from the right.</summary>
    public static Vector2[] Arc(float cx, float cy, float rx, float ry, float from, float to, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            // Both ends are included, hence segments + 1 points, and from may exceed to, which
            // reverses the direction. segments must be at least 1, or the angle becomes 0/0.
            var a = (from + (to - from) * i / segments) * MathF.PI / 180f;
            points[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>A drop hanging down from (cx, top).</summary>
    public static Vector2[] Drip(float cx, float top, float width, float length)
    {
        // The bulb runs right to left along the bottom, so it is reversed to continue from the top
        // left corner. Width 12 and length 40 put its centre 34 below top and its tip 40 below.
        var bulb = Arc(cx, top - length + width / 2f, width / 2f, width / 2f, 0f, -180f, 8);
        return [new(cx - width / 2f, top), .. bulb.Reverse(), new(cx + width / 2f, top)];
    }

    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 4)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return result;
    }

    public static Vector2[] Offset(Vector2[] points, float dx, float dy) => points.Select(p => p + new Vector2(dx, dy)).ToArray();
}
