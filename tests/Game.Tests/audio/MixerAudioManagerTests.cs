/*
 * Checks MixerAudioManager directly, without going through the AudioManager: how linear volumes
 * turn into decibel parameters, how they read back, and how timed fades behave. CreateAudio
 * supplies the mixer controller, and tests that fade call Host.Step first and then advance 60
 * frames per second. Two rules matter for fades: a newer fade of a parameter replaces the older
 * one, and a direct change ends the running fade of its own group only.
 */
using Engine.Core;

namespace Game.Tests.Audio;

public class MixerAudioManagerTests : AudioTestBase
{
    public MixerAudioManagerTests() => CreateAudio();

    /// <summary>
    /// The rows follow 20 × log10(volume) between two limits. Values above 1 count as 1 and give 0
    /// dB; 0.0001 lands exactly on the -80 dB floor, which zero and negative volumes share.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-3f, -80f)]
    public void VolumesBecomeDecibelsOfTheirGroup(float volume, float decibels)
    {
        Mixer.ChangeMasterVolume(volume);
        Mixer.ChangeMusicVolume(volume);
        Mixer.ChangeSFXVolume(volume);

        Assert.Equal(decibels, Decibels("Master"), 3);
        Assert.Equal(decibels, Decibels("Music"), 3);
        Assert.Equal(decibels, Decibels("SoundFX"), 3);
    }

    [Fact]
    public void VolumesReadBackOnTheLinearDecibelScaleAndLogTheRawNumber()
    {
        using var log = new LogCapture();
        Mixer.ChangeMusicVolume(0.1f);
        Mixer.ChangeSFXVolume(0f);

        // Reading back is not the inverse of setting: it maps -80..0 dB evenly onto 0..1, so the
        // volume 0.1, at -20 dB, reads as (-20 + 80) / 80 = 0.75.
        Assert.Equal(0.75f, Mixer.GetMusicVolumn(), 4);
        Assert.Equal(0f, Mixer.GetSoundFXVolumn(), 4);
        Assert.Equal(["-20", "-80"], log.Texts);
    }

    [Fact]
    public void AFadeMovesLinearlyInDecibelsAndEndsOnItsTargetWithOneCallback()
    {
        var calls = 0;
        Host.Step();
        Mixer.ChangeMusicVolume(0f);

        Mixer.FadeMusicVolume(1f, 1f, () => calls++);
        Host.Step(30);
        var halfway = Decibels("Music");
        Host.Step(30);
        var atEnd = (Decibels("Music"), calls);
        Host.Step(10);

        // Half of the 80 dB range after half of the 60 frames. A fade linear in volume would stand
        // at about -6 dB here.
        Assert.Equal(-40f, halfway, 3);
        Assert.Equal((0f, 1), atEnd);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheNewestFadeOfAParameterIsTheOneThatEnds()
    {
        Host.Step();
        Mixer.FadeMasterVolume(0f, 1f, null);
        // The first fade still has 48 of its 60 frames to go, and the second takes 30. Waiting 90
        // shows that the older one does not pull the level back to -80 dB after the newer has
        // ended.
        Host.Step(12);
        Mixer.FadeMasterVolume(1f, 0.5f, null);
        Host.Step(90);

        Assert.Equal(0f, Decibels("Master"), 3);
    }

    /// <summary>
    /// Only Master and Music have fades running. The SoundFX row therefore checks that its change
    /// leaves both of them alone.
    /// </summary>
    [Theory]
    [InlineData("Master")]
    [InlineData("Music")]
    [InlineData("SoundFX")]
    public void ADirectChangeEndsARunningFadeOfItsGroupOnly(string group)
    {
        Host.Step();
        Mixer.ChangeMasterVolume(0f);
        Mixer.ChangeMusicVolume(0f);
        Mixer.ChangeSFXVolume(0f);
        Mixer.FadeMasterVolume(1f, 1f, null);
        Mixer.FadeMusicVolume(1f, 1f, null);
        Host.Step(20);

        Action<float> change = group switch
        {
            "Master" => Mixer.ChangeMasterVolume,
            "Music" => Mixer.ChangeMusicVolume,
            _ => Mixer.ChangeSFXVolume,
        };
        change(0.1f);
        // 20 + 60 frames exceed the one-second fades, so a fade that was not ended would have
        // overwritten the -20 dB with 0 dB.
        Host.Step(60);

        Assert.Equal(-20f, Decibels(group), 3);
        foreach (var faded in new[] { "Master", "Music" }.Where(g => g != group))
            Assert.Equal(0f, Decibels(faded), 3);
    }
}
