using Engine.Audio;

namespace Quorel.Audio;

/// <summary>Where the audio manager's speakers and mixer controller are: the music speaker, the effects speaker.</summary>
public sealed class AudioPlayer : SingletonMonoBehaviour<AudioPlayer>
{
    public MixerAudioManager? mixerAudioManager;

    public AudioSource? musicSpeaker;

    public AudioSource? soundSpeaker;
}
