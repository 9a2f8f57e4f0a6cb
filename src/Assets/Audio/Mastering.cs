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
            var highs = new float[sets.Count][];
            var lows = new float[sets.Count][];
            for (var s = 0; s < sets.Count; s++)
            {
                highs[s] = new float[count * 2];
                lows[s] = new float[count * 2];
                Array.Fill(highs[s], float.MinValue);
                Array.Fill(lows[s], float.MaxValue);
                foreach (var buffer in sets[s])
                    Bounds(buffer, start, count, highs[s], lows[s]);
            }
            var top = new float[taken];
            var bottom = new float[taken];
            var peak = 0f;
            for (var i = 0; i < count * 2; i++)
            {
                Array.Fill(top, float.MinValue);
                Array.Fill(bottom, float.MinValue);
                for (var s = 0; s < sets.Count; s++)
                {
                    KeepLargest(top, highs[s][i]);
                    KeepLargest(bottom, -lows[s][i]);
                }
                var high = 0f;
                var low = 0f;
                for (var k = 0; k < taken; k++)
                {
                    high += top[k];
                    low += bottom[k];
                }
                peak = Math.Max(peak, Math.Max(high, low));
            }
            peaks[chunk] = peak;
        });
        return peaks.Max();
    }

    private static void SetLoudness(SignalBuffer buffer, double lufs)
    {
        var loudness = LoudnessMeter.Integrated(buffer.Samples, buffer.Channels);
        if (double.IsFinite(loudness))
            buffer.Scale((float)Math.Pow(10.0, (lufs - loudness) / 20.0));
    }

    /// <summary>Keeps the largest values seen in <paramref name="largest"/>, sorted from largest to smallest.</summary>
    private static void KeepLargest(float[] largest, float value)
    {
        var at = largest.Length - 1;
        if (value <= largest[at])
            return;
        while (at > 0 && largest[at - 1] < value)
        {
            largest[at] = largest[at - 1];
            at--;
        }
        largest[at] = value;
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
