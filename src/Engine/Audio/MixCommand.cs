namespace Engine.Audio;

/// <summary>One change made on the main thread, applied by the mixer on the output sample of its frame.</summary>
internal readonly record struct MixCommand(MixCommandKind Kind, MixerSource? Source = null)
{
    public AudioClip? Clip { get; init; }

    /// <summary>Volume, pitch, gain or volume scale, by kind.</summary>
    public float Value { get; init; }

    /// <summary>Clip frame a voice starts at.</summary>
    public double Position { get; init; }

    /// <summary>Output frames a voice waits before it starts.</summary>
    public long Delay { get; init; }

    /// <summary>Group index, play generation or one-shot serial, by kind.</summary>
    public int Number { get; init; }

    public bool Flag { get; init; }

    /// <summary>Game sample of the moment a phase-aligned play stands for.</summary>
    public long Moment { get; init; }

    public float[]? Buffer { get; init; }
}
