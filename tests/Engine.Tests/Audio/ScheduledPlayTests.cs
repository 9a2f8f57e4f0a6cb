using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>Starts scheduled on a game sample: the voice switches on that exact output sample, whatever the frames.</summary>
public class ScheduledPlayTests : AudioTestBase
{
    private static readonly AudioClip Ramp = Mono("ramp", 5000, i => (i + 1) / 10000f);
    private static readonly AudioClip Low = Mono("low", 3000, i => -(i + 1) / 10000f);

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.0173f)]
    public void TheOutgoingClipPlaysUpToTheScheduledSampleAndTheNewOneStartsThereFromItsFirstFrame(float step)
    {
        var source = NewSource("voice", Ramp, loop: true);
        source.Play();
        EngineLoop.Step(step);
        var first = (int)AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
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
