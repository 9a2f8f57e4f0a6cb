using System.Numerics;
using Assets.Audio;
using Engine.Audio;

namespace Benchmarks;

/// <summary>
/// The highest peak of many random full stages: seven different characters drawn at random (a character on the stage
/// cannot be dragged again), on one normal variant
/// for all (as a normal stage plays) or each on its own horror variant (as a horror period may), summed sample by
/// sample at full volume before the master limiter. The draws come from a fixed seed, so the figure is the same every run.
/// </summary>
public static class StagePeakReport
{
    public const int Stages = 2000;
    private const int Slots = 7;
    private const int Seed = 23;

    public static void Print(TextWriter output, GameAudioLibrary library)
    {
        foreach (var (theme, names, ownVariants) in new[] { ("normal", AudioNames.NormalLoops, false), ("horror", AudioNames.HorrorLoops, true) })
        {
            var sets = names.Select(name => library.GetLoops(name).Select(Stereo).ToArray()).ToArray();
            var random = new Random(Seed);
            var draws = Enumerable.Range(0, Stages).Select(_ =>
            {
                var shared = random.Next(sets[0].Length);
                return Shuffled(random, sets.Length)[..Slots].Select(character => sets[character][ownVariants ? random.Next(sets[character].Length) : shared]).ToArray();
            }).ToArray();
            var peaks = new float[Stages];
            Parallel.For(0, Stages, stage => peaks[stage] = Peak(draws[stage]));
            output.WriteLine($"{theme}: highest peak of {Stages} random stages of {Slots} different characters: {20 * Math.Log10(peaks.Max()):F2} dBFS "
                + $"(median stage {20 * Math.Log10(peaks.Order().ElementAt(Stages / 2)):F2} dBFS; limiter knee {20 * Math.Log10(Mastering.MixCeiling):F1} dBFS)");
        }
    }

    private static int[] Shuffled(Random random, int count)
    {
        var order = Enumerable.Range(0, count).ToArray();
        random.Shuffle(order);
        return order;
    }

    /// <summary>A clip as interleaved stereo floats, a mono clip on both channels.</summary>
    private static float[] Stereo(AudioClip clip)
    {
        var samples = clip.ToArray();
        if (clip.Channels == 2)
            return samples;
        var stereo = new float[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            stereo[i * 2] = stereo[i * 2 + 1] = samples[i];
        return stereo;
    }

    private static float Peak(float[][] clips)
    {
        var mix = new float[clips.Max(c => c.Length)];
        foreach (var clip in clips)
        {
            var i = 0;
            for (; i <= clip.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(mix, i) + new Vector<float>(clip, i)).CopyTo(mix, i);
            for (; i < clip.Length; i++)
                mix[i] += clip[i];
        }
        var peak = Vector<float>.Zero;
        var j = 0;
        for (; j <= mix.Length - Vector<float>.Count; j += Vector<float>.Count)
            peak = Vector.Max(peak, Vector.Abs(new Vector<float>(mix, j)));
        var highest = 0f;
        for (var k = 0; k < Vector<float>.Count; k++)
            highest = Math.Max(highest, peak[k]);
        for (; j < mix.Length; j++)
            highest = Math.Max(highest, Math.Abs(mix[j]));
        return highest;
    }
}
