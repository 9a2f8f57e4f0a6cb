using Engine.Audio;
using Engine.Core;
using Game.Tests.Core;
using Quorel;
using Quorel.Audio;

namespace Game.Tests.Audio;

/// <summary>
/// The audio objects as the program wires them: game data on a fresh folder, the mixer controller, the player with its
/// music and effects speakers on their groups, and the manager with a small catalogue of constant clips. The mix is
/// rendered offline into <see cref="Recording"/>.
/// </summary>
public abstract class AudioTestBase : GameDataTestBase
{
    protected AudioTestBase()
    {
        AudioEngine.Output = new OfflineAudioOutput(Recording);
        AudioClipResources.Clear();
        Rng.Seed(7);
    }

    protected AudioRecording Recording { get; } = new();

    protected GameData Data { get; private set; } = null!;

    protected MixerAudioManager Mixer { get; private set; } = null!;

    protected AudioPlayer Player { get; private set; } = null!;

    protected AudioManager Manager { get; private set; } = null!;

    public override void Dispose()
    {
        AudioClipResources.Clear();
        base.Dispose();
    }

    /// <summary>Builds the objects; the manager has not started yet (it starts on the next step).</summary>
    protected AudioManager CreateAudio(AudioAsset? catalogue = null)
    {
        Data = CreateGameData();
        var root = new GameObject("Audio");
        Player = root.AddComponent<AudioPlayer>();
        Mixer = root.AddComponent<MixerAudioManager>();
        Player.mixerAudioManager = Mixer;
        Player.musicSpeaker = Speaker("MusicSpeaker", AudioMixer.Default.Music);
        Player.soundSpeaker = Speaker("SoundSpeaker", AudioMixer.Default.SoundFX);
        Manager = root.AddComponent<AudioManager>();
        Manager.Serializers = catalogue ?? Catalogue();
        return Manager;
    }

    /// <summary>BGM, a ButtonClick and Tick cue, and three TovikBeatNormal variants, each a constant level of its own.</summary>
    protected static AudioAsset Catalogue() => new()
    {
        musicAsset = [new MusicAssetItem { key = eMusicName.BGM, listAudio = [Constant("BGM_0", 0.1f, 2f)] }],
        soundAsset =
        [
            new SoundAssetItem { key = eSoundName.ButtonClick, listAudio = [Constant("ButtonClick_0", 0.05f, 0.5f)] },
            new SoundAssetItem { key = eSoundName.Tick, listAudio = [Constant("Tick_0", 0.02f, 0.5f)] },
            new SoundAssetItem
            {
                key = eSoundName.TovikBeatNormal,
                listAudio = [Constant("TovikBeatNormal_0", 0.01f, 1f), Constant("TovikBeatNormal_1", 0.02f, 1f), Constant("TovikBeatNormal_2", 0.03f, 1f)],
            },
        ],
    };

    /// <summary>A mono clip that holds one level for its whole length.</summary>
    protected static AudioClip Constant(string name, float level, float seconds) =>
        new(name, Enumerable.Repeat(level, (int)(seconds * AudioSettings.SampleRate)).ToArray(), 1);

    protected static float Decibels(string parameter)
    {
        AudioMixer.Default.GetFloat(parameter, out var value);
        return value;
    }

    /// <summary>The left channel of the last rendered frame.</summary>
    protected float LastSample => Recording[Recording.FrameCount - 1, 0];

    protected static AudioObjectController Voice(string name)
    {
        var voice = new GameObject(name);
        voice.AddComponent<AudioSource>();
        return voice.AddComponent<AudioObjectController>();
    }

    private static AudioSource Speaker(string name, AudioMixerGroup group)
    {
        var speaker = new GameObject(name).AddComponent<AudioSource>();
        speaker.OutputGroup = group;
        return speaker;
    }
}
