using Engine.Audio;
using Engine.Core;
using Engine.Tweening;

namespace Quorel.Audio;

/// <summary>
/// An object's own voice: starts a clip from its beginning, loops, mutes, pauses, clears and fades it. It follows the
/// game's pause and mute events, so every voice stops and goes on together.
/// </summary>
public sealed class AudioObjectController : MonoBehaviour
{
    public AudioSource? audioSource;

    private bool listening;

    /// <summary>The source, or null after logging "AudioSource is Null".</summary>
    public AudioSource? AudioSource
    {
        get
        {
            if (audioSource is { IsAlive: true } source)
                return source;
            Log.Error("AudioSource is Null");
            return null;
        }
    }

    /// <summary>A muted voice keeps playing silently, so it stays in step.</summary>
    public bool Mute
    {
        get => AudioSource?.Mute ?? false;
        set
        {
            if (AudioSource is { } source)
                source.Mute = value;
        }
    }

    public bool IsPlaying => AudioSource?.IsPlaying ?? false;

    public bool Loop
    {
        get => AudioSource?.Loop ?? false;
        set
        {
            if (AudioSource is { } source)
                source.Loop = value;
        }
    }

    public float Volume
    {
        get => AudioSource?.Volume ?? 0f;
        set
        {
            if (AudioSource is { } source)
                source.Volume = value;
        }
    }

    /// <summary>0 (2D) to 1 (3D), clamped.</summary>
    public float SpatialBlend
    {
        get => AudioSource?.SpatialBlend ?? 0f;
        set
        {
            if (AudioSource is { } source)
                source.SpatialBlend = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Replaces the source's clip with variant <paramref name="index"/> (random when negative) and plays it from its first sample.</summary>
    public void ShotAudioClip(eSoundName name, int index, float volume)
    {
        if (Controllable() is not null)
            ShotAudioClip(AudioManager.Instance?.GetAudioClip(name, index), volume);
    }

    public void ShotAudioClip(eMusicName name, int index, float volume)
    {
        if (Controllable() is not null)
            ShotAudioClip(AudioManager.Instance?.GetAudioClip(name, index), volume);
    }

    public void ShotAudioClip(AudioClip? clip, float volume)
    {
        if (Controllable() is not { } source || clip is null)
            return;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>
    /// Plays the clip from its first sample on the audio clock's <paramref name="startSample"/> (an output sample, see
    /// <see cref="AudioSource.PlayScheduled"/>): what plays until then carries on and stops on that same sample.
    /// </summary>
    public void ScheduleAudioClip(AudioClip? clip, float volume, long startSample)
    {
        if (Controllable() is not { } source || clip is null)
            return;
        source.Volume = volume;
        source.PlayScheduled(clip, startSample);
    }

    /// <summary>Plays variant <paramref name="index"/> once over whatever the source plays, keeping its clip and volume.</summary>
    public void ShotAudioClipNoAdd(eSoundName name, int index)
    {
        if (Controllable() is not null)
            ShotAudioClipNoAdd(AudioManager.Instance?.GetAudioClip(name, index));
    }

    public void ShotAudioClipNoAdd(eMusicName name, int index)
    {
        if (Controllable() is not null)
            ShotAudioClipNoAdd(AudioManager.Instance?.GetAudioClip(name, index));
    }

    public void ShotAudioClipNoAdd(AudioClip? clip)
    {
        if (Controllable() is { } source && clip is not null)
            source.PlayOneShot(clip);
    }

    /// <summary>Takes the clip away, which silences the voice.</summary>
    public void ClearAudioClip()
    {
        if (AudioSource is { } source)
            source.Clip = null;
    }

    public void StopAudioClip() => AudioSource?.Stop();

    public void Play() => Controllable()?.Play();

    public void Pause() => AudioSource?.Pause();

    public void UnPause() => AudioSource?.UnPause();

    /// <summary>
    /// Ends any fade of the source, then moves its volume linearly to <paramref name="volume"/> (clamped to 0..1) over
    /// <paramref name="fadeSpeed"/> seconds and calls <paramref name="callback"/> at the end.
    /// </summary>
    public void FadeVolume(float volume, float fadeSpeed, Action? callback)
    {
        if (AudioSource is not { } source)
            return;
        Tweens.Kill(source);
        var fade = Tweens.To(() => source.Volume, value => source.Volume = value, Math.Clamp(volume, 0f, 1f), fadeSpeed)
            .SetEase(Ease.Linear)
            .SetTarget(source);
        if (callback is not null)
            fade.OnComplete(callback);
    }

    /// <summary>Seconds; 0 when there is no clip.</summary>
    public float LengthOfClip(eSoundName name, int index) => AudioManager.Instance?.LengthOfAudioClip(name, index) ?? 0f;

    public float LengthOfClip(eMusicName name, int index) => AudioManager.Instance?.LengthOfAudioClip(name, index) ?? 0f;

    // Taken as early as Awake, so an auto-player enabled with this object can already play through it.
    protected override void Awake() => TakeOwnSource();

    protected override void Start()
    {
        TakeOwnSource();
        this.RegisterListener(EventID.PauseGame, OnPauseGame);
        this.RegisterListener(EventID.ContinueGame, OnContinueGame);
        this.RegisterListener(EventID.Mute, OnMute);
        this.RegisterListener(EventID.Unmute, OnUnmute);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening)
            return;
        this.RemoveListener(EventID.PauseGame, OnPauseGame);
        this.RemoveListener(EventID.ContinueGame, OnContinueGame);
        this.RemoveListener(EventID.Mute, OnMute);
        this.RemoveListener(EventID.Unmute, OnUnmute);
        listening = false;
    }

    private void TakeOwnSource()
    {
        if (!EngineObject.Exists(audioSource))
            audioSource = GetComponent<AudioSource>();
    }

    /// <summary>The source when it can play; otherwise null, after logging why.</summary>
    private AudioSource? Controllable()
    {
        if (AudioSource is not { } source)
            return null;
        if (source.IsActiveAndEnabled)
            return source;
        Log.Error("AudioSource is Disable");
        return null;
    }

    private void OnPauseGame(object? sender, object[]? param) => Pause();

    private void OnContinueGame(object? sender, object[]? param) => UnPause();

    private void OnMute(object? sender, object[]? param) => Mute = true;

    private void OnUnmute(object? sender, object[]? param) => Mute = false;
}
