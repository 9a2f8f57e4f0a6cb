/*
 * Tests the mixer's volume conversion, its exposed parameters and the gains that reach the output.
 * The last test plays constant clips, so a recorded sample equals the clip's value times the gains
 * in force.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioMixerTests : AudioTestBase
{
    /// <summary>
    /// Decibels are 20 × log10(volume), held between -80 and 0: 0.5 gives -6.02, and 2 would give
    /// +6.02 but stops at 0. Zero and negative volumes, which have no logarithm, take the floor.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void VolumesMapToDecibelsClamped(float volume, float decibels) =>
        Assert.Equal(decibels, AudioMixer.VolumeToDecibels(volume), 3);

    [Fact]
    public void ExposedParametersAreClampedAndUnknownNamesRefused()
    {
        var mixer = AudioMixer.Default;

        // An out-of-range value is accepted and clamped; false is returned just for an unknown
        // name.
        Assert.True(mixer.SetFloat("Music", 12f));
        Assert.True(mixer.GetFloat("Music", out var loud));
        Assert.True(mixer.SetFloat("SoundFX", -200f));
        Assert.True(mixer.GetFloat("SoundFX", out var quiet));
        Assert.False(mixer.SetFloat("Voices", -10f));
        Assert.False(mixer.GetFloat("Voices", out _));

        Assert.Equal(0f, loud);
        Assert.Equal(-80f, quiet);
    }

    [Fact]
    public void GroupVolumesMasterAndListenerScaleWhatIsHeard()
    {
        var mixer = AudioMixer.Default;
        var music = NewSource("music", Constant(0.5f, 0.5f, 48000), loop: true);
        music.OutputGroup = mixer.Music;
        // Silent on the left and given no group, so the left channel carries the music alone and
        // the right shows what bypasses the mixer.
        var direct = NewSource("direct", Constant(0f, 0.25f, 48000), loop: true);
        music.Play();
        direct.Play();
        mixer.SetFloat("Music", AudioMixer.VolumeToDecibels(0.5f));
        Host.Step(2);
        // Reads the last recorded frame, after the new gain has taken hold.
        var halved = Recording[Recording.FrameCount - 1, 0];
        mixer.SetFloat("Master", AudioMixer.VolumeToDecibels(0f));
        Host.Step(2);
        var masterOff = (Recording[Recording.FrameCount - 1, 0], Recording[Recording.FrameCount - 1, 1]);
        AudioListener.Volume = 0f;
        Host.Step(2);

        Assert.Equal(0.25f, halved, 4);
        // The floor of -80 dB mutes completely: the left is exactly 0. The direct source keeps its
        // 0.25 until the listener's volume silences it too.
        Assert.Equal((0f, 0.25f), masterOff);
        Assert.Equal(0f, Recording[Recording.FrameCount - 1, 1]);
    }
}
