/*
 * Maps a span of points through a 3x2 matrix into a destination that must be at least as long as
 * the source. A vector loop takes whole groups of four, and a scalar loop finishes from the same
 * index, or does everything without 256-bit hardware.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Graphics;

/// <summary>Maps runs of points by a matrix, with the same results as <see cref="Vector2.Transform(Vector2, Matrix3x2)"/>, four points a step where the hardware allows.</summary>
internal static class PointMapping
{
    /// <summary>
    /// Points lie as x0 y0 x1 y1 and so on; these indices copy each x, and YLanes each y, across
    /// its point's two lanes.
    /// </summary>
    private static readonly Vector256<int> XLanes = Vector256.Create(0, 0, 2, 2, 4, 4, 6, 6);
    private static readonly Vector256<int> YLanes = Vector256.Create(1, 1, 3, 3, 5, 5, 7, 7);

    public static void Transform(ReadOnlySpan<Vector2> source, Matrix3x2 matrix, Span<Vector2> destination)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var from = MemoryMarshal.Cast<Vector2, float>(source);
            var to = MemoryMarshal.Cast<Vector2, float>(destination);
            var xAxis = Vector256.Create(Vector128.Create(matrix.M11, matrix.M12, matrix.M11, matrix.M12));
            var yAxis = Vector256.Create(Vector128.Create(matrix.M21, matrix.M22, matrix.M21, matrix.M22));
            var origin = Vector256.Create(Vector128.Create(matrix.M31, matrix.M32, matrix.M31, matrix.M32));
            for (; i + 4 <= source.Length; i += 4)
            {
                // Ten points take two steps here, leaving points 8 and 9 to the scalar loop.
                var points = Vector256.Create(from[(i * 2)..]);
                var mapped = xAxis * Vector256.Shuffle(points, XLanes);
                mapped = Vector256.MultiplyAddEstimate(yAxis, Vector256.Shuffle(points, YLanes), mapped);
                (mapped + origin).CopyTo(to[(i * 2)..]);
            }
        }
        for (; i < source.Length; i++)
            destination[i] = Vector2.Transform(source[i], matrix);
    }
}
