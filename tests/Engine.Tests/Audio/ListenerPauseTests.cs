using Engine.Audio;
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Audio;

/// <summary>The listener's pause on a device that goes on pulling blocks: a short fade, a hold, and the same sample on resume.</summary>
public class ListenerPauseTests : AudioTestBase
{
    private static readonly AudioClip Ramp = Mono("ramp", 5000, i => (i + 1) / 10000f);

    [Fact]
    public void APausedMixFadesOutHoldsItsClockAndFadesBackInOnTheSampleItLeft()
    {
        AudioEngine.Output = new SlewingDeviceOutput(Recording, seed: 2);
        var source = NewSource("loop", Ramp, loop: true);
        source.Play();
        Host.Step(10);
        var start = FirstFrameWhere(0, s => s != 0f);
        AudioListener.Pause = true;
        Host.Step(30);
        var clock = AudioEngine.Mixer.Position;
        Host.Step(30);
        Assert.Equal(clock, AudioEngine.Mixer.Position);
        AudioListener.Pause = false;
        Host.Step(60);

        float Loop(long frame) => Ramp.Sample((int)((frame - start) % Ramp.FrameCount));
        var fade = Mixer.PauseFadeFrames;
        // The fade's first frame is still at full level; the search begins past the loop's own fade-in from silence.
        var heard = start + Mixer.FadeFrames;
        var paused = Enumerable.Range(heard, Recording.FrameCount - heard).First(f => Recording[f, 0] != Loop(f)) - 1;
        for (var i = 0; i < fade; i++)
            Assert.Equal(Loop(paused + i) * ((fade - i) / (float)fade), Recording[paused + i, 0], 6);
        var resumed = Enumerable.Range(paused + fade, Recording.FrameCount - paused - fade).First(f => Recording[f, 0] != 0f);
        Assert.True(resumed - paused - fade > 20 * 800, "the hold is shorter than the frames it lasted");
        // Back in on the sample after the last one heard, as if the hold had not been.
        var held = resumed - (paused + fade);
        for (var i = 0; i < fade; i++)
            Assert.Equal(Loop(paused + fade + i) * ((i + 1) / (float)fade), Recording[resumed + i, 0], 6);
        for (var f = resumed + fade; f < Recording.FrameCount; f++)
            Assert.Equal(Loop(f - held), Recording[f, 0]);
    }
}
