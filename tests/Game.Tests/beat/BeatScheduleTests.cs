using Engine.Audio;
using Engine.Core;
using JinglooBeat;
using Quorel;
using Quorel.Audio;
using TestSupport;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat;

/// <summary>
/// The stage against its ideal render: every clip the slots schedule, each started at its sample 0 on its boundary and
/// stopped on the next start, a slot's first clip fading in over the mixer's ramp. Frames of 17.3 ms never land on a boundary, one long frame jumps over one, characters
/// are dropped during frames at awkward moments, and horror slots draw their variant anew at every boundary.
/// </summary>
public sealed class BeatScheduleTests : BeatTestBase
{
    private const float Step = 0.0173f;

    /// <summary>Clips that are not one period long: some are cut at the boundary, some wrap before it.</summary>
    protected override IReadOnlyList<AudioClip> ClipSet(eSoundName sound, int character, bool horror) =>
        [.. Enumerable.Range(0, horror ? 3 : 2).Select(v => Tone($"{sound}_{v}", 110f + 40f * character + 13f * v, (horror ? 6.2f : 10.1f) + 0.5f * v + 0.3f * character))];

    private static AudioClip Tone(string name, float hz, float seconds) =>
        new(name, [.. Enumerable.Range(0, (int)(seconds * AudioSettings.SampleRate)).Select(i => 0.05f * MathF.Sin(2f * MathF.PI * hz * i / AudioSettings.SampleRate) + 0.01f)], 1);

    /// <summary>On a device stub as well: irregular blocks, and a frame sample that slews by a sample every frame.</summary>
    [Theory]
    [InlineData(GameModeName.beat_normal, false)]
    [InlineData(GameModeName.beat_horror, false)]
    [InlineData(GameModeName.beat_normal, true)]
    [InlineData(GameModeName.beat_horror, true)]
    public void The_output_equals_every_scheduled_clip_started_at_its_sample_zero_whatever_the_frames(GameModeName mode, bool device)
    {
        if (device)
            AudioEngine.Output = new SlewingDeviceOutput(Recording, seed: 3);
        Build(mode: mode);
        var plans = Slots.Select(_ => new List<(long Sample, AudioClip Clip)>()).ToArray();
        var boundaries = new List<long>();
        Stage.RegisterListener(EventID.StartBeatFrame, (_, _) =>
        {
            boundaries.Add(Stage.CurrentBoundarySample);
            for (var s = 0; s < Slots.Length; s++)
            {
                if (Slots[s].HaveBeat)
                    plans[s].Add((Stage.NextBoundarySample, Slots[s].audioObjectController!.audioSource!.Clip!));
            }
        });
        var hook = new GameObject("Hook").AddComponent<FrameHook>();
        var period = JinglooBeatGameManager.ExactSeconds(Stage.CurrentBeatPeriod);
        EngineLoop.Step(Step);
        var start = Time.ScaledTimeAsDouble + Step;
        // Slot 0 starts the clock; the others join: soon after, about a boundary, and during the frame that jumps over one.
        double[] drops = [0, 1.234, period - 0.01, 3 * period - 0.8];
        var droppedAt = new long[drops.Length];
        var dropped = 0;
        var jumped = false;
        while (Time.ScaledTimeAsDouble < start + 4.5 * period)
        {
            var now = Time.ScaledTimeAsDouble + Step - start;
            if (dropped < drops.Length && now >= drops[dropped])
            {
                var slot = dropped++;
                hook.Once = () =>
                {
                    Place(slot, slot);
                    droppedAt[slot] = AudioEngine.FrameSample;
                    if (slot > 0)
                        plans[slot].Add((Stage.BoundarySampleFrom(droppedAt[slot]), Slots[slot].audioObjectController!.audioSource!.Clip!));
                };
            }
            var jump = !jumped && dropped == drops.Length;
            jumped |= jump;
            EngineLoop.Step(jump ? 1.7f : Step);
        }
        // The clock's first boundary and the one after it were scheduled in one call: the first clip is the variant heard.
        var first = boundaries[0];
        plans[0].Insert(0, (first, Variants(0, mode).MinBy(clip => Math.Abs(clip.Sample(1000) - Recording[(int)first + 1000, 0]))!));

        Assert.Equal(5, boundaries.Count);
        for (var k = 0; k < boundaries.Count; k++)
            Assert.Equal(first + (long)Math.Round(k * period * AudioSettings.SampleRate), boundaries[k]);
        var ideal = Ideal(plans, Recording.FrameCount);
        for (var s = (int)first; s < Recording.FrameCount; s++)
        {
            if (MathF.Abs(Recording[s, 0] - ideal[s]) > 1e-5f)
                Assert.Fail($"sample {s} ({(s - first) / (double)AudioSettings.SampleRate:F4} s after the first boundary) is {Recording[s, 0]}, ideally {ideal[s]}");
        }
        // Every newcomer joined (from its clip's sample 0, as the render shows) on the first boundary after its drop.
        for (var slot = 1; slot < drops.Length; slot++)
            Assert.Equal(boundaries.First(b => b >= droppedAt[slot]), plans[slot][0].Sample);
    }

    [Fact]
    public void Boundary_k_sits_at_k_periods_of_samples_after_the_first_over_a_thousand_periods()
    {
        var onsets = new OnsetSink();
        AudioEngine.Output = new OfflineAudioOutput(onsets);
        // Past the first start's fade-in.
        const int markAt = 300;
        var mark = new float[329136 + 2000];
        mark[markAt] = 0.5f;
        Build(mode: GameModeName.beat_horror, catalogue: LoopCatalogue((_, _, _) => [new AudioClip("mark", mark, 1)]));
        new GameObject("Hook").AddComponent<FrameHook>().Once = () => Place(0, 1);
        Host.Step();
        var first = Stage.CurrentBoundarySample;
        var period = JinglooBeatGameManager.ExactSeconds(Stage.timeRestartBeatHorror);
        // Frames of about a quarter second, never a whole number per period.
        while (Time.ScaledTimeAsDouble < 1000.5 * period)
            EngineLoop.Step(0.2473f);

        Assert.Equal(1001, onsets.At.Count);
        for (var k = 0; k < onsets.At.Count; k++)
            Assert.Equal(first + (long)Math.Round(k * period * AudioSettings.SampleRate) + markAt, onsets.At[k]);
    }

    /// <summary>
    /// Game time held at zero (a popup) leaves the sound playing, so the clock goes on with it; in the background game
    /// time and the sound both stand still, so the next boundary comes on the very sample it was due on. Either way
    /// the grid is the one the clock started with.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Boundaries_keep_their_grid_through_a_popup_holding_game_time_and_through_the_background(bool background)
    {
        Build(mode: GameModeName.beat_horror);
        new GameObject("Hook").AddComponent<FrameHook>().Once = () => Place(0, 0);
        Host.Step();
        var grid = Stage.BoundaryGrid;
        var first = Stage.CurrentBoundarySample;
        var boundaries = new List<long>();
        Stage.RegisterListener(EventID.StartBeatFrame, (_, _) => boundaries.Add(Stage.CurrentBoundarySample));
        Host.StepSeconds(2f);
        var unscaled = Time.UnscaledTimeAsDouble;
        if (background)
            Application.NotifyPauseChanged(true);
        else
            Time.TimeScale = 0f;
        Host.StepSeconds(10f);
        var during = boundaries.Count;
        var held = Time.UnscaledTimeAsDouble;
        Application.NotifyPauseChanged(false);
        Time.TimeScale = 1f;
        Assert.True(Host.StepUntil(() => boundaries.Count == 3));

        var period = (long)Math.Round(JinglooBeatGameManager.ExactSeconds(Stage.timeRestartBeatHorror) * AudioSettings.SampleRate);
        Assert.Equal(grid, Stage.BoundaryGrid);
        Assert.Equal([first + period, first + 2 * period, first + 3 * period], boundaries);
        Assert.Equal(background ? 0 : 1, during);
        Assert.Equal(background ? unscaled : unscaled + 10, held, 1e-3);
    }

    /// <summary>Where the stream carries the mark of the thousand-period test's clip: one sample near its start, in a clip longer than the period, so only restarts mark.</summary>
    private sealed class OnsetSink : IAudioSink
    {
        private long position;

        public List<long> At { get; } = [];

        public void Write(ReadOnlySpan<float> interleaved)
        {
            for (var i = 0; i < interleaved.Length; i += 2, position++)
            {
                if (interleaved[i] > 0.4f)
                    At.Add(position);
            }
        }
    }

    private IReadOnlyList<AudioClip> Variants(int key, GameModeName mode) =>
        ClipSet(mode == GameModeName.beat_normal ? NormalLoops[key] : HorrorLoops[key], key, mode != GameModeName.beat_normal);

    private static float[] Ideal(List<(long Sample, AudioClip Clip)>[] plans, int frames)
    {
        var ideal = new float[frames];
        foreach (var plan in plans)
        {
            // A start scheduled twice for one sample plays the later one.
            var starts = plan.GroupBy(p => p.Sample).Select(g => g.Last()).OrderBy(p => p.Sample).ToArray();
            for (var j = 0; j < starts.Length; j++)
            {
                var (sample, clip) = starts[j];
                var end = Math.Min(j + 1 < starts.Length ? starts[j + 1].Sample : long.MaxValue, frames);
                for (var s = sample; s < end; s++)
                {
                    // A slot's first clip joins from silence; the ones after it take over its level.
                    var gain = j == 0 ? MathF.Min(1f, (s - sample + 1) / (float)Engine.Audio.Mixer.FadeFrames) : 1f;
                    ideal[s] += gain * clip.Sample((int)((s - sample) % clip.FrameCount));
                }
            }
        }
        return ideal;
    }
}
