/*
 * Checks how the sound settings travel from the AudioManager into the game data and on to the
 * mixer's decibel parameters. A volume v becomes 20 × log10(v) dB, with 0 mapped to the floor of
 * -80 dB. The constructor builds the objects without stepping, so a test can still change the
 * stored settings before the manager starts on the first Host.Step. The later tests cover how
 * switches, direct volume changes and timed fades of the music interact.
 */
using Quorel.Audio;

namespace Game.Tests.Audio;

/// <summary>The player's sound settings: stored in the game data and applied to the mixer.</summary>
public class AudioManagerSettingsTests : AudioTestBase
{
    public AudioManagerSettingsTests() => CreateAudio();

    [Fact]
    public void TheManagerAppliesTheStoredVolumesWhenItStarts()
    {
        // Written after the objects are built but before the first step, since the manager reads
        // the stored volumes when it starts. 0.5 gives 20 × log10(0.5) = -6.0206 dB.
        Data.MasterVolume = 0.5f;
        Data.MusicVolume = 0f;
        Data.SoundFXVolume = 0.1f;

        Host.Step();

        Assert.Equal(-6.0206f, Decibels("Master"), 3);
        Assert.Equal(-80f, Decibels("Music"), 3);
        Assert.Equal(-20f, Decibels("SoundFX"), 3);
    }

    [Fact]
    public void SwitchesStoreTheFlagAndAFullOrNoVolume()
    {
        Host.Step();

        Manager.SetMusic(false);
        Manager.SetSFX(false);
        var off = (Data.Music, Data.MusicVolume, Decibels("Music"), Data.SoundFX, Data.SoundFXVolume, Decibels("SoundFX"));
        Manager.SetMusic(true);
        Manager.SetSFX(true);
        var on = (Data.Music, Data.MusicVolume, Decibels("Music"), Data.SoundFX, Data.SoundFXVolume, Decibels("SoundFX"));

        Assert.Equal((false, 0f, -80f, false, 0f, -80f), off);
        Assert.Equal((true, 1f, 0f, true, 1f, 0f), on);
    }

    [Fact]
    public void MuteStoresTheFlagAndSilencesTheMaster()
    {
        Host.Step();

        Manager.Mute(true);
        var muted = (Data.MuteAll, Data.MasterVolume, Decibels("Master"));
        Manager.Mute(false);

        Assert.Equal((true, 0f, -80f), muted);
        Assert.Equal((false, 1f, 0f), (Data.MuteAll, Data.MasterVolume, Decibels("Master")));
    }

    /// <summary>
    /// BGM has level 0.1 and Tick 0.02, so both together give 0.12 and either switch removes its
    /// own share. Tick lasts 30 frames and is still sounding when the sample is read after five.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.12f)]
    [InlineData(false, true, 0.02f)]
    [InlineData(true, false, 0.1f)]
    [InlineData(false, false, 0f)]
    public void TheSwitchesDecideWhatIsHeard(bool music, bool soundFX, float heard)
    {
        Host.Step();
        Manager.SetMusic(music);
        Manager.SetSFX(soundFX);

        Manager.PlayMusic(eMusicName.BGM, true);
        Manager.Shot(eSoundName.Tick, 1f);
        Host.Step(5);

        Assert.Equal(heard, LastSample, 4);
    }

    [Fact]
    public void AMusicFadeDoesNothingWhileMusicIsSwitchedOff()
    {
        Host.Step();
        Manager.SetMusic(false);

        Manager.Fade(1f, 1f);
        // 70 frames outlast the 60 of a one-second fade, so a fade that had started would have
        // reached 0 dB by now.
        Host.Step(70);

        Assert.Equal(-80f, Decibels("Music"), 3);
    }

    [Fact]
    public void AfterAFadeToSilenceDirectMusicChangesWaitForAFadeBackUp()
    {
        Host.Step();

        Manager.Fade(0f, 1f);
        // One second is 60 frames; the extra one makes sure that the fade has finished and set
        // isFadeOffMusic.
        Host.Step(61);
        var faded = (Manager.isFadeOffMusic, Decibels("Music"));
        // While isFadeOffMusic is set, the new volume is stored in the game data but the mixer
        // stays at -80 dB.
        Manager.SetMusicVolume(1f);
        var afterDirectChange = (Data.MusicVolume, Decibels("Music"));
        Manager.Fade(1f, 1f);
        Host.Step(61);
        var fadedBack = Decibels("Music");
        // The fade back up has cleared the flag, so a direct change reaches the mixer again: 0.1
        // gives -20 dB.
        Manager.ChangeMusicVolume(0.1f);

        Assert.Equal((true, -80f), faded);
        Assert.Equal((1f, -80f), afterDirectChange);
        Assert.Equal(0f, fadedBack, 3);
        Assert.False(Manager.isFadeOffMusic);
        Assert.Equal(-20f, Decibels("Music"), 3);
    }

    [Fact]
    public void MusicSwitchedOffDuringTheMenuFadeInStaysSilent()
    {
        Host.Step();
        Manager.SetMusicVolume(0f);
        Manager.Fade(1f, 1f);
        // Stops a third of the way through the fade, so that the switch meets one still running.
        Host.Step(20);

        Manager.SetMusic(false);
        // Runs past the frame where the fade would have ended. Had it survived the switch, the
        // music would stand at 0 dB here.
        Host.Step(60);

        Assert.Equal((false, 0f), (Data.Music, Data.MusicVolume));
        Assert.Equal(-80f, Decibels("Music"), 3);
    }
}
