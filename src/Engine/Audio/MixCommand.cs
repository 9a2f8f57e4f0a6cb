namespace Engine.Audio;

/// <summary>
/// One change made on the main thread, applied by the mixer on the output sample of its frame. Each kind is made by
/// its own factory and read through the accessors named for what it carries.
/// </summary>
internal readonly struct MixCommand
{
    private readonly float level;
    private readonly int index;
    private readonly bool flag;

    private MixCommand(MixCommandKind kind, MixerSource? source, float level = 0f, int index = 0, bool flag = false,
        AudioClip? clip = null, float[]? buffer = null, long at = 0)
    {
        Kind = kind;
        Source = source;
        this.level = level;
        this.index = index;
        this.flag = flag;
        Clip = clip;
        Buffer = buffer;
        At = at;
    }

    public MixCommandKind Kind { get; }

    public MixerSource? Source { get; }

    /// <summary>The clip a play or a one-shot sounds.</summary>
    public AudioClip? Clip { get; }

    /// <summary>The ring a capture records into; null stops the listener's capture.</summary>
    public float[]? Buffer { get; }

    /// <summary>Output sample a scheduled play stands for: it starts there, or in phase with it when that sample has passed.</summary>
    public long At { get; }

    /// <summary>A source's volume, or the listener's.</summary>
    public float Volume => level;

    public float Pitch => level;

    /// <summary>A mixer group's gain, its parents' included.</summary>
    public float GroupGain => level;

    /// <summary>A one-shot's volume scale.</summary>
    public float VolumeScale => level;

    /// <summary>The mixer group a source plays through (-1 for none), or whose gain changes.</summary>
    public int GroupIndex => index;

    /// <summary>The play generation a play or a stop stands for.</summary>
    public int Generation => index;

    /// <summary>A one-shot's serial number.</summary>
    public int Serial => index;

    public bool Mute => flag;

    public bool Loop => flag;

    /// <summary>A play that starts on <see cref="At"/>, not at once.</summary>
    public bool IsScheduled => flag;

    /// <summary>The listener's pause.</summary>
    public bool Paused => flag;

    public static MixCommand AddSource(MixerSource? source) => new(MixCommandKind.AddSource, source);

    public static MixCommand RemoveSource(MixerSource? source) => new(MixCommandKind.RemoveSource, source);

    public static MixCommand SetVolume(MixerSource? source, float volume) => new(MixCommandKind.Volume, source, level: volume);

    public static MixCommand SetMute(MixerSource? source, bool mute) => new(MixCommandKind.Mute, source, flag: mute);

    public static MixCommand SetLoop(MixerSource? source, bool loop) => new(MixCommandKind.Loop, source, flag: loop);

    public static MixCommand SetPitch(MixerSource? source, float pitch) => new(MixCommandKind.Pitch, source, level: pitch);

    public static MixCommand SetGroup(MixerSource? source, int groupIndex) => new(MixCommandKind.Group, source, index: groupIndex);

    /// <summary>Plays the clip from its start at once.</summary>
    public static MixCommand Play(MixerSource? source, AudioClip clip, int generation) =>
        new(MixCommandKind.Play, source, index: generation, clip: clip);

    /// <summary>Plays the clip from its start on output sample <paramref name="at"/>.</summary>
    public static MixCommand PlayScheduled(MixerSource? source, AudioClip clip, int generation, long at) =>
        new(MixCommandKind.Play, source, index: generation, flag: true, clip: clip, at: at);

    public static MixCommand StopMain(MixerSource? source, int generation) => new(MixCommandKind.StopMain, source, index: generation);

    public static MixCommand Stop(MixerSource? source, int generation) => new(MixCommandKind.Stop, source, index: generation);

    public static MixCommand Pause(MixerSource? source) => new(MixCommandKind.Pause, source);

    public static MixCommand UnPause(MixerSource? source) => new(MixCommandKind.UnPause, source);

    public static MixCommand OneShot(MixerSource? source, AudioClip clip, float volumeScale, int serial) =>
        new(MixCommandKind.OneShot, source, level: volumeScale, index: serial, clip: clip);

    public static MixCommand Capture(MixerSource? source, float[] ring) => new(MixCommandKind.Capture, source, buffer: ring);

    public static MixCommand SetGroupGain(int groupIndex, float gain) => new(MixCommandKind.GroupGain, null, level: gain, index: groupIndex);

    public static MixCommand SetListenerVolume(float volume) => new(MixCommandKind.ListenerVolume, null, level: volume);

    public static MixCommand SetListenerPause(bool paused) => new(MixCommandKind.ListenerPause, null, flag: paused);

    public static MixCommand ListenerCapture(float[] ring) => new(MixCommandKind.ListenerCapture, null, buffer: ring);
}
