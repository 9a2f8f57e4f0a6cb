/*
 * Checks what the speakers play when the AudioManager is asked for music and effects. The
 * constructor builds the audio objects and steps once, so the manager has started before a test
 * body runs. Tests then issue calls, advance frames with Host.Step and read speaker state or
 * LastSample. Because the catalogue's clips hold constant levels, the last sample is the sum of
 * whatever is sounding, and one frame of 1/60 s advances a clip by 800 samples.
 */
using Engine.Core;
using Quorel.Audio;

namespace Game.Tests.Audio;

/// <summary>Music on the music speaker, effects overlapping on the effects speaker.</summary>
public class AudioManagerPlaybackTests : AudioTestBase
{
    public AudioManagerPlaybackTests()
    {
        CreateAudio();
        Host.Step();
    }

    [Fact]
    public void MusicLoopsOnTheMusicSpeaker()
    {
        Manager.PlayMusic(eMusicName.BGM, true);
        // 150 frames are 2.5 s, past the end of the 2 s clip, so music still heard here must have
        // looped.
        Host.Step(150);

        var bgm = Manager.MusicTracks[eMusicName.BGM][0];
        Assert.Same(bgm, Manager.musicSpeaker!.Clip);
        Assert.True(Manager.musicSpeaker.Loop);
        Assert.True(Manager.musicSpeaker.IsPlaying);
        Assert.True(Manager.IsSameMusicClip(bgm));
        Assert.False(Manager.IsSameMusicClip(Manager.SoundTracks[eSoundName.Tick][0]));
        Assert.Equal(0.1f, LastSample, 4);
    }

    [Fact]
    public void MusicAskedForWhileTheCatalogueIsBeingMadeStartsWhenItComes()
    {
        var errors = new List<string>();
        // Collects errors only, so messages of other levels cannot fail the test.
        Log.MessageLogged += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        // The catalogue has to be gone and the wait announced before music is requested; the
        // request is then held without an error instead of being looked up at once.
        Manager.Serializers = null;
        Manager.AwaitCatalogue();
        Manager.PlayMusic(eMusicName.BGM, true);
        Host.Step(5);
        Assert.Null(Manager.musicSpeaker!.Clip);

        // Supplying the catalogue is enough: the manager picks it up within the next frames and
        // starts the held request with its loop flag intact.
        Manager.Serializers = Catalogue();
        Host.Step(5);

        Assert.False(Manager.IsAwaitingCatalogue);
        Assert.Same(Manager.MusicTracks[eMusicName.BGM][0], Manager.musicSpeaker.Clip);
        Assert.True(Manager.musicSpeaker.IsPlaying && Manager.musicSpeaker.Loop);
        Assert.Equal(0.1f, LastSample, 4);
        Assert.Empty(errors);
    }

    [Fact]
    public void ShotsInTheSameFrameAllSoundAtTheirVolumes()
    {
        Manager.Shot(eSoundName.ButtonClick, 1f);
        Manager.Shot(eSoundName.ButtonClick, 1f);
        Manager.Shot(eSoundName.Tick, 0.5f);
        Manager.ShotWithIndex(eSoundName.TovikBeatNormal, 2, 1f);
        Host.Step(3);

        // Two clicks at 0.05, Tick at 0.02 × 0.5 and the third TovikBeatNormal variant at 0.03 add
        // up to 0.14. A shot that replaced an earlier one would lower the sum.
        Assert.Equal(0.05f + 0.05f + 0.01f + 0.03f, LastSample, 4);
        // Effects sound as one-shots and never take the speaker's clip slot, which lets them
        // overlap.
        Assert.Null(Manager.soundSpeaker!.Clip);
    }

    [Fact]
    public void MusicPausesResumesWhereItWasAndStops()
    {
        Manager.PlayMusic(eMusicName.BGM, false);
        Host.Step(10);
        Manager.PauseMusic();
        Host.Step(10);
        var paused = (Manager.musicSpeaker!.IsPlaying, Manager.musicSpeaker.TimeSamples);
        Manager.ResumeMusic();
        Host.Step(5);
        var resumed = Manager.musicSpeaker.TimeSamples;
        Manager.StopMusic();
        // ButtonClick lasts 0.5 s, or 30 frames, so it would still be heard at the end if StopSFX
        // did not cut it.
        Manager.Shot(eSoundName.ButtonClick, 1f);
        Host.Step();
        Manager.StopSFX();
        Host.Step(2);

        Assert.Equal((false, 10 * 800), paused);
        // Playing on from frame 10 for at most five frames gives this range. A restart would read
        // at most 5 × 800, and a clip that ran on during the pause about 25 × 800.
        Assert.InRange(resumed, 11 * 800, 15 * 800);
        Assert.False(Manager.musicSpeaker.IsPlaying);
        Assert.False(Manager.soundSpeaker!.IsPlaying);
        Assert.Equal(0f, LastSample);
    }

    [Fact]
    public void PitchIsTheMusicSpeakers()
    {
        Manager.ChangePitch(1.5f);

        Assert.Equal(1.5f, Manager.musicSpeaker!.Pitch);
        Assert.Equal(1f, Manager.soundSpeaker!.Pitch);
    }

    [Fact]
    public void WithoutThePlayerEveryCallIsReportedAndDoesNothing()
    {
        // Removes the player at once, so the calls below already run without it.
        EngineObject.DestroyImmediate(Player);
        using var log = new LogCapture();

        Manager.PlayMusic(eMusicName.BGM, true);
        Manager.Shot(eSoundName.Tick, 1f);
        Manager.SetMusic(false);
        Host.Step(3);

        Assert.Equal(0f, LastSample);
        // The switch still stores its flag in the game data when there is no player to apply it
        // to.
        Assert.False(Data.Music);
        Assert.Contains("AudioPlayeris Null", log.Texts);
    }
}
