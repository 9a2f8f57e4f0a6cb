/*
 * Tests play, pause, stop and one-shot behaviour of a source when no device is present. Clips are
 * silent because only position and playing state matter. Time moves with Host.Step, where a frame
 * is 800 samples, so clip lengths translate directly into frame counts.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>Playing state on the default null output, which renders and discards: what a game without a device sees.</summary>
public class AudioSourceTests : EngineTestBase
{
    private static AudioSource NewSource(AudioClip clip)
    {
        var source = new GameObject("player").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// The length in seconds is turned into whole samples at the engine's rate; the clip has one
    /// channel.
    /// </summary>
    private static AudioClip Silence(float seconds) =>
        new("silence", new float[(int)(seconds * AudioSettings.SampleRate)], 1);

    [Fact]
    public void WithoutADeviceClipsStillAdvanceAndEnd()
    {
        var source = NewSource(Silence(0.1f));

        source.Play();
        var playingAtOnce = source.IsPlaying;
        // The reported position trails by a frame, so four steps read 3 × 800. The clip is six
        // frames long, and eight steps in total carry it past its end, where the position returns
        // to 0.
        Host.Step(4);
        var positionAfterThreeFrames = source.TimeSamples;
        Host.Step(4);

        Assert.IsType<NullAudioOutput>(AudioEngine.Output);
        Assert.True(playingAtOnce);
        Assert.Equal(3 * 800, positionAfterThreeFrames);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void PauseHoldsThePositionAndStopRewinds()
    {
        var source = NewSource(Silence(1f));
        source.Play();
        Host.Step(3);
        source.Pause();
        Host.Step(5);
        var paused = (source.IsPlaying, source.TimeSamples);
        source.UnPause();
        Host.Step(2);
        var resumed = (source.IsPlaying, source.TimeSamples);
        source.Stop();

        // Three frames were played before the pause, 3 × 800 = 2400, and the five paused frames
        // add nothing. After resuming, two steps add 800 because of the one-frame lag.
        Assert.Equal((false, 2400), paused);
        Assert.Equal((true, 3200), resumed);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void OneShotsOverlapWithoutReplacingTheClipAndCountAsPlaying()
    {
        var main = Silence(1f);
        var source = NewSource(main);
        // Each one-shot lasts three frames, so the source is still playing after two steps and
        // silent after five. Play is not called, so the main clip does not affect IsPlaying.
        source.PlayOneShot(Silence(0.05f));
        source.PlayOneShot(Silence(0.05f), 0.5f);
        var playing = source.IsPlaying;
        Host.Step(2);
        var stillPlaying = source.IsPlaying;
        Host.Step(3);

        Assert.True(playing);
        Assert.True(stillPlaying);
        Assert.False(source.IsPlaying);
        Assert.Same(main, source.Clip);
    }

    [Fact]
    public void ADisabledSourceDoesNotPlayAndSaysSo()
    {
        using var log = new LogCapture();
        var source = NewSource(Silence(1f));
        // Disabling comes first, since both calls must then leave a message instead of throwing.
        // For the null clip the null message is logged, not the one about the disabled source.
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        Assert.Equal(["Can not play a disabled audio source", "PlayOneShot was called with a null AudioClip."], log.Texts);
    }
}
