using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A Catmull-Rom spline through a list of points, walked by arc length so a linear tween moves at an
/// even speed across segments of different lengths.
/// </summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerSegment = 16;

    private readonly Vector3[] points;

    // Path length from the first point to each sample; sample i * SamplesPerSegment is point i.
    private readonly float[] lengths;

    internal CatmullRomPath(Vector3[] points)
    {
        this.points = points;
        var segments = points.Length - 1;
        lengths = new float[segments * SamplesPerSegment + 1];
        var previous = points[0];
        for (var k = 1; k < lengths.Length; k++)
        {
            var point = Segment((k - 1) / SamplesPerSegment, (float)((k - 1) % SamplesPerSegment + 1) / SamplesPerSegment);
            lengths[k] = lengths[k - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    internal float Length => lengths[^1];

    /// <summary>The point at this fraction of the length; beyond 0 or 1 the end segments are extended.</summary>
    internal Vector3 Evaluate(float progress)
    {
        if (progress == 0f || points.Length == 1)
            return points[0];
        if (progress == 1f)
            return points[^1];
        if (Length <= 0f)
            return points[0];
        if (progress < 0f)
            return Extend(0, progress * Length);
        if (progress > 1f)
            return Extend(points.Length - 2, (progress - 1f) * Length);

        var distance = progress * Length;
        var sample = Array.BinarySearch(lengths, distance);
        if (sample < 0)
            sample = ~sample - 1;
        sample = Math.Min(sample, lengths.Length - 2);
        var span = lengths[sample + 1] - lengths[sample];
        var fraction = span > 0f ? (distance - lengths[sample]) / span : 0f;
        var segment = sample / SamplesPerSegment;
        return Segment(segment, (sample % SamplesPerSegment + fraction) / SamplesPerSegment);
    }

    /// <summary>Continues an end segment's curve by <paramref name="overshoot"/> units: before the start when negative, past the end when positive.</summary>
    private Vector3 Extend(int segment, float overshoot)
    {
        var length = lengths[(segment + 1) * SamplesPerSegment] - lengths[segment * SamplesPerSegment];
        if (length <= 0f)
            return overshoot < 0f ? points[0] : points[^1];
        var t = overshoot / length;
        return Segment(segment, overshoot < 0f ? t : 1f + t);
    }

    private Vector3 Segment(int index, float t)
    {
        var p1 = points[index];
        var p2 = points[index + 1];
        // Missing neighbours at the ends are mirrored, which keeps the curve's ends natural.
        var p0 = index > 0 ? points[index - 1] : 2f * p1 - p2;
        var p3 = index + 2 < points.Length ? points[index + 2] : 2f * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
