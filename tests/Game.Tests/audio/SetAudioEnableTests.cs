/*
 * Checks SetAudioEnable, which plays a chosen sound through an AudioObjectController when its
 * object becomes active. The helper AutoPlayer prepares an inactive object, and a test then
 * activates it and steps frames. With loop set, the sound becomes the voice's own clip; otherwise
 * it is a one-shot that leaves the clip slot empty. The constructor steps once so that the manager
 * is running before the first activation.
 */
using Engine.Audio;
using Engine.Core;
using Quorel.Audio;

namespace Game.Tests.Audio;

public class SetAudioEnableTests : AudioTestBase
{
    public SetAudioEnableTests()
    {
        CreateAudio();
        Host.Step();
    }

    [Fact]
    public void ALoopingSoundBecomesTheVoicesClipEachTimeTheObjectIsEnabled()
    {
        var (auto, voice) = AutoPlayer(loop: true);

        auto.GameObject.SetActive(true);
        Host.Step(5);
        var first = (voice.AudioSource!.Clip, voice.Loop, voice.IsPlaying, voice.Volume, voice.SpatialBlend);
        // Deactivating must silence the loop, and the second activation must start it again
        // without further set-up.
        auto.GameObject.SetActive(false);
        Host.Step(5);
        var whileDisabled = LastSample;
        auto.GameObject.SetActive(true);
        Host.Step(3);

        Assert.Equal((Manager.SoundTracks[eSoundName.Tick][0], true, true, 1f, 0.25f), first);
        Assert.Equal(0f, whileDisabled);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.02f, LastSample, 4);
    }

    [Fact]
    public void ASingleSoundPlaysOnceOverTheVoice()
    {
        var (auto, voice) = AutoPlayer(loop: false);

        auto.GameObject.SetActive(true);
        Host.Step(3);

        Assert.Null(voice.AudioSource!.Clip);
        Assert.False(voice.Loop);
        Assert.Equal(0.02f, LastSample, 4);
        // Tick lasts 0.5 s, or 30 frames, so after 43 frames in all a sound that does not repeat
        // has ended.
        Host.Step(40);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void WithoutAControllerNothingHappens()
    {
        using var log = new LogCapture();
        var auto = new GameObject("auto").AddComponent<SetAudioEnable>();

        // Switching off and on again triggers the enabling once more, now with audioControl left
        // unset.
        auto.GameObject.SetActive(false);
        auto.GameObject.SetActive(true);
        Host.Step(3);

        Assert.Empty(log.Lines);
        Assert.Equal(0f, LastSample);
    }

    /// <summary>An inactive object with a source, a voice and an auto-player for Tick, as a template would be built.</summary>
    private static (SetAudioEnable Auto, AudioObjectController Voice) AutoPlayer(bool loop)
    {
        var obj = new GameObject("auto");
        // Deactivated before the components are added, so that enabling waits until the fields
        // below are filled. On an active object SetAudioEnable would be enabled before it had a
        // voice or a sound name.
        obj.SetActive(false);
        obj.AddComponent<AudioSource>();
        var voice = obj.AddComponent<AudioObjectController>();
        var auto = obj.AddComponent<SetAudioEnable>();
        auto.audioControl = voice;
        auto.soundName = eSoundName.Tick;
        auto.loop = loop;
        auto.spatialBlendStart = 0.25f;
        return (auto, voice);
    }
}
