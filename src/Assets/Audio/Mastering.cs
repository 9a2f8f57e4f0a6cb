using System.Numerics;
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio;

/// <summary>
/// Level rules of the whole library, by perceived loudness. Every character loop gets the same integrated loudness,
/// with its few loudest peaks bent softly under a ceiling; then one common gain is taken off all character loops if a
/// full stage could pass the master limiter's knee: any seven characters of the normal theme on one variant, and
/// for the horror stage, where each slot draws its own variant, the loudest variant of every one of the seven at
/// every sample. The menu track is set to the loudness of a four-character stage. Cues are set by their loudest
/// 400 ms, well under a single character, with their peaks capped, since they sound over the music.
/// </summary>
public static class Mastering
{
    /// <summary>Integrated loudness of every character loop before the stage gain: one character alone is clearly heard.</summary>
    public const double LoopLufs = -23.0;

    /// <summary>Loudest 400 ms of a cue: under a single character, so a click never stands out of the stage around it.</summary>
    public const double CueLufs = -31.0;

    /// <summary>Highest sample of a cue (-17 dBFS): under the peaks of a single character.</summary>
    public const float CuePeak = 0.14f;

    /// <summary>Highest sample a full stage may reach: the master limiter's knee, so a full stage is never bent or clipped.</summary>
    public const float MixCeiling = 0.8f;

    /// <summary>Characters on a full stage.</summary>
    public const int StageSlots = 7;

    /// <summary>Characters in the stage the menu track is as loud as.</summary>
    public const int MenuStageSize = 4;

    private const int ChunkFrames = 16384;
    private const float KneeOverRms = 3.2f;
    private const float CeilingOverRms = 5.0f;

    public static void LevelLoop(SignalBuffer buffer) => LevelTo(buffer, LoopLufs);

    /// <summary>Sets the buffer's integrated loudness, its peaks bent under a ceiling relative to its RMS.</summary>
    public static void LevelTo(SignalBuffer buffer, double lufs)
    {
        SetLoudness(buffer, lufs);
        var rms = (float)Loudness.Rms(buffer.Samples);
        Loudness.SoftLimit(buffer.Samples, rms * KneeOverRms, rms * CeilingOverRms);
        SetLoudness(buffer, lufs);
    }

    public static void LevelCue(SignalBuffer buffer)
    {
        var loudness = LoudnessMeter.MaxMomentary(buffer.Samples, buffer.Channels);
        if (double.IsFinite(loudness))
            buffer.Scale((float)Math.Pow(10.0, (CueLufs - loudness) / 20.0));
        if (Loudness.Peak(buffer.Samples) > CuePeak)
            Loudness.NormalizePeak(buffer.Samples, CuePeak);
    }

    /// <summary>The gain (at most 1) that keeps every full stage of these loop sets under <see cref="MixCeiling"/>.</summary>
    public static float StageGain(IReadOnlyList<IReadOnlyList<SignalBuffer>> normalSets, IReadOnlyList<IReadOnlyList<SignalBuffer>> horrorSets)
    {
        var peak = 0f;
        var variants = normalSets.Min(s => s.Count);
        for (var v = 0; v < variants; v++)
            peak = Math.Max(peak, WorstCasePeak(normalSets.Select(s => (IReadOnlyList<SignalBuffer>)[s[v]]).ToArray(), StageSlots));
        peak = Math.Max(peak, WorstCasePeak(horrorSets, StageSlots));
        return peak <= MixCeiling ? 1f : MixCeiling / peak;
    }

    /// <summary>
    /// The mean integrated loudness of <see cref="MenuStageSize"/>-character stages of the normal theme's first variant:
    /// characters spread over the roster (0, 5, 10, 15; 1, 6, 11, 16; …), so each stage mixes different roles.
    /// </summary>
    public static double FourCharacterLoudness(IReadOnlyList<IReadOnlyList<SignalBuffer>> normalSets)
    {
        var stride = normalSets.Count / MenuStageSize;
        var levels = new double[stride];
        Parallel.For(0, stride, first =>
        {
            var stage = Enumerable.Range(0, MenuStageSize).Select(i => normalSets[first + i * stride][0]).ToArray();
            var mix = new float[stage.Max(b => b.Frames) * 2];
            foreach (var buffer in stage)
                AddStereo(buffer, mix);
            levels[first] = LoudnessMeter.Integrated(mix, 2);
        });
        return levels.Average();
    }

    /// <summary>
    /// The highest output sample when any <paramref name="slots"/> of the sets play together, each one of its buffers at
    /// full volume, whichever it plays: per output channel and frame, the sum of the <paramref name="slots"/> highest of
    /// the sets' highest samples against the sum of the lowest of their lowest. A mono buffer feeds both channels.
    /// </summary>
    public static float WorstCasePeak(IReadOnlyList<IReadOnlyList<SignalBuffer>> sets, int slots)
    {
        var frames = sets.SelectMany(s => s).Max(b => b.Frames);
        var chunks = (frames + ChunkFrames - 1) / ChunkFrames;
        var peaks = new float[chunks];
        var taken = Math.Min(slots, sets.Count);
        Parallel.For(0, chunks, chunk =>
        {
            var start = chunk * ChunkFrames;
            var count = Math.Min(ChunkFrames, frames - start);
            // For each sample, the largest highs (and the largest negated lows) of the sets seen so far, largest first.
            var top = Lanes(taken, count * 2);
            var bottom = Lanes(taken, count * 2);
            var high = new float[count * 2];
            var low = new float[count * 2];
            foreach (var set in sets)
            {
                for (var b = 0; b < set.Count; b++)
                    Bounds(set[b], start, count, high, low, b == 0);
                Insert(top, high);
                Insert(bottom, low);
            }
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
            peaks[chunk] = peak;
        });
        return peaks.Max();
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
    private static void Insert(float[][] lanes, float[] values)
    {
        var width = Vector<float>.Count;
        foreach (var lane in lanes)
        {
            var i = 0;
            for (; i <= values.Length - width; i += width)
            {
                var kept = new Vector<float>(lane, i);
                var coming = new Vector<float>(values, i);
                Vector.Max(kept, coming).CopyTo(lane, i);
                Vector.Min(kept, coming).CopyTo(values, i);
            }
            for (; i < values.Length; i++)
                (lane[i], values[i]) = (Math.Max(lane[i], values[i]), Math.Min(lane[i], values[i]));
        }
    }

    private static void SetLoudness(SignalBuffer buffer, double lufs)
    {
        var loudness = LoudnessMeter.Integrated(buffer.Samples, buffer.Channels);
        if (double.IsFinite(loudness))
            buffer.Scale((float)Math.Pow(10.0, (lufs - loudness) / 20.0));
    }

    private static void AddStereo(SignalBuffer buffer, float[] mix)
    {
        for (var f = 0; f < buffer.Frames; f++)
        {
            var left = buffer.Channels == 2 ? buffer.Samples[f * 2] : buffer.Samples[f];
            var right = buffer.Channels == 2 ? buffer.Samples[f * 2 + 1] : left;
            mix[f * 2] += left;
            mix[f * 2 + 1] += right;
        }
    }

    /// <summary>
    /// Widens the per-sample bounds (highs, and lows negated) by one buffer's frames, silence past its end; the first
    /// buffer of a set sets them.
    /// </summary>
    private static void Bounds(SignalBuffer buffer, int start, int count, float[] high, float[] negatedLow, bool first)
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
