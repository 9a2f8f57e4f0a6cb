using Engine.Audio;
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Audio;

/// <summary>Starts scheduled on an output sample: the voice switches on that exact sample, whatever the frames and the device.</summary>
public class ScheduledPlayTests : AudioTestBase
{
    /// <summary>
    /// One clip is positive and the other negative, and no value repeats within a clip, so each
    /// recorded sample shows which clip and which frame was playing.
    /// </summary>
    private static readonly AudioClip Ramp = Mono("ramp", 5000, i => (i + 1) / 10000f);
    private static readonly AudioClip Low = Mono("low", 3000, i => -(i + 1) / 10000f);

    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(0.0173f, false)]
    [InlineData(1f / 60f, true)]
    public void TheOutgoingClipPlaysUpToTheScheduledSampleAndTheNewOneStartsThereFromItsFirstFrame(float step, bool device)
    {
        if (device)
            AudioEngine.Output = new SlewingDeviceOutput(Recording, seed: 5);
        var source = NewSource("voice", Ramp, loop: true);
        source.Play();
        EngineLoop.Step(step);
        var first = (int)AudioEngine.FrameSample;
        // Inside a later frame, never on a frame edge.
        var at = first + 3337;
        source.PlayScheduled(Low, at);
        for (var i = 0; i < 30; i++)
            EngineLoop.Step(step);

        // Past the first start's fade-in, up to the switch, which takes the outgoing voice's level.
        for (var s = first + 256; s < at; s++)
            Assert.Equal(Ramp.Sample((s - first) % Ramp.FrameCount), Recording[s, 0]);
        for (var s = at; s < at + 4000; s++)
            Assert.Equal(Low.Sample((s - at) % Low.FrameCount), Recording[s, 0]);
        Assert.Same(Low, source.Clip);
    }

    /// <summary>
    /// A device that pulls irregular blocks while the frame's sample slews by a sample a frame: starts scheduled a
    /// period apart over many frames still sound exactly a period apart, each from its clip's first sample.
    /// </summary>
    [Fact]
    public void StartsScheduledFrameAfterFrameOnADeviceWithASlewingOffsetKeepTheirExactSpacing()
    {
        AudioEngine.Output = new SlewingDeviceOutput(Recording, seed: 11);
        const int period = 7919;
        var source = NewSource("voice", Ramp, loop: true);
        Host.Step();
        var first = AudioEngine.FrameSample + 2000;
        var starts = Enumerable.Range(0, 40).Select(k => first + k * (long)period).ToList();
        foreach (var at in starts)
        {
            source.PlayScheduled(at % 2 == 0 ? Ramp : Low, at);
            while (AudioEngine.FrameSample < at)
                Host.Step();
        }
        Host.Step(20);

        foreach (var at in starts)
        {
            var clip = at % 2 == 0 ? Ramp : Low;
            // The first start fades in from silence; every later one takes over the outgoing voice's level.
            if (at != first)
                Assert.Equal(clip.Sample(0), Recording[(int)at, 0]);
            Assert.Equal(clip.Sample(1234), Recording[(int)at + 1234, 0]);
        }
    }

    [Fact]
    public void ALaterScheduleForTheSameOrAnEarlierSampleReplacesItAndAStopCancelsAll()
    {
        var source = NewSource("voice", Ramp, loop: true);
        source.Play();
        Host.Step();
        var first = (int)AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
        source.PlayScheduled(Low, first + 2000);
        // A new schedule drops those at its own sample or later and keeps earlier ones. The start
        // at 2000 is therefore gone, while the one at 1500 survives the next call for 4000.
        source.PlayScheduled(Ramp, first + 1500);
        source.PlayScheduled(Low, first + 4000);
        Host.Step(6);

        Assert.Equal(Ramp.Sample(1499), Recording[first + 1499, 0]);
        Assert.Equal(Ramp.Sample(0), Recording[first + 1500, 0]);
        Assert.Equal(Ramp.Sample(2499), Recording[first + 3999, 0]);
        Assert.Equal(Low.Sample(0), Recording[first + 4000, 0]);

        var now = (int)AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
        source.PlayScheduled(Ramp, now + 3000);
        source.Clip = null;
        Host.Step(8);
        Assert.True(Enumerable.Range(now + 3000, 2000).All(s => MathF.Abs(Recording[s, 0]) < 1e-6f), "a cancelled start sounded");
    }

    [Fact]
    public void AScheduleThatArrivesAfterItsSampleStartsInPhaseWithIt()
    {
        var source = NewSource("voice", Ramp, loop: true);
        Host.Step();
        var now = (int)AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
        source.PlayScheduled(Low, now - 200);
        Host.Step(3);

        // The batch lands one frame on: the clip is where it would be had it started 200 samples before the last frame,
        // fading in from there.
        Assert.Equal(Low.Sample(200 + 800) / 256, Recording[now + 800, 0], 1e-7f);
        Assert.Equal(Low.Sample(200 + 800 + 256), Recording[now + 800 + 256, 0]);
    }

    [Fact]
    public void AVoiceThatJoinsFromSilenceFadesInAndOneThatStopsFadesOut()
    {
        // A loop whose first sample is far from zero, as a loop whose tail wraps into its start.
        var loud = Constant(0.5f, -0.5f, 4000);
        var source = NewSource("voice", loud, loop: true);
        Host.Step();
        var at = (int)AudioEngine.GameSample(Time.UnscaledTimeAsDouble) + 1234;
        source.PlayScheduled(loud, at);
        Host.Step(4);
        source.Stop();
        Host.Step();
        var stop = (int)AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
        Host.Step(2);

        Assert.Equal(0f, Recording[at - 1, 0]);
        Assert.Equal(0.5f, Recording[at + 255, 0]);
        Assert.Equal(0.5f, Recording[stop - 1, 0]);
        Assert.Equal(0f, Recording[stop + 255, 0]);
        // No sample moves further than the ramp allows: 0.5 over 256 samples.
        var largest = Enumerable.Range(at - 1, stop + 300 - at).Max(s => MathF.Abs(Recording[s + 1, 1] - Recording[s, 1]));
        Assert.True(largest <= 0.5f / 256 + 1e-6f, $"a step of {largest}");
    }
}
