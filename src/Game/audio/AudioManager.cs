using Engine.Audio;
using Engine.Core;

namespace Quorel.Audio;

/// <summary>
/// All sound of the game: the clip catalogue, background music on the music speaker, one-shot effects on the effects
/// speaker, and the mixer volumes from the player's settings. Identifiers missing from the loaded catalogue are
/// loaded from <see cref="AudioTable"/> the first time they are asked for.
/// </summary>
public sealed class AudioManager : SingletonMonoBehaviour<AudioManager>
{
    /// <summary>Set by a fade to silence; while set, direct music-volume changes are ignored.</summary>
    public bool isFadeOffMusic;

    private AudioAsset? serializers;
    private bool created;
    private AudioTable? table;
    private (eMusicName Name, bool Loop)? musicAwaitingCatalogue;

    public Dictionary<eMusicName, List<AudioClip>> MusicTracks { get; } = [];

    public Dictionary<eSoundName, List<AudioClip>> SoundTracks { get; } = [];

    /// <summary>Single variants of sounds whose whole set is not in <see cref="SoundTracks"/> (a stage that plays one variant).</summary>
    public Dictionary<(eSoundName Sound, int Variant), AudioClip> SoundVariants { get; } = [];

    /// <summary>The catalogue loaded with the manager; setting it after creation loads the new one in place of the old.</summary>
    public AudioAsset? Serializers
    {
        get => serializers;
        set
        {
            serializers = value;
            IsAwaitingCatalogue &= value is null;
            if (created)
                LoadCatalogue();
        }
    }

    /// <summary>
    /// Asked first for a sound the catalogue lacks, before the on-demand table: clips still being brought in for the
    /// current scene, waited for; null when it has none.
    /// </summary>
    public Func<eSoundName, List<AudioClip>?>? PendingSound { get; set; }

    /// <summary>
    /// Asked before <see cref="PendingSound"/> for a variant of a sound whose set is not in: that variant (a random one
    /// for a negative index) brought in alone and waited for; null when the sound is not held by variant.
    /// </summary>
    public Func<eSoundName, int, AudioClip?>? PendingVariant { get; set; }

    /// <summary>Told that a sound will soon be asked for (a character picked up), so its clips can be brought in ahead.</summary>
    public Action<eSoundName>? SoundWanted { get; set; }

    /// <summary>Told that a sound is no longer played (a character left the stage), so its clips can be let go.</summary>
    public Action<eSoundName>? SoundUnwanted { get; set; }

    /// <summary>Brings the sound's clips in ahead of their first use where they are made on demand.</summary>
    public void Prepare(eSoundName s) => SoundWanted?.Invoke(s);

    /// <summary>Lets the sound's clips go where they are made on demand; asked for again, they come back.</summary>
    public void Release(eSoundName s) => SoundUnwanted?.Invoke(s);

    /// <summary>Set while a catalogue is being made elsewhere; music asked for meanwhile starts when it is given.</summary>
    public bool IsAwaitingCatalogue { get; private set; }

    public MixerAudioManager? mixerAudioManager => AudioPlayer.Instance?.mixerAudioManager;

    public AudioSource? musicSpeaker => AudioPlayer.Instance?.musicSpeaker;

    public AudioSource? soundSpeaker => AudioPlayer.Instance?.soundSpeaker;

    /// <summary>Plays the track on the music speaker; asked for before the catalogue is given, it starts when the catalogue comes.</summary>
    public void PlayMusic(eMusicName filename, bool loop)
    {
        if (IsAwaitingCatalogue)
        {
            musicAwaitingCatalogue = (filename, loop);
            return;
        }
        var speaker = musicSpeaker;
        var clip = GetAudioClip(filename, -1);
        if (speaker is null || clip is null)
            return;
        speaker.Clip = clip;
        speaker.Loop = loop;
        speaker.Play();
    }

    /// <summary>Music asked for from now on waits for the catalogue being made elsewhere.</summary>
    public void AwaitCatalogue() => IsAwaitingCatalogue = true;

    public bool IsSameMusicClip(AudioClip? clip) => musicSpeaker?.Clip is { } playing && playing == clip;

    /// <summary>Plays a random variant once on the effects speaker, over the effects already sounding.</summary>
    public void Shot(eSoundName filename, float volume) => Shot(GetAudioClip(filename, -1), volume);

    public void Shot(AudioClip? clip, float volume)
    {
        if (clip is not null)
            soundSpeaker?.PlayOneShot(clip, volume);
    }

    public void ShotWithIndex(eSoundName filename, int index, float volume) => Shot(GetAudioClip(filename, index), volume);

    /// <summary>Fades the music to <paramref name="volume"/> when music is switched on; a fade to silence holds off direct changes until a fade back up.</summary>
    public void Fade(float volume, float duration)
    {
        // A fade back up ends the hold, so the music switch works again once a mode's silence is over.
        isFadeOffMusic = volume <= 0f;
        if (GameData.Instance?.Music == true)
            mixerAudioManager?.FadeMusicVolume(volume, duration, null);
    }

    public void PauseMusic() => musicSpeaker?.Pause();

    public void ResumeMusic() => musicSpeaker?.UnPause();

    public void StopMusic()
    {
        musicAwaitingCatalogue = null;
        musicSpeaker?.Stop();
    }

    public void StopSFX() => soundSpeaker?.Stop();

    /// <summary>Variant <paramref name="index"/>, or a random variant when it is negative; null (logged) when there is none.</summary>
    public AudioClip? GetAudioClip(eMusicName s, int index)
    {
        if (!MusicTracks.TryGetValue(s, out var clips))
            clips = UpdateMusic(s);
        return Pick(clips, index, s.ToString());
    }

    /// <summary>Variant <paramref name="index"/>, or a random variant when it is negative; null (logged) when there is none.</summary>
    public AudioClip? GetAudioClip(eSoundName s, int index)
    {
        if (!SoundTracks.TryGetValue(s, out var clips))
        {
            if ((SoundVariants.GetValueOrDefault((s, index)) ?? PendingVariant?.Invoke(s, index)) is { } variant)
                return variant;
            clips = PendingSound?.Invoke(s) ?? UpdateSound(s);
        }
        return Pick(clips, index, s.ToString());
    }

    /// <summary>Seconds; 0 when there is no clip.</summary>
    public float LengthOfAudioClip(eMusicName s, int index) => GetAudioClip(s, index)?.Length ?? 0f;

    /// <summary>Seconds; 0 when there is no clip.</summary>
    public float LengthOfAudioClip(eSoundName s, int index) => GetAudioClip(s, index)?.Length ?? 0f;

    public void Mute(bool value)
    {
        if (GameData.Instance is { } data)
            data.MuteAll = value;
        SetMasterVolume(value ? 0f : 1f);
    }

    public void SetMasterVolume(float value)
    {
        if (GameData.Instance is { } data)
            data.MasterVolume = value;
        ChangeMasterVolume(value);
    }

    public void SetMusicVolume(float value)
    {
        if (GameData.Instance is { } data)
            data.MusicVolume = value;
        ChangeMusicVolume(value);
    }

    public void SetSFXVolume(float value)
    {
        if (GameData.Instance is { } data)
            data.SoundFXVolume = value;
        ChangeSFXVolume(value);
    }

    public void SetMusic(bool value)
    {
        if (GameData.Instance is { } data)
            data.Music = value;
        SetMusicVolume(value ? 1f : 0f);
    }

    public void SetSFX(bool value)
    {
        if (GameData.Instance is { } data)
            data.SoundFX = value;
        SetSFXVolume(value ? 1f : 0f);
    }

    public void ChangeMasterVolume(float value) => mixerAudioManager?.ChangeMasterVolume(value);

    public void ChangeMusicVolume(float value)
    {
        if (!isFadeOffMusic)
            mixerAudioManager?.ChangeMusicVolume(value);
    }

    public void ChangeSFXVolume(float value) => mixerAudioManager?.ChangeSFXVolume(value);

    public void ChangePitch(float pitch)
    {
        if (musicSpeaker is { } speaker)
            speaker.Pitch = pitch;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
            return;
        created = true;
        LoadCatalogue();
    }

    protected override void Start()
    {
        if (GameData.Instance is not { } data)
            return;
        ChangeMasterVolume(data.MasterVolume);
        ChangeMusicVolume(data.MusicVolume);
        ChangeSFXVolume(data.SoundFXVolume);
    }

    /// <summary>Empties both maps and copies the catalogue in; the first item of a key wins.</summary>
    private void LoadCatalogue()
    {
        MusicTracks.Clear();
        SoundTracks.Clear();
        SoundVariants.Clear();
        if (serializers is null)
            return;
        foreach (var item in serializers.musicAsset)
            MusicTracks.TryAdd(item.key, item.listAudio);
        foreach (var item in serializers.soundAsset)
            SoundTracks.TryAdd(item.key, item.listAudio);
        if (musicAwaitingCatalogue is { } music)
        {
            musicAwaitingCatalogue = null;
            PlayMusic(music.Name, music.Loop);
        }
    }

    private List<AudioClip> UpdateMusic(eMusicName s)
    {
        var name = s.ToString();
        var paths = Table()?.musicTracksSerializers.Find(serializer => serializer.key == name)?.track.resourcePaths;
        return MusicTracks[s] = LoadClips(name, paths);
    }

    private List<AudioClip> UpdateSound(eSoundName s)
    {
        var name = s.ToString();
        var paths = Table()?.soundTracksSerializers.Find(serializer => serializer.key == name)?.track.resourcePaths;
        return SoundTracks[s] = LoadClips(name, paths);
    }

    private AudioTable? Table() => table ??= AudioTable.Load();

    /// <summary>
    /// The clips at the paths, in order. The list is kept even when it comes out empty, so a catalogue gap is
    /// reported once rather than on every request.
    /// </summary>
    private static List<AudioClip> LoadClips(string name, List<string>? paths)
    {
        var clips = new List<AudioClip>();
        if (paths is null)
        {
            Log.Error($"AudioTable has no track for {name}");
            return clips;
        }
        foreach (var path in paths)
        {
            var clip = AudioClipResources.Load(path);
            if (clip is null)
                Log.Error($"AudioClip {path} of {name} not found");
            else
                clips.Add(clip);
        }
        return clips;
    }

    private static AudioClip? Pick(List<AudioClip> clips, int index, string name)
    {
        if (clips.Count == 0)
            return null;
        if (index < 0)
            return clips[Rng.Range(0, clips.Count)];
        if (index < clips.Count)
            return clips[index];
        Log.Error($"{name} has no variant {index}");
        return null;
    }
}
