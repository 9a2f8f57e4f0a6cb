/*
 * Checks when the mixer acts on play, mute, pause and restart calls by comparing the recorded
 * output sample by sample. Host.Step advances frames of 800 samples, and calls made before a step
 * take effect at the sample AudioEngine.GameSample gives for the frame time after it, which is 800
 * after the first step. That sample opens the next 800 recorded frames, so hearing a call takes at
 * least one further step. Gain changes ramp over 256 samples, so steady levels are checked only
 * once a ramp has ended.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class MixerTimingTests : AudioTestBase
{
    [Fact]
    public void PlayersStartedInOneFrameStartOnTheSameSampleThatFrameTimeFallsOn()
    {
        Host.Step(3);
        var left = NewSource("left", Constant(0.25f, 0f, 4800));
        var right = NewSource("right", Constant(0f, 0.25f, 4800));
        var later = NewSource("later", Constant(0.125f, 0f, 4800));

        // Calls made between steps belong to the next frame.
        left.Play();
        right.Play();
        Host.Step();
        var start = AudioEngine.GameSample(Time.UnscaledTime);
        later.Play();
        Host.Step(5);

        // The plays go out with the fourth step: 4 * 800 = 3200.
        Assert.Equal(3200, start);
        Assert.Equal(9 * 800, Recording.FrameCount);
        // The left clip sounds only on channel 0 and the right one only on channel 1, so each
        // channel shows its own player's start.
        Assert.Equal(start, FirstFrameWhere(0, s => s != 0f));
        Assert.Equal(start, FirstFrameWhere(1, s => s != 0f));
        // Each fades in from silence over 256 samples.
        Assert.Equal(0.25f, Recording[(int)start + 799, 0]);
        // Channel 0 can pass 0.25 only when the later player adds to the left one, so this finds
        // that player's first sample, one frame on.
        Assert.Equal(start + 800, FirstFrameWhere(0, s => s > 0.25f));
        Assert.Equal(0.375f, Recording[(int)start + 800 + 256, 0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APhaseAlignedRestartLateAfterItsMomentContinuesTheWrappedLoop(bool aligned)
    {
        // 0.988 s: a loop started at frame 1 wraps 12 ms before frame 61, where the restart comes.
        const int length = 47424;
        // A short sawtooth of 1000 samples between -0.4 and 0.4, whose period does not divide the
        // length, so that playing from a wrong position shows up as a large difference.
        var saw = Mono("saw", length, i => i % 1000 / 1000f * 0.8f - 0.4f);
        var source = NewSource("loop", saw, loop: true);
        source.Play();
        Host.Step();
        var startTime = Time.UnscaledTime;
        var start = AudioEngine.GameSample(startTime);
        Host.Step(59);
        // One full pass after the start: 47424 / 48000 = 0.988 s, which puts the wrap at sample
        // 800 + 47424 = 48224.
        var moment = startTime + (double)length / AudioSettings.SampleRate;

        if (aligned)
            source.PlayScheduled(saw, AudioEngine.GameSample(moment));
        else
            source.Play();
        Host.Step();
        var restart = AudioEngine.GameSample(Time.UnscaledTime);
        Host.Step(30);

        // The restart lands on 61 * 800 = 48800, so it is 48800 - 48224 = 576 samples late, or 12
        // ms.
        Assert.Equal(576, restart - AudioEngine.GameSample(moment));
        // After the first start's fade-in.
        var worst = Enumerable.Range((int)start + 256, Recording.FrameCount - (int)start - 256)
            .Max(s => MathF.Abs(Recording[s, 0] - saw.Sample((s - (int)start) % length)));
        // An aligned restart enters the clip at frame 576, just where the running loop is, so the
        // output follows one unbroken loop. A plain one enters at frame 0 and stays 576 samples
        // behind.
        if (aligned)
            Assert.True(worst < 1e-6f, $"the output left the loop by {worst}");
        else
            Assert.True(worst > 0.1f, "a plain restart should jump back to the clip's start");
    }

    [Fact]
    public void AMutedLoopKeepsPlayingSilentlyAndComesBackInStep()
    {
        var saw = Mono("saw", 4000, i => i / 4000f - 0.5f);
        var source = NewSource("loop", saw, loop: true);
        source.Play();
        Host.Step();
        var start = (int)AudioEngine.GameSample(Time.UnscaledTime);
        Host.Step(2);
        source.Mute = true;
        Host.Step();
        var muted = (int)AudioEngine.GameSample(Time.UnscaledTime);
        Host.Step(3);
        source.Mute = false;
        Host.Step();
        var unmuted = (int)AudioEngine.GameSample(Time.UnscaledTime);
        Host.Step(2);

        // Counts from the first start and ignores the mute, so a loop that stood still while muted
        // would not match.
        float Expected(int s) => saw.Sample((s - start) % saw.FrameCount);
        // The mute lands on 3200 and the unmute on 6400, so silence must hold from 3456 up to
        // 6400.
        Assert.All(Enumerable.Range(muted + 256, unmuted - muted - 256), s => Assert.Equal(0f, Recording[s, 0]));
        Assert.All(Enumerable.Range(unmuted + 256, Recording.FrameCount - unmuted - 256), s => Assert.Equal(Expected(s), Recording[s, 0]));
        // The gain moves a step per sample: no jump larger than the ramp allows on top of the saw's own slope.
        Assert.All(Enumerable.Range(muted, 300), s => Assert.True(MathF.Abs(Recording[s, 0] - Recording[s - 1, 0]) < 0.01f));
    }

    [Fact]
    public void APauseFadesOutAndTheResumeFadesInFromWhereItHeld()
    {
        // Longer than the run, so it never wraps.
        var saw = Mono("saw", 16000, i => 0.25f + i / 64000f);
        var source = NewSource("loop", saw, loop: true);
        source.Play();
        Host.Step();
        var start = (int)AudioEngine.GameSample(Time.UnscaledTime);
        Host.Step(2);
        source.Pause();
        Host.Step();
        var paused = (int)AudioEngine.GameSample(Time.UnscaledTime);
        Host.Step(3);
        source.UnPause();
        Host.Step();
        var resumed = (int)AudioEngine.GameSample(Time.UnscaledTime);
        Host.Step(2);

        // The pause lands on 3200 and the resume on 6400. The clip is held at frame 3200 - 800 =
        // 2400, and 256 samples after the resume it must be at 2656.
        Assert.All(Enumerable.Range(paused + 256, resumed - paused - 256), s => Assert.Equal(0f, Recording[s, 0]));
        // It resumes where it was held: the frames before the pause, then on from there.
        Assert.Equal(saw.Sample((resumed + 256 - start - (resumed - paused)) % saw.FrameCount), Recording[resumed + 256, 0]);
        // Out and back in along the ramp, without a step.
        var largest = Enumerable.Range(start + 1, Recording.FrameCount - start - 1).Max(s => MathF.Abs(Recording[s, 0] - Recording[s - 1, 0]));
        // The clip stays below 0.5, so a 256-sample ramp moves it by less than 0.5 / 256 per
        // sample; the small extra allows for rounding.
        Assert.True(largest <= 0.5f / 256 + 1e-6f, $"a step of {largest}");
    }

    [Fact]
    public void OneShotsPausedTogetherFadeOutAndBackInWithoutAStep()
    {
        // Four one-shots fill the source's first array of voices, so their fading copies move them to a larger one.
        var source = NewSource("shots", Constant(0f, 0f, 48000));
        // The one-shots outlast the run, so a drop in level can come only from the pause.
        for (var i = 0; i < 4; i++)
            source.PlayOneShot(Constant(0.1f, 0.1f, 48000));
        Host.Step(2);
        source.Pause();
        Host.Step(2);
        source.UnPause();
        Host.Step(2);

        // The resume lands on sample 4000 and its ramp is over by 4256, so the last of the 4800
        // frames carries all four voices at 0.1 each.
        Assert.Equal(0.4f, Recording[Recording.FrameCount - 1, 0], 1e-6f);
        // The shots start at sample 800, so the comparison covers their fade-in as well as the
        // pause and the resume.
        var largest = Enumerable.Range(801, Recording.FrameCount - 801).Max(s => MathF.Abs(Recording[s, 0] - Recording[s - 1, 0]));
        Assert.True(largest <= 0.4f / 256 + 1e-6f, $"a step of {largest}");
    }

    [Fact]
    public void ReplacingTheClipTwiceInOneFrameLeavesOnlyTheLastOnePlaying()
    {
        var source = NewSource("player", Constant(0.1f, 0.1f, 4800));
        source.Play();
        source.Clip = Constant(0.2f, 0.2f, 4800);
        source.Play();
        Host.Step(3);

        Assert.Equal(0f, Recording[799, 0]);
        // Were both clips fading in together, their sum would climb towards 0.3 and pass 0.2
        // within the ramp.
        Assert.All(Enumerable.Range(800, 256), s => Assert.True(Recording[s, 0] <= 0.2f));
        // From the end of the ramp to the end of the recording: 1056 + 1344 = 3 * 800.
        Assert.All(Enumerable.Range(800 + 256, 1344), s => Assert.Equal(0.2f, Recording[s, 0]));
    }

    [Fact]
    public void AnyMixStaysBelowFullScaleWhileQuietMixesPassUnchanged()
    {
        var sources = Enumerable.Range(0, 8).Select(i => NewSource($"loud{i}", Constant(0.5f, -0.5f, 4800))).ToList();
        sources[0].Play();
        Host.Step(2);
        foreach (var source in sources.Skip(1))
            source.Play();
        Host.Step(3);

        // Only the first source plays here: it started at 800 and the other seven join at 2400. A
        // lone source at half level must come out exactly as it went in.
        Assert.Equal(0.5f, Recording[1200, 0]);
        Assert.Equal(-0.5f, Recording[1200, 1]);
        Assert.All(Recording.Samples, s => Assert.True(MathF.Abs(s) < 1f));
        // Eight sources at 0.5 add up to 4, which has to be brought below 1 yet stay loud.
        Assert.True(Recording[3000, 0] > 0.9f);
    }
}
