using Assets.Audio.Instruments;

namespace Assets.Audio.Music;

/// <summary>
/// One instrument of a loop and what it plays. A pattern has one symbol per sixteenth step (spaces and bars '|' are
/// only for reading) and repeats until the loop is full; variant v of a loop set plays pattern v (cycling).
/// Symbols: '.' rest, '-' hold the previous note, 'X' 'x' 'o' a hit (accent, normal, ghost; a chord when
/// <see cref="Voices"/> is above 1), '0'-'9' a chord tone, 'a'-'n' a scale degree from the base note up, 'A'-'G' the
/// degrees of the octave below.
/// </summary>
public sealed record LoopPart(IInstrument Instrument, params string[] Patterns)
{
    public PitchMode Mode { get; init; } = PitchMode.NearestChordTones;

    /// <summary>MIDI note the part's pitches count from (the drum's own pitch in <see cref="PitchMode.Fixed"/>).</summary>
    public int BaseMidi { get; init; } = 60;

    public float Gain { get; init; } = 1f;

    public float Pan { get; init; }

    /// <summary>Chord tones a hit plays at once, spread over <see cref="Spread"/> of the stereo field and strummed slightly.</summary>
    public int Voices { get; init; } = 1;

    public float Spread { get; init; } = 0.5f;

    /// <summary>Share of the written length a note is held for.</summary>
    public double Legato { get; init; } = 0.9;

    /// <summary>Notes that follow each other without a rest glide into each other.</summary>
    public bool Glide { get; init; }

    /// <summary>Syllables a voice sings, one per note, cycling.</summary>
    public IReadOnlyList<string> Syllables { get; init; } = [];

    /// <summary>Most a note is played late, in milliseconds, so the part breathes instead of ticking.</summary>
    public double LateMs { get; init; } = 4;

    public float VelocityJitter { get; init; } = 0.1f;

    public string PatternOf(int variant)
    {
        var pattern = Patterns[variant % Patterns.Length];
        return pattern.Replace(" ", "", StringComparison.Ordinal).Replace("|", "", StringComparison.Ordinal);
    }
}
