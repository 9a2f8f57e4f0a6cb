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

    /// <summary>Frames whose stage peak is measured together, so the lanes of a range stay small.</summary>
    internal const int ChunkFrames = 16384;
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
        return GainUnder(peak);
    }

    /// <summary>The gain (at most 1) that brings a full stage of this worst-case peak under <see cref="MixCeiling"/>.</summary>
    public static float GainUnder(float peak) => peak <= MixCeiling ? 1f : MixCeiling / peak;

    /// <summary>The mean integrated loudness of the <see cref="MenuStageMixes"/> of the normal theme's first variant.</summary>
    public static double FourCharacterLoudness(IReadOnlyList<IReadOnlyList<SignalBuffer>> normalSets)
    {
        var stages = new MenuStageMixes(normalSets.Count, normalSets.Max(s => s[0].Frames));
        Parallel.For(0, stages.Count, stage =>
        {
            foreach (var member in stages.Members(stage))
                stages.Add(stage, normalSets[member][0]);
        });
        return stages.Loudness(1f);
    }

    /// <summary>
    /// The highest output sample when any <paramref name="slots"/> of the sets play together, each one of its buffers at
    /// full volume, whichever it plays: per output channel and frame, the sum of the <paramref name="slots"/> highest of
    /// the sets' highest samples against the sum of the lowest of their lowest (see <see cref="StageLanes"/>).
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
            var lanes = new StageLanes(taken, start, Math.Min(ChunkFrames, frames - start));
            var high = new float[lanes.Samples];
            var low = new float[lanes.Samples];
            foreach (var set in sets)
                lanes.Fold(set, high, low);
            peaks[chunk] = lanes.Peak(taken);
        });
        return peaks.Max();
    }

    private static void SetLoudness(SignalBuffer buffer, double lufs)
    {
        var loudness = LoudnessMeter.Integrated(buffer.Samples, buffer.Channels);
        if (double.IsFinite(loudness))
            buffer.Scale((float)Math.Pow(10.0, (lufs - loudness) / 20.0));
    }
}
