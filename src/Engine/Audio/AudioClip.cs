namespace Engine.Audio;

/// <summary>
/// A sound in memory: interleaved PCM at <see cref="AudioSettings.SampleRate"/>, mono or stereo, held either as
/// floats (clips made in code) or as 16-bit PCM (<see cref="FromPcm16"/>, half the memory), which the mixer reads as
/// it is. The samples are read by the audio thread, so callers must not change them after playback starts.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? floats;
    private readonly short[]? pcm;

    public AudioClip(string name, float[] samples, int channels)
    {
        Validate(name, samples, channels);
        Name = name;
        Channels = channels;
        SampleCount = samples.Length;
        floats = samples;
    }

    private AudioClip(string name, short[] samples, int channels)
    {
        Validate(name, samples, channels);
        Name = name;
        Channels = channels;
        SampleCount = samples.Length;
        pcm = samples;
    }

    /// <summary>A clip holding 16-bit samples as they are; each reads as <see cref="Pcm16.ToFloat"/> of it.</summary>
    public static AudioClip FromPcm16(string name, short[] samples, int channels) => new(name, samples, channels);

    public string Name { get; }

    public int Channels { get; }

    public int Frequency => AudioSettings.SampleRate;

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public int SampleCount { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => SampleCount / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)((double)FrameCount / AudioSettings.SampleRate);

    /// <summary>Held as 16-bit PCM.</summary>
    public bool IsPcm16 => pcm is not null;

    /// <summary>The interleaved sample at <paramref name="index"/> (frame × <see cref="Channels"/> + channel).</summary>
    public float Sample(int index) => pcm is not null ? Pcm16.ToFloat(pcm[index]) : floats![index];

    /// <summary>Copies <paramref name="destination"/>'s length of interleaved samples from sample <paramref name="start"/> on.</summary>
    public void CopyTo(int start, Span<float> destination)
    {
        if (floats is not null)
        {
            floats.AsSpan(start, destination.Length).CopyTo(destination);
            return;
        }
        var source = pcm.AsSpan(start, destination.Length);
        for (var i = 0; i < source.Length; i++)
            destination[i] = Pcm16.ToFloat(source[i]);
    }

    /// <summary>Every sample as a new float array.</summary>
    public float[] ToArray()
    {
        var samples = new float[SampleCount];
        CopyTo(0, samples);
        return samples;
    }

    /// <summary>The float samples of a clip made from floats; empty for a 16-bit one.</summary>
    internal ReadOnlySpan<float> Floats => floats;

    /// <summary>The 16-bit samples of a clip made from them; empty for a float one.</summary>
    internal ReadOnlySpan<short> Pcm16Samples => pcm;

    public override string ToString() => Name;

    private static void Validate(string name, Array samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
    }
}
