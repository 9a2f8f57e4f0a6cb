using Engine.Audio;
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Audio;

/// <summary>Starts scheduled on an output sample: the voice switches on that exact sample, whatever the frames and the device.</summary>
public class ScheduledPlayTests : AudioTestBase
{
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

        for (var s = first; s < at; s++)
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

        // The batch lands one frame on: the clip is where it would be had it started 200 samples before the last frame.
        Assert.Equal(Low.Sample(200 + 800), Recording[now + 800, 0]);
    }
}
