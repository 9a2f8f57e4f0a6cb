using System.Numerics;
using Assets.Audio.Synth;

namespace Assets.Audio;

/// <summary>
/// The extremes of a full stage over one range of frames: for each output sample, the largest highs of the sets
/// folded in so far and the largest of their negated lows, a lane per stage slot, largest first. A set's highest
/// and lowest sample across its buffers count, since a slot may play any of them; a mono buffer feeds both
/// channels. Keeping the largest values is blind to the order the sets come in.
/// </summary>
internal sealed class StageLanes
{
    private readonly float[][] top;
    private readonly float[][] bottom;
    private readonly int start;
    private readonly int count;

    public StageLanes(int slots, int start, int count)
    {
        this.start = start;
        this.count = count;
        top = Lanes(slots, count * 2);
        bottom = Lanes(slots, count * 2);
    }

    /// <summary>Samples of the range: two a frame.</summary>
    public int Samples => count * 2;

    /// <summary>Folds one set in; <paramref name="high"/> and <paramref name="low"/> are scratch of <see cref="Samples"/> values.</summary>
    public void Fold(IReadOnlyList<SignalBuffer> set, Span<float> high, Span<float> low)
    {
        for (var b = 0; b < set.Count; b++)
            Bounds(set[b], high, low, b == 0);
        Insert(top, high);
        Insert(bottom, low);
    }

    /// <summary>The highest output sample of the range when the <paramref name="taken"/> loudest sets meet (0 at least).</summary>
    public float Peak(int taken)
    {
        var peak = 0f;
        for (var i = 0; i < count * 2; i++)
        {
            var up = 0f;
            var down = 0f;
            for (var k = 0; k < taken; k++)
            {
                up += top[k][i];
                down += bottom[k][i];
            }
            peak = Math.Max(peak, Math.Max(up, down));
        }
        return peak;
    }

    private static float[][] Lanes(int count, int length)
    {
        var lanes = new float[count][];
        for (var k = 0; k < count; k++)
        {
            lanes[k] = new float[length];
            Array.Fill(lanes[k], float.MinValue);
        }
        return lanes;
    }

    /// <summary>
    /// Merges one set's values into the sorted lanes, sample by sample, keeping the largest: each lane keeps the larger of
    /// its value and the one coming down and passes the smaller on, all samples at once. <paramref name="values"/> is used up.
    /// </summary>
    private static void Insert(float[][] lanes, Span<float> values)
    {
        var width = Vector<float>.Count;
        foreach (var lane in lanes)
        {
            var i = 0;
            for (; i <= values.Length - width; i += width)
            {
                var kept = new Vector<float>(lane, i);
                var coming = new Vector<float>(values[i..]);
                Vector.Max(kept, coming).CopyTo(lane, i);
                Vector.Min(kept, coming).CopyTo(values[i..]);
            }
            for (; i < values.Length; i++)
                (lane[i], values[i]) = (Math.Max(lane[i], values[i]), Math.Min(lane[i], values[i]));
        }
    }

    /// <summary>
    /// Widens the per-sample bounds (highs, and lows negated) by one buffer's frames, silence past its end; the first
    /// buffer of a set sets them.
    /// </summary>
    private void Bounds(SignalBuffer buffer, Span<float> high, Span<float> negatedLow, bool first)
    {
        var samples = buffer.Samples;
        var stereo = buffer.Channels == 2;
        for (var f = 0; f < count; f++)
        {
            var frame = start + f;
            var left = 0f;
            var right = 0f;
            if (frame < buffer.Frames)
            {
                left = stereo ? samples[frame * 2] : samples[frame];
                right = stereo ? samples[frame * 2 + 1] : left;
            }
            if (first)
            {
                (high[f * 2], negatedLow[f * 2], high[f * 2 + 1], negatedLow[f * 2 + 1]) = (left, -left, right, -right);
                continue;
            }
            high[f * 2] = Math.Max(high[f * 2], left);
            negatedLow[f * 2] = Math.Max(negatedLow[f * 2], -left);
            high[f * 2 + 1] = Math.Max(high[f * 2 + 1], right);
            negatedLow[f * 2 + 1] = Math.Max(negatedLow[f * 2 + 1], -right);
        }
    }
}
