namespace Assets.Audio.Instruments;

/// <summary>The vowel table of the sung voices, and the vocal-tract shapes of the consonants that lead into them.</summary>
public static class Vowels
{
    public static readonly Vowel Ah = new(730, 1090, 2440);
    public static readonly Vowel Eh = new(530, 1840, 2480);
    public static readonly Vowel Ee = new(280, 2250, 2900);
    public static readonly Vowel Oh = new(570, 840, 2410);
    public static readonly Vowel Oo = new(310, 870, 2250);

    /// <summary>Lips or tongue closed: a low first formant, as at the start of b, d, m, n.</summary>
    public static readonly Vowel Closed = new(220, 1000, 2300);

    public static readonly Vowel Liquid = new(360, 1100, 2600);

    /// <summary>Reads one vowel letter: a, e, i, o, u (anything else sings "ah").</summary>
    public static Vowel Of(char letter) => letter switch
    {
        'e' => Eh,
        'i' or 'y' => Ee,
        'o' => Oh,
        'u' or 'w' => Oo,
        _ => Ah,
    };
}
