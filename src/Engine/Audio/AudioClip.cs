namespace Engine.Audio;

/// <summary>
/// A sound in memory: interleaved float PCM at <see cref="AudioSettings.SampleRate"/>,
/// mono or stereo. The samples are read by the audio thread, so callers must not change them after playback starts.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    public int Frequency => AudioSettings.SampleRate;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)((double)FrameCount / AudioSettings.SampleRate);

    public override string ToString() => Name;
}
