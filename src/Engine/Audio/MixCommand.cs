namespace Engine.Audio;

/// <summary>One change made on the main thread, applied by the mixer on the output sample of its frame.</summary>
internal readonly record struct MixCommand(MixCommandKind Kind, MixerSource? Source = null)
{
    public AudioClip? Clip { get; init; }

    /// <summary>Volume, pitch, gain or volume scale, by kind.</summary>
    public float Value { get; init; }

    /// <summary>Output sample a scheduled play stands for: it starts there, or in phase with it when that sample has passed.</summary>
    public long At { get; init; }

    /// <summary>Group index, play generation or one-shot serial, by kind.</summary>
    public int Number { get; init; }

    public bool Flag { get; init; }

    /// <summary>Game sample of the moment a scheduled play stands for, turned into <see cref="At"/> at the end of the frame.</summary>
    public long Moment { get; init; }

    public float[]? Buffer { get; init; }
}
