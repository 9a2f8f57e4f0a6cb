using Engine.Audio;
using Engine.Core;
using Quorel.Audio;

namespace Game.Tests.Beat;

/// <summary>
/// The stage's loops as heard: an offline render of three periods. Character A's clip (left channel) runs longer than
/// the period, with bursts at 0, 4.8 and 9.8 s; character B's clip (right channel) is exactly one period, with
/// bursts at 0 and 2.4 s. A is placed first, B two seconds later.
/// </summary>
public sealed class BeatSoundTests : BeatTestBase
{
    private const float Period = 9.6f;
    private const float Threshold = 0.05f;
    private const int Tolerance = 96;

    protected override IReadOnlyList<AudioClip> ClipSet(eSoundName sound, int character, bool horror) => character switch
    {
        0 when !horror => [Bursts("A", 0, 10f, 0f, 4.8f, 9.8f)],
        1 when !horror => [Bursts("B", 1, Period, 0f, 2.4f)],
        2 when !horror => [Tone],
        _ => base.ClipSet(sound, character, horror),
    };

    /// <summary>A 250 Hz tone of exactly one period: 2400 whole cycles, so it wraps onto itself without a seam.</summary>
    private static readonly AudioClip Tone =
        new("tone", [.. Enumerable.Range(0, 460800).Select(i => 0.2f * MathF.Sin(2f * MathF.PI * 250f * i / AudioSettings.SampleRate))], 1);

    /// <summary>A stereo clip, silent but for 30 ms bursts on one channel at the given seconds.</summary>
    private static AudioClip Bursts(string name, int channel, float seconds, params float[] at)
    {
        var frames = (int)Math.Round(seconds * AudioSettings.SampleRate);
        var samples = new float[frames * 2];
        foreach (var start in at)
        {
            var first = (int)Math.Round(start * AudioSettings.SampleRate);
            for (var i = first; i < Math.Min(frames, first + 1440); i++)
                samples[i * 2 + channel] = 0.5f;
        }
        return new AudioClip(name, samples, 2);
    }

    /// <summary>Places A during the next frame, then B two seconds later, and renders three periods and a little.</summary>
    private long PlayScenario(float frameStep)
    {
        Build();
        var hook = new GameObject("Hook").AddComponent<FrameHook>();
        for (var i = 0; i < 20; i++)
            EngineLoop.Step(frameStep);
        double placedAt = 0;
        hook.Once = () =>
        {
            placedAt = Time.ScaledTimeAsDouble;
            Place(0, 0);
        };
        EngineLoop.Step(frameStep);
        while (Time.ScaledTimeAsDouble + frameStep < placedAt + 2.0)
            EngineLoop.Step(frameStep);
        hook.Once = () => Place(1, 1);
        EngineLoop.Step(frameStep);
        while (Time.ScaledTimeAsDouble < placedAt + 3 * Period + 0.1)
            EngineLoop.Step(frameStep);
        return AudioEngine.GameSample(placedAt);
    }

    /// <summary>Samples where the channel rises above the threshold after at least 20 ms below it.</summary>
    private List<long> Onsets(int channel)
    {
        var onsets = new List<long>();
        long lastLoud = -10_000;
        for (var i = 0; i < Recording.FrameCount; i++)
        {
            if (MathF.Abs(Recording[i, channel]) <= Threshold)
                continue;
            if (i - lastLoud > 960)
                onsets.Add(i);
            lastLoud = i;
        }
        return onsets;
    }

    private static void AssertOnsets(long origin, double[] expectedSeconds, List<long> onsets)
    {
        Assert.True(expectedSeconds.Length == onsets.Count,
            $"expected onsets at {string.Join(", ", expectedSeconds)} s, heard at {string.Join(", ", onsets.Select(o => ((o - origin) / 48000.0).ToString("F4")))} s");
        for (var k = 0; k < onsets.Count; k++)
        {
            var expected = origin + AudioEngine.GameSample(expectedSeconds[k]);
            Assert.InRange(onsets[k], expected - Tolerance, expected + Tolerance);
        }
    }

    [Fact]
    public void Every_boundary_starts_each_loop_on_its_sample_once_and_a_newcomer_waits_silent_for_the_first()
    {
        var origin = PlayScenario(1f / 60f);

        AssertOnsets(origin, [0, 4.8, 9.6, 14.4, 19.2, 24.0, 28.8], Onsets(0));
        AssertOnsets(origin, [9.6, 12.0, 19.2, 21.6, 28.8], Onsets(1));
    }

    [Fact]
    public void With_frames_that_miss_the_boundaries_a_loop_keeps_its_phase_and_a_wrapped_loop_is_not_restarted_audibly()
    {
        // 17.3 ms frames reach each boundary up to a whole frame late.
        var origin = PlayScenario(0.0173f);

        var left = Onsets(0);
        var right = Onsets(1);

        // Mid-clip bursts stay on the grid: each restart starts the clip where the boundary's moment puts it.
        Assert.Contains(left, o => Math.Abs(o - (origin + AudioEngine.GameSample(4.8))) <= Tolerance);
        Assert.Contains(left, o => Math.Abs(o - (origin + AudioEngine.GameSample(Period + 4.8))) <= Tolerance);
        Assert.Contains(left, o => Math.Abs(o - (origin + AudioEngine.GameSample(2 * Period + 4.8))) <= Tolerance);
        Assert.DoesNotContain(left, o => Math.Abs(o - (origin + AudioEngine.GameSample(9.8))) <= 4 * Tolerance);
        // B's loop wraps by itself on the second and third boundaries: its bursts there come once, on the grid.
        var fromSecondBoundary = right.Where(o => o > origin + AudioEngine.GameSample(Period + 3.0)).ToList();
        AssertOnsets(origin, [2 * Period, 2 * Period + 2.4, 3 * Period], fromSecondBoundary);
        Assert.Contains(right, o => Math.Abs(o - (origin + AudioEngine.GameSample(Period + 2.4))) <= Tolerance);
        Assert.DoesNotContain(right, o => o < origin + AudioEngine.GameSample(Period) - Tolerance);
    }

    [Fact]
    public void A_loop_that_wrapped_by_itself_passes_each_boundary_untouched()
    {
        Build();
        var hook = new GameObject("Hook").AddComponent<FrameHook>();
        Host.Step(10);
        hook.Once = () => Place(0, 2);
        Host.Step();
        var start = (int)AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
        Host.StepSeconds(2 * Period + 0.5f);

        // Past its fade-in from silence.
        var worst = Enumerable.Range(start + 256, Recording.FrameCount - start - 256)
            .Max(s => MathF.Abs(Recording[s, 0] - Tone.Sample((s - start) % Tone.FrameCount)));

        Assert.True(worst < 1e-4f, $"the output left the loop by {worst} at a boundary");
    }
}
