using System.Buffers;
using Assets.Audio.Synth;

namespace Assets.Audio;

/// <summary>
/// <see cref="Mastering.WorstCasePeak"/> measured as the sets come, so none of them has to stay once it is folded in:
/// the same lanes over the same ranges of frames, whatever order the sets come in and from whichever thread, and so
/// the same peak to the bit. Holds its lanes (two per slot, as long as the stage) until it is dropped.
/// </summary>
public sealed class StagePeakMeter
{
    private readonly int slots;
    private readonly int frames;
    private readonly StageLanes[] ranges;
    private int folded;
    private int nextRange;

    /// <param name="slots">Sets playing at once.</param>
    /// <param name="frames">Frames of the longest buffer to come.</param>
    public StagePeakMeter(int slots, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(slots);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        this.slots = slots;
        this.frames = frames;
        var count = (frames + Mastering.ChunkFrames - 1) / Mastering.ChunkFrames;
        ranges = new StageLanes[count];
        for (var r = 0; r < count; r++)
            ranges[r] = new StageLanes(slots, r * Mastering.ChunkFrames, Math.Min(Mastering.ChunkFrames, frames - r * Mastering.ChunkFrames));
    }

    /// <summary>Folds one set (the buffers a slot may play) in; safe to call from several threads at once.</summary>
    /// <exception cref="ArgumentException">A buffer is longer than the meter.</exception>
    public void Fold(IReadOnlyList<SignalBuffer> set)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (set.Count == 0 || set.Any(buffer => buffer.Frames > frames))
            throw new ArgumentException($"A set holds one to any number of buffers of at most {frames} frames.", nameof(set));
        var length = Mastering.ChunkFrames * 2;
        var high = ArrayPool<float>.Shared.Rent(length);
        var low = ArrayPool<float>.Shared.Rent(length);
        try
        {
            // Threads folding at once start on different ranges, so they seldom wait for each other.
            var first = Interlocked.Increment(ref nextRange);
            for (var r = 0; r < ranges.Length; r++)
            {
                var range = ranges[(uint)(first + r) % (uint)ranges.Length];
                lock (range)
                    range.Fold(set, high.AsSpan(0, range.Samples), low.AsSpan(0, range.Samples));
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(high);
            ArrayPool<float>.Shared.Return(low);
        }
        Interlocked.Increment(ref folded);
    }

    /// <summary>The highest output sample when any <c>slots</c> of the sets folded in play together (0 when none was).</summary>
    public float Peak()
    {
        var taken = Math.Min(slots, Volatile.Read(ref folded));
        var peak = 0f;
        foreach (var range in ranges)
        {
            lock (range)
                peak = Math.Max(peak, range.Peak(taken));
        }
        return peak;
    }
}
