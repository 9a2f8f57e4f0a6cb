namespace Assets.Audio.Music;

/// <summary>
/// The key and the chord of every bar that all loops of a theme share, so any set of characters plays in tune together.
/// Patterns name pitches relative to it: chord tones (which follow the progression bar by bar) or scale degrees.
/// </summary>
public sealed record Harmony(int Tonic, int[] Scale, Chord[] Chords)
{
    /// <summary>C major, one chord per bar: C, G, Am, F.</summary>
    public static Harmony Normal { get; } = new(0, [0, 2, 4, 5, 7, 9, 11],
        [new Chord(0, 0, 4, 7), new Chord(7, 0, 4, 7), new Chord(9, 0, 3, 7), new Chord(5, 0, 4, 7)]);

    /// <summary>
    /// A harmonic minor with a Phrygian turn: Am(maj7), Bb(maj7), Dm7, E7(b9). The major sevenths, the half step
    /// from A to Bb and the flat ninth over E are what make it uneasy.
    /// </summary>
    public static Harmony Horror { get; } = new(9, [0, 2, 3, 5, 7, 8, 11],
        [new Chord(9, 0, 3, 7, 11), new Chord(10, 0, 4, 7, 11), new Chord(2, 0, 3, 7, 10), new Chord(4, 0, 4, 7, 10, 13)]);

    public Chord ChordOfBar(int bar) => Chords[bar % Chords.Length];

    /// <summary>
    /// The <paramref name="index"/>-th chord tone at or above <paramref name="baseMidi"/>. Counting from the note nearest
    /// the base in every bar moves the voices by the smallest steps from chord to chord.
    /// </summary>
    public int NearestChordTone(int bar, int index, int baseMidi)
    {
        var chord = ChordOfBar(bar);
        var found = -1;
        for (var midi = baseMidi; ; midi++)
        {
            if (IsChordTone(chord, midi) && ++found == index)
                return midi;
        }
    }

    /// <summary>The chord in root position: its root at or above <paramref name="baseMidi"/>, then its tones upwards.</summary>
    public int RootPositionTone(int bar, int index, int baseMidi)
    {
        var chord = ChordOfBar(bar);
        var root = baseMidi + Mod(chord.Root - baseMidi, 12);
        var count = chord.Intervals.Length;
        return root + chord.Intervals[index % count] + 12 * (index / count);
    }

    /// <summary>Degree 0 is the tonic in the octave of <paramref name="baseMidi"/> (at or below it); negative degrees go down.</summary>
    public int ScaleNote(int degree, int baseMidi)
    {
        var tonic = baseMidi - Mod(baseMidi - Tonic, 12);
        var octave = (int)Math.Floor(degree / (double)Scale.Length);
        return tonic + Scale[Mod(degree, Scale.Length)] + 12 * octave;
    }

    private static bool IsChordTone(Chord chord, int midi) => chord.Intervals.Any(i => Mod(chord.Root + i, 12) == Mod(midi, 12));

    private static int Mod(int value, int modulus) => ((value % modulus) + modulus) % modulus;
}
