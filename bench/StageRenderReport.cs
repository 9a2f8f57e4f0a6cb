using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using JinglooBeat;
using Quorel;
using Quorel.Audio;
using Scenes;
using Scenes.Beat;
using Scenes.Startup;
using static Quorel.Analytics.AnalyticID;

namespace Benchmarks;

/// <summary>
/// The real horror stage, reached through start-up and home, played offline on 17.3 ms frames (which never land on a
/// boundary) with one 8 s frame that jumps over a boundary, seven characters dropped at awkward moments, variants drawn
/// anew at every boundary. Prints how far the boundaries sit from round(k × period × rate) and how far the output is
/// from the ideal render: every scheduled clip started at its sample 0 and stopped at the next.
/// </summary>
public static class StageRenderReport
{
    private const float Step = 0.0173f;
    private const int Periods = 25;

    public static void Print(TextWriter output)
    {
        EngineLoop.Reset();
        var folder = Path.Combine(Path.GetTempPath(), "jingloo-beat-sound-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override = folder;
        try
        {
            Run(output);
        }
        finally
        {
            EngineLoop.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Run(TextWriter output)
    {
        var host = new HeadlessHost();
        SplScene.Register();
        HomeScene.Register();
        BeatScene.Register();
        SceneManager.LoadScene(SceneNames.nameSceneSpl);
        host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.nameSceneHome, 3600);
        GameManager.gameModeSelect = GameModeName.beat_horror;
        SceneManager.LoadScene(SceneNames.nameSceneGameBeat);
        host.StepUntil(() => GameBeatMenu.Instance is { listSelectBeatItemControl.Count: > 0 }, 600);
        host.StepSeconds(1.5f);
        AudioManager.Instance!.StopMusic();
        var recording = new AudioRecording();
        var origin = AudioEngine.Mixer.Position;
        AudioEngine.Output = new OfflineAudioOutput(recording);

        var menu = GameBeatMenu.Instance!;
        var stage = JinglooBeatGameManager.Instance!;
        var slots = menu.listCharacterBeatUIControl.Values.ToArray();
        var plans = slots.Select(_ => new List<(long Sample, AudioClip Clip)>()).ToArray();
        var boundaries = new List<long>();
        stage.RegisterListener(EventID.StartBeatFrame, (_, _) =>
        {
            boundaries.Add(stage.CurrentBoundarySample);
            for (var s = 0; s < slots.Length; s++)
            {
                if (slots[s].audioObjectController!.audioSource!.Clip is { } clip && slots[s].HaveBeat)
                    plans[s].Add((stage.NextBoundarySample, clip));
            }
        });
        var hook = new GameObject("Drops").AddComponent<FrameAction>();
        var start = Time.ScaledTimeAsDouble;
        double[] dropsAt = [0.0, 1.234, 6.85, 9.1, 13.7, 20.3, 47.9];
        var period = JinglooBeatGameManager.ExactSeconds(stage.timeRestartBeatHorror);
        var dropped = 0;
        var jumped = false;
        while (Time.ScaledTimeAsDouble < start + Periods * period)
        {
            var now = Time.ScaledTimeAsDouble - start;
            if (dropped < dropsAt.Length && now + Step >= dropsAt[dropped])
            {
                var slot = slots[dropped];
                var item = menu.listSelectBeatItemControl[dropped * 2];
                hook.Once = () =>
                {
                    slot.CheckSelectBeat(item);
                    if (slot == slots[0])
                        return;
                    // A newcomer is scheduled on the first boundary ahead with the clip it now holds.
                    var sample = stage.BoundarySampleFrom(AudioEngine.FrameSample);
                    plans[Array.IndexOf(slots, slot)].Add((sample, slot.audioObjectController!.audioSource!.Clip!));
                };
                dropped++;
            }
            var jump = !jumped && now > 10 * period + 2.0;
            jumped |= jump;
            EngineLoop.Step(jump ? 8f : Step);
        }
        // The first character's clip for the clock's first boundary was drawn in the same call as its next one.
        var first = slots[0].currentSelectBeatItemUI!.CharacterResourceInfo!.audioBeatHorrorName;
        var variants = Enumerable.Range(0, 3).Select(v => AudioManager.Instance.GetAudioClip(first, v)!).ToArray();
        var firstSample = boundaries[0];
        var firstClip = variants.MinBy(v => Distance(recording, v, firstSample - origin))!;
        plans[0].Insert(0, (firstSample, firstClip));

        var worstPosition = boundaries.Select((b, k) => Math.Abs(b - boundaries[0] - (long)Math.Round(k * period * AudioSettings.SampleRate))).Max();
        var ideal = Ideal(plans, recording.FrameCount, origin);
        var worstError = 0f;
        for (var i = 0; i < recording.FrameCount; i++)
        {
            worstError = Math.Max(worstError, Math.Abs(recording[i, 0] - ideal[i * 2]));
            worstError = Math.Max(worstError, Math.Abs(recording[i, 1] - ideal[i * 2 + 1]));
        }
        output.WriteLine($"horror stage, {boundaries.Count} boundaries on 17.3 ms frames and one 8 s frame: worst boundary error {worstPosition} samples; "
            + $"output against the ideal render: worst difference {20 * Math.Log10(Math.Max(worstError, 1e-12f)):F1} dBFS (16-bit step: -90.3 dBFS)");
    }

    /// <summary>Every slot's scheduled clips, each from its sample 0 until the next start, looping when shorter; a slot's first fades in over the mixer's ramp.</summary>
    private static float[] Ideal(List<(long Sample, AudioClip Clip)>[] plans, int frames, long origin)
    {
        var ideal = new float[frames * 2];
        foreach (var plan in plans)
        {
            // A start scheduled twice for one sample plays the later one.
            var starts = plan.GroupBy(p => p.Sample).Select(g => g.Last()).OrderBy(p => p.Sample).ToArray();
            for (var j = 0; j < starts.Length; j++)
            {
                var (sample, clip) = starts[j];
                var end = Math.Min(j + 1 < starts.Length ? starts[j + 1].Sample : long.MaxValue, origin + frames);
                for (var g = Math.Max(sample, origin); g < end; g++)
                {
                    var at = (int)((g - sample) % clip.FrameCount);
                    var i = (int)(g - origin);
                    var gain = j == 0 ? MathF.Min(1f, (g - sample + 1) / (float)Mixer.FadeFrames) : 1f;
                    ideal[i * 2] += gain * (clip.Channels == 2 ? clip.Sample(at * 2) : clip.Sample(at));
                    ideal[i * 2 + 1] += gain * (clip.Channels == 2 ? clip.Sample(at * 2 + 1) : clip.Sample(at));
                }
            }
        }
        return ideal;
    }

    /// <summary>
    /// Sums absolute differences on the left channel over 48,000 frames, smaller meaning closer. It
    /// tells variants apart only while the clip sounds alone, and both clip and recording must
    /// cover that span.
    /// </summary>
    private static double Distance(AudioRecording recording, AudioClip clip, long from)
    {
        var sum = 0.0;
        for (var f = 0; f < 48000; f++)
        {
            var expected = clip.Channels == 2 ? clip.Sample(f * 2) : clip.Sample(f);
            sum += Math.Abs(recording[(int)from + f, 0] - expected);
        }
        return sum;
    }
}
