using System.Collections.Concurrent;
using System.Diagnostics;
using Assets.Audio.Music;
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio;

/// <summary>
/// What the home menu needs, synthesised while holding only a few loops at a time: the cues, the menu track and the
/// stage gain, as a library without loops. Every loop is rendered and levelled as <see cref="GameAudioLibrary.Generate"/>
/// renders it, folded into the measures of the stages it plays on and dropped, one stage measure after the other: the
/// normal theme's variants (a normal stage plays one), then the horror theme by whole set (each horror slot draws its
/// own variant, its variants joined as they play). The stage gain comes out the same to the bit; the menu track's level, taken from the normal first
/// variant's four-character stages summed before the gain, within the rounding of a float.
/// </summary>
public static class HomeAudioSynthesis
{
    public static GameAudioLibrary Generate(int seed = GameAudioLibrary.DefaultSeed)
    {
        var watch = Stopwatch.StartNew();
        using var scratch = SynthesisScratch.Render();
        var home = GameAudioLibrary.Jobs().Where(job => job.Kind != ClipKind.Loop).ToArray();
        var buffers = new SignalBuffer[home.Length];
        // The menu track first, the short cues after it.
        var order = Enumerable.Range(0, home.Length).OrderBy(i => home[i].Kind == ClipKind.Music ? 0 : 1);
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), GameAudioLibrary.WorkerOptions,
            i => buffers[i] = GameAudioLibrary.RenderLevelled(home[i], seed));
        var (gain, menuStages) = MeasureLoops(seed);
        var menuLoudness = menuStages.Loudness(gain);
        var clips = new AudioClip[home.Length];
        Parallel.For(0, home.Length, i =>
        {
            GameAudioLibrary.FinishHomeClip(home[i], buffers[i], menuLoudness);
            clips[i] = GameAudioLibrary.ToClip(home[i], buffers[i]);
        });
        watch.Stop();
        return GameAudioLibrary.FromClips(home, clips, gain, watch.Elapsed);
    }

    /// <summary>The stage gain of every loop of the library, and the menu's stages summed before it.</summary>
    private static (float StageGain, MenuStageMixes MenuStages) MeasureLoops(int seed)
    {
        var normal = StageTheme.Normal;
        var normalJobs = GameAudioLibrary.ThemeJobs(normal);
        MenuStageMixes? menuStages = null;
        var peak = 0f;
        for (var v = 0; v < normal.Variants.Count; v++)
        {
            var variant = v;
            var group = normalJobs.Where(job => job.Variant == variant).ToArray();
            var meter = new StagePeakMeter(Mastering.StageSlots, normal.Variants[v].Frames);
            if (v == 0)
            {
                // Each menu stage renders its own characters in their roster order, so its mix is the same every run.
                var stages = menuStages = new MenuStageMixes(group.Length, normal.Variants[v].Frames);
                Parallel.For(0, stages.Count, GameAudioLibrary.WorkerOptions, stage =>
                {
                    foreach (var member in stages.Members(stage))
                    {
                        var buffer = GameAudioLibrary.RenderLevelled(group[member], seed);
                        meter.Fold([buffer]);
                        stages.Add(stage, buffer);
                    }
                });
            }
            else
            {
                Parallel.ForEach(group, GameAudioLibrary.WorkerOptions, job => meter.Fold([GameAudioLibrary.RenderLevelled(job, seed)]));
            }
            peak = Math.Max(peak, meter.Peak());
        }
        var horror = StageTheme.Horror;
        var horrorMeter = new StagePeakMeter(Mastering.StageSlots, horror.Variants.Max(timing => timing.Frames));
        // Variants render on any worker, handed out set by set; a set is folded in by the worker that finishes it, so
        // only the few sets on their way are held.
        var pending = new ConcurrentDictionary<string, SignalBuffer?[]>();
        Parallel.ForEach(Partitioner.Create(GameAudioLibrary.ThemeJobs(horror), EnumerablePartitionerOptions.NoBuffering), GameAudioLibrary.WorkerOptions, job =>
        {
            var buffer = GameAudioLibrary.RenderLevelled(job, seed);
            var set = pending.GetOrAdd(job.Identifier, _ => new SignalBuffer?[horror.Variants.Count]);
            bool complete;
            lock (set)
            {
                set[job.Variant] = buffer;
                complete = Array.TrueForAll(set, variant => variant is not null);
            }
            if (!complete)
                return;
            pending.TryRemove(job.Identifier, out _);
            var variants = Array.ConvertAll(set, variant => variant!);
            VariantSeams.Join(variants);
            horrorMeter.Fold(variants);
        });
        peak = Math.Max(peak, horrorMeter.Peak());
        return (Mastering.GainUnder(peak), menuStages!);
    }
}
