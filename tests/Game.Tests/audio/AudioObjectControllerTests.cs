/*
 * Checks AudioObjectController, the voice that plays clips on one object's own AudioSource, with
 * clips looked up through the AudioManager. The constructor builds the manager and starts it with
 * one step; tests then create voices with the Voice helper, drive them by calls or by events
 * posted to EventDispatcher, and step frames of 800 samples. Results are read from the source's
 * clip and position and from the level of the mix, where the constant clips add up.
 */
using Engine.Audio;
using Engine.Core;
using Quorel;
using Quorel.Audio;

namespace Game.Tests.Audio;

/// <summary>An object's own voice: replace and restart, one-shots over it, the game's pause and mute, and fades.</summary>
public class AudioObjectControllerTests : AudioTestBase
{
    public AudioObjectControllerTests()
    {
        CreateAudio();
        Host.Step();
    }

    [Fact]
    public void ItTakesTheSourceOnItsOwnObject()
    {
        // No step follows, so the source must be found as soon as the controller is added. Voice
        // adds the source first for that reason.
        var voice = Voice("slot");

        Assert.Same(voice.GetComponent<AudioSource>(), voice.audioSource);
    }

    [Fact]
    public void ASecondShotInTheSameFrameLeavesOnlyItsClipPlayingFromTheStart()
    {
        var voice = Voice("slot");
        voice.Loop = true;
        voice.ShotAudioClip(eSoundName.TovikBeatNormal, 0, 1f);
        // Moves the first clip 20 frames on, so that a replacement which failed to restart would
        // show in the position.
        Host.Step(20);

        voice.ShotAudioClip(eSoundName.TovikBeatNormal, 1, 0.5f);
        voice.ShotAudioClip(eSoundName.TovikBeatNormal, 2, 0.5f);
        Host.Step(3);

        Assert.Same(Manager.SoundTracks[eSoundName.TovikBeatNormal][2], voice.AudioSource!.Clip);
        Assert.Equal(0.5f, voice.Volume);
        // Three frames after the restart the position is at most 3 × 800; had it carried on from
        // the first shot it would be beyond 20 × 800.
        Assert.InRange(voice.AudioSource.TimeSamples, 1, 3 * 800);
        // Only variant 2 is heard, 0.03 × 0.5 = 0.015. If variant 1 still sounded, its 0.02 × 0.5
        // would raise this to 0.025.
        Assert.Equal(0.015f, LastSample, 4);
    }

    [Fact]
    public void AOneShotPlaysOverTheClipAndKeepsItAndItsVolume()
    {
        var voice = Voice("slot");
        var loop = Manager.SoundTracks[eSoundName.TovikBeatNormal][0];
        voice.Loop = true;
        voice.ShotAudioClip(loop, 0.5f);

        voice.ShotAudioClipNoAdd(eSoundName.ButtonClick, -1);
        Host.Step(3);

        Assert.Same(loop, voice.AudioSource!.Clip);
        Assert.Equal(0.5f, voice.Volume);
        // The voice's volume scales the one-shot as well as the loop: 0.5 × (0.01 + 0.05) = 0.03.
        Assert.Equal(0.5f * (0.01f + 0.05f), LastSample, 4);
    }

    [Fact]
    public void ClearingTheClipSilencesTheVoice()
    {
        var voice = Voice("slot");
        // BGM lasts 2 s, so the silence six frames later comes from the clearing and not from the
        // clip's end.
        voice.ShotAudioClip(eMusicName.BGM, 0, 1f);
        Host.Step(3);

        voice.ClearAudioClip();
        Host.Step(3);

        Assert.Null(voice.AudioSource!.Clip);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, LastSample);
    }

    [Fact]
    public void PauseGameAndContinueGamePauseAndResumeEveryVoice()
    {
        var voices = new[] { Voice("a"), Voice("b"), Voice("c") };
        foreach (var voice in voices)
        {
            voice.Loop = true;
            voice.ShotAudioClip(eSoundName.TovikBeatNormal, 0, 1f);
        }
        Host.Step(10);

        // The voices are not addressed directly; posting the event has to reach all three.
        EventDispatcher.PostEvent(EventID.PauseGame, null);
        Host.Step(10);
        var paused = voices.Select(v => (v.IsPlaying, v.AudioSource!.TimeSamples)).ToArray();
        var pausedSound = LastSample;
        EventDispatcher.PostEvent(EventID.ContinueGame, null);
        Host.Step(5);

        Assert.All(paused, state => Assert.False(state.IsPlaying));
        // A single distinct position means that the voices stopped at the same sample, so they
        // stay in step after resuming.
        Assert.Single(paused.Select(state => state.TimeSamples).Distinct());
        Assert.Equal(0f, pausedSound);
        Assert.All(voices, v => Assert.True(v.IsPlaying));
        // Resuming goes on from the paused position by at most five frames; the ten paused frames
        // do not count.
        Assert.All(voices, v => Assert.InRange(v.AudioSource!.TimeSamples, paused[0].TimeSamples + 1, paused[0].TimeSamples + 5 * 800));
        // Three voices at level 0.01 add up to 0.03, so none was left paused.
        Assert.Equal(0.03f, LastSample, 4);
    }

    [Fact]
    public void MuteAndUnmuteKeepTheVoiceInStep()
    {
        var voice = Voice("slot");
        voice.Loop = true;
        voice.ShotAudioClip(eSoundName.TovikBeatNormal, 0, 1f);
        Host.Step(5);

        EventDispatcher.PostEvent(EventID.Mute, null);
        Host.Step(5);
        var muted = (voice.Mute, voice.IsPlaying, LastSample);
        EventDispatcher.PostEvent(EventID.Unmute, null);
        Host.Step(5);

        Assert.Equal((true, true, 0f), muted);
        Assert.False(voice.Mute);
        // The clip keeps running while muted: 5 + 5 + 5 frames bring it to about 15 × 800. If
        // muting paused it, the position would be near 10 × 800.
        Assert.InRange(voice.AudioSource!.TimeSamples, 14 * 800, 15 * 800);
        Assert.Equal(0.01f, LastSample, 4);
    }

    [Fact]
    public void ADestroyedVoiceNoLongerListens()
    {
        var voice = Voice("slot");
        Host.Step();
        EngineObject.Destroy(voice.GameObject);
        // Gives the destruction a frame to take effect before the events are posted.
        Host.Step();
        using var log = new LogCapture();

        EventDispatcher.PostEvent(EventID.PauseGame, null);
        EventDispatcher.PostEvent(EventID.ContinueGame, null);
        EventDispatcher.PostEvent(EventID.Mute, null);
        EventDispatcher.PostEvent(EventID.Unmute, null);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void WithoutASourceEveryOperationIsReportedAndReadsGiveNothing()
    {
        // A controller without an AudioSource beside it. The step below lets it start before the
        // capture opens.
        var voice = new GameObject("silent").AddComponent<AudioObjectController>();
        Host.Step();
        using var log = new LogCapture();

        voice.ShotAudioClip(eSoundName.Tick, -1, 1f);
        voice.ShotAudioClipNoAdd(eSoundName.Tick, -1);
        voice.ClearAudioClip();
        voice.Play();
        voice.Pause();
        voice.UnPause();
        voice.StopAudioClip();
        voice.Loop = true;
        voice.FadeVolume(0f, 1f, null);
        var reads = (voice.Mute, voice.IsPlaying, voice.Loop, voice.Volume, voice.SpatialBlend, voice.AudioSource);

        Assert.Equal((false, false, false, 0f, 0f, (AudioSource?)null), reads);
        // Nine operations and the six reads in the tuple make 15, one report for each. The next
        // assertion rules out messages of any other kind.
        Assert.Equal(15, log.Count("AudioSource is Null"));
        Assert.Equal(15, log.Lines.Count);
    }

    [Fact]
    public void ADisabledSourceDoesNotPlay()
    {
        var voice = Voice("slot");
        voice.AudioSource!.Enabled = false;
        using var log = new LogCapture();

        voice.ShotAudioClip(eSoundName.Tick, 0, 1f);
        voice.ShotAudioClipNoAdd(eSoundName.Tick, 0);
        voice.Play();
        Host.Step(3);

        // The disabled source is noticed before the clip is assigned, so even the slot stays
        // empty. Stopping, by contrast, is not tested here.
        Assert.Null(voice.AudioSource.Clip);
        Assert.False(voice.IsPlaying);
        Assert.Equal(3, log.Count("AudioSource is Disable"));
        Assert.Equal(0f, LastSample);
    }

    [Fact]
    public void SpatialBlendIsClamped()
    {
        var voice = Voice("slot");

        voice.SpatialBlend = 2f;
        // Read before the second assignment, because both limits are tested on the same voice.
        var high = voice.SpatialBlend;
        voice.SpatialBlend = -1f;

        Assert.Equal((1f, 0f), (high, voice.SpatialBlend));
    }

    [Fact]
    public void AFadeIsLinearEndsOnItsClampedTargetAndCallsBackOnce()
    {
        var voice = Voice("slot");
        voice.Volume = 0f;
        var calls = 0;

        // The target 3 is clamped to 1 before the ramp is laid out: over 30 frames from 0, frame
        // 15 gives 0.5. A ramp toward 3 would already be past 1 by then.
        voice.FadeVolume(3f, 0.5f, () => calls++);
        Host.Step(15);
        var halfway = voice.Volume;
        Host.Step(15);
        var atEnd = (voice.Volume, calls);
        // Another 30 frames after the end, to show that the callback does not come again.
        Host.Step(30);

        Assert.Equal(0.5f, halfway, 4);
        Assert.Equal((1f, 1), atEnd);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ANewFadeCancelsTheRunningOne()
    {
        var voice = Voice("slot");
        var first = 0;
        var second = 0;

        voice.FadeVolume(0f, 1f, () => first++);
        // Half of the first fade's 60 frames, so it is still running when the second begins.
        Host.Step(30);
        voice.FadeVolume(0.8f, 0.25f, () => second++);
        // Covers the 15 frames of the new fade and also the moment when the old one would have
        // ended. The old callback is dropped, not called early.
        Host.Step(60);

        Assert.Equal((0, 1), (first, second));
        Assert.Equal(0.8f, voice.Volume, 4);
    }

    [Fact]
    public void ClipLengthsComeFromTheManager()
    {
        var voice = Voice("slot");

        Assert.Equal((2f, 0.5f), (voice.LengthOfClip(eMusicName.BGM, 0), voice.LengthOfClip(eSoundName.Tick, 0)));
    }
}
