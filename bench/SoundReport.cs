using Assets.Audio;
using Engine.Audio;

namespace Benchmarks;

/// <summary>
/// The figures of the README's sound section, printed by <c>dotnet run -c Release --project bench -- sound-report</c>:
/// the loudness of every character loop per theme and its spread, the seams of the loops against their bar lines,
/// the levels of stages of one, four and seven characters, the menu track and the cues, and how exactly a horror stage
/// played on awkward frames keeps its boundaries.
/// </summary>
public static class SoundReport
{
    /// <summary>Bars in every character loop, and beats.</summary>
    private const int Bars = 4;
    private const int Beats = 16;

    /// <summary>2 ms: the window a seam bent into another clip's level shows in.</summary>
    private const int ShortWindow = LoopSeam.DipFrames / 2;

    public static void Print(TextWriter output)
    {
        var library = GameAudioLibrary.Generate();
        output.WriteLine($"Library generated in {library.GenerationTime.TotalSeconds:F2} s; stage gain {20 * Math.Log10(library.StageGain):F1} dB");
        PrintTheme(output, "normal", AudioNames.NormalLoops.Select(library.GetLoops).ToArray(), variantsFollowEachOther: false);
        PrintTheme(output, "horror", AudioNames.HorrorLoops.Select(library.GetLoops).ToArray(), variantsFollowEachOther: true);
        PrintStages(output, library);
        StagePeakReport.Print(output, library);
        JoinReport.Print(output, library);
        StageRenderReport.Print(output);
    }

    /// <param name="variantsFollowEachOther">Slots draw a variant at every boundary (horror); in the normal theme one variant plays throughout.</param>
    private static void PrintTheme(TextWriter output, string theme, IReadOnlyList<AudioClip>[] sets, bool variantsFollowEachOther)
    {
        var clips = sets.SelectMany(s => s).ToArray();
        var loudness = clips.Select(c => LoudnessMeter.Integrated(c.ToArray(), c.Channels)).ToArray();
        output.WriteLine($"{theme}: {clips.Length} loops, integrated loudness {loudness.Min():F2} to {loudness.Max():F2} LUFS (spread {loudness.Max() - loudness.Min():F2} LU)");
        var worstMargin = double.MaxValue;
        var worstClip = "";
        var worstStepRatio = 0.0;
        var seamDips = new List<double>();
        var (worstBars, worstBarsClip, worstShortBars, worstShortClip) = (double.MaxValue, "", double.MaxValue, "");
        foreach (var clip in clips)
        {
            var seam = LoopSeam.DipAt(clip.ToArray(), clip.Channels, 0);
            seamDips.Add(seam);
            var againstBars = seam - LoopSeam.DeepestDip(clip.ToArray(), clip.Channels, Bars);
            if (againstBars < worstBars)
                (worstBars, worstBarsClip) = (againstBars, clip.Name);
            var shortAgainstBars = LoopSeam.DipAt(clip.ToArray(), clip.Channels, 0, ShortWindow) - LoopSeam.DeepestDip(clip.ToArray(), clip.Channels, Bars, ShortWindow);
            if (shortAgainstBars < worstShortBars)
                (worstShortBars, worstShortClip) = (shortAgainstBars, clip.Name);
            var margin = seam - LoopSeam.DeepestDip(clip.ToArray(), clip.Channels, Beats);
            if (margin < worstMargin)
                (worstMargin, worstClip) = (margin, clip.Name);
            worstStepRatio = Math.Max(worstStepRatio, LoopSeam.SeamStep(clip.ToArray(), clip.Channels) / LoopSeam.LargestStep(clip.ToArray(), clip.Channels));
        }
        if (variantsFollowEachOther)
        {
            var switchStep = sets.SelectMany(set => set.SelectMany(a => set.Select(b => LoopSeam.SeamStep(Joined(a, b), a.Channels) / LoopSeam.LargestStep(b.ToArray(), b.Channels)))).Max();
            output.WriteLine($"  largest step where one variant follows another: {switchStep:P0} of the loop's own largest step");
            var switchDip = sets.SelectMany(set => set.SelectMany(a => set.Select(b => SwitchDip(a, b)))).Min();
            output.WriteLine($"  where one variant follows another, its dip against the deeper of the two loops' bar lines: {switchDip:+0.0;-0.0} dB at worst");
        }
        output.WriteLine($"  seam against the loop's deepest bar-line dip: {worstBars:+0.0;-0.0} dB at worst over 4 ms ({worstBarsClip}), "
            + $"{worstShortBars:+0.0;-0.0} dB over 2 ms ({worstShortClip})");
        output.WriteLine($"  seam dip {seamDips.Min():F1} to {seamDips.Max():F1} dB; worst seam against the loop's deepest beat dip {worstMargin:+0.0;-0.0} dB ({worstClip}); "
            + $"largest seam step {worstStepRatio:P0} of the loop's own largest step");
    }

    private static void PrintStages(TextWriter output, GameAudioLibrary library)
    {
        var normal = AudioNames.NormalLoops.Select(n => library.GetLoops(n)[0]).ToArray();
        var horror = AudioNames.HorrorLoops.Select(n => library.GetLoops(n)[0]).ToArray();
        foreach (var (theme, loops) in new[] { ("normal", normal), ("horror", horror) })
        {
            foreach (var size in new[] { 1, 4, 7 })
            {
                var levels = new List<double>();
                var peak = 0f;
                var seams = new List<double>();
                for (var first = 0; first < loops.Length; first += 3)
                {
                    var mix = Mix(Enumerable.Range(0, size).Select(i => loops[(first + i * 3) % loops.Length]));
                    levels.Add(LoudnessMeter.Integrated(mix, 2));
                    seams.Add(LoopSeam.DipAt(mix, 2, 0) - LoopSeam.DeepestDip(mix, 2, Bars));
                    peak = Math.Max(peak, mix.Max(Math.Abs));
                }
                output.WriteLine($"{theme} stage of {size}: {levels.Average():F1} LUFS ({levels.Min():F1} to {levels.Max():F1}), peak {20 * Math.Log10(peak):F1} dBFS, "
                    + $"seam dip against its deepest bar-line dip {seams.Min():+0.0;-0.0} dB at worst");
            }
        }
        var menu = library.Music(AudioNames.Bgm);
        output.WriteLine($"menu track: {LoudnessMeter.Integrated(menu.ToArray(), menu.Channels):F1} LUFS, peak {20 * Math.Log10(menu.ToArray().Max(Math.Abs)):F1} dBFS, "
            + $"seam dip {LoopSeam.DipAt(menu.ToArray(), menu.Channels, 0):F1} dB against bar lines {LoopSeam.DeepestDip(menu.ToArray(), menu.Channels, 8):F1} dB");
        foreach (var name in new[] { "ButtonClick", "Tick", "CorrectAnswer", "Victory" })
        {
            var cue = library.GetCue(name);
            output.WriteLine($"cue {name}: loudest 400 ms {LoudnessMeter.MaxMomentary(cue.ToArray(), cue.Channels):F1} LUFS, peak {20 * Math.Log10(cue.ToArray().Max(Math.Abs)):F1} dBFS");
        }
    }

    /// <summary>
    /// The level dip where <paramref name="after"/> follows <paramref name="before"/> (the end of one then the start of the
    /// other) against the deeper bar-line dip of the two, over the 4 ms window.
    /// </summary>
    private static double SwitchDip(AudioClip before, AudioClip after)
    {
        var channels = before.Channels;
        var half = LoopSeam.ContextFrames;
        float[] join = [.. before.ToArray().AsSpan((before.FrameCount - half) * channels), .. after.ToArray().AsSpan(0, half * channels)];
        var bars = Math.Min(LoopSeam.DeepestDip(before.ToArray(), channels, Bars), LoopSeam.DeepestDip(after.ToArray(), channels, Bars));
        return LoopSeam.DipAt(join, channels, half) - bars;
    }

    /// <summary>The last frame of <paramref name="before"/> then the first of <paramref name="after"/>, read as a tiny loop whose seam is their join.</summary>
    private static float[] Joined(AudioClip before, AudioClip after) =>
        [.. after.ToArray().AsSpan(0, after.Channels), .. before.ToArray().AsSpan((before.FrameCount - 1) * before.Channels, before.Channels)];

    /// <summary>The loops summed as the mixer plays them at full volume: a mono loop on both channels.</summary>
    public static float[] Mix(IEnumerable<AudioClip> clips)
    {
        var list = clips.ToArray();
        var mix = new float[list.Max(c => c.FrameCount) * 2];
        foreach (var clip in list)
        {
            for (var f = 0; f < clip.FrameCount; f++)
            {
                mix[f * 2] += clip.Channels == 2 ? clip.Sample(f * 2) : clip.Sample(f);
                mix[f * 2 + 1] += clip.Channels == 2 ? clip.Sample(f * 2 + 1) : clip.Sample(f);
            }
        }
        return mix;
    }
}
