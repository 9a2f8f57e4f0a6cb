using Assets.Audio.Synth;

namespace Assets.Audio;

/// <summary>
/// Level rules of the whole library. Every character loop and the menu track get the same RMS, with their few loudest
/// peaks bent softly under a ceiling; then one common gain is taken off all character loops if the stage's worst case
/// would clip: all twenty normal loops of one variant together, and for the horror stage, where each slot draws its
/// own variant, the loudest variant of every character at every sample. The menu track plays alone and keeps its
/// level. Cues are set by peak, since they are short and heard over either.
/// </summary>
public static class Mastering
{
    public const double LoopRmsDb = -20.0;
    public const float CuePeak = 0.5f;

    /// <summary>Highest sample the all-characters mix may reach.</summary>
    public const float MixCeiling = 0.89f;

    private const int ChunkFrames = 16384;
    private const float KneeOverRms = 3.2f;
    private const float CeilingOverRms = 6.0f;

    public static double LoopRms => Math.Pow(10.0, LoopRmsDb / 20.0);

    public static void LevelLoop(SignalBuffer buffer)
    {
        var rms = LoopRms;
        Loudness.NormalizeRms(buffer.Samples, rms);
        Loudness.SoftLimit(buffer.Samples, (float)(rms * KneeOverRms), (float)(rms * CeilingOverRms));
        Loudness.NormalizeRms(buffer.Samples, rms);
    }

    public static void LevelCue(SignalBuffer buffer) => Loudness.NormalizePeak(buffer.Samples, CuePeak);

    /// <summary>The gain (at most 1) that keeps every stage mix of these loop sets under <see cref="MixCeiling"/>.</summary>
    public static float StageGain(IReadOnlyList<IReadOnlyList<SignalBuffer>> normalSets, IReadOnlyList<IReadOnlyList<SignalBuffer>> horrorSets)
    {
        var peak = 0f;
        var variants = normalSets.Min(s => s.Count);
        for (var v = 0; v < variants; v++)
            peak = Math.Max(peak, WorstCasePeak(normalSets.Select(s => (IReadOnlyList<SignalBuffer>)[s[v]]).ToArray()));
        peak = Math.Max(peak, WorstCasePeak(horrorSets));
        return peak <= MixCeiling ? 1f : MixCeiling / peak;
    }

    /// <summary>
    /// The highest output sample when every set plays one of its buffers at full volume, whichever one each plays:
    /// per output channel and frame, the sum of every set's highest sample against the sum of their lowest.
    /// With one buffer per set this is the peak of the actual mix. A mono buffer feeds both channels.
    /// </summary>
    public static float WorstCasePeak(IReadOnlyList<IReadOnlyList<SignalBuffer>> sets)
    {
        var frames = sets.SelectMany(s => s).Max(b => b.Frames);
        var chunks = (frames + ChunkFrames - 1) / ChunkFrames;
        var peaks = new float[chunks];
        Parallel.For(0, chunks, chunk =>
        {
            var start = chunk * ChunkFrames;
            var count = Math.Min(ChunkFrames, frames - start);
            var high = new float[count * 2];
            var low = new float[count * 2];
            var setHigh = new float[count * 2];
            var setLow = new float[count * 2];
            foreach (var set in sets)
            {
                Array.Fill(setHigh, float.MinValue);
                Array.Fill(setLow, float.MaxValue);
                foreach (var buffer in set)
                    Bounds(buffer, start, count, setHigh, setLow);
                for (var i = 0; i < high.Length; i++)
                {
                    high[i] += setHigh[i];
                    low[i] += setLow[i];
                }
            }
            var peak = 0f;
            for (var i = 0; i < high.Length; i++)
                peak = Math.Max(peak, Math.Max(high[i], -low[i]));
            peaks[chunk] = peak;
        });
        return peaks.Max();
    }

    /// <summary>Widens the per-sample bounds by one buffer's frames (silence past its end).</summary>
    private static void Bounds(SignalBuffer buffer, int start, int count, float[] high, float[] low)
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
            high[f * 2] = Math.Max(high[f * 2], left);
            low[f * 2] = Math.Min(low[f * 2], left);
            high[f * 2 + 1] = Math.Max(high[f * 2 + 1], right);
            low[f * 2 + 1] = Math.Min(low[f * 2 + 1], right);
        }
    }
}
