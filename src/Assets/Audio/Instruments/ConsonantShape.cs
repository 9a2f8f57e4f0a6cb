namespace Assets.Audio.Instruments;

/// <summary>
/// How a consonant opens a sung note: the vocal-tract shape it glides from, how long the voicing is held back or damped,
/// and the burst or hiss of noise it makes (with the frequency above which that noise sits).
/// </summary>
public readonly record struct ConsonantShape(Vowel? Tract, double Transition, double VoiceDelay, double Murmur, double HissLength, double HissLevel, double HissHz, double Aspiration)
{
    private static readonly ConsonantShape Open = new(null, 0, 0, 0, 0, 0, 6000, 0);

    public static ConsonantShape Of(string onset)
    {
        if (onset.Length == 0)
            return Open;
        return onset[0] switch
        {
            'b' => new(Vowels.Closed, 0.05, 0.012, 0.3, 0.008, 0.25, 900, 0),
            'd' => new(Vowels.Closed with { F2 = 1700 }, 0.045, 0.012, 0.3, 0.010, 0.35, 3500, 0),
            'g' => new(Vowels.Closed with { F2 = 2000 }, 0.05, 0.015, 0.3, 0.012, 0.3, 2000, 0),
            'p' => new(Vowels.Closed, 0.05, 0.04, 0, 0.012, 0.5, 900, 0.6),
            't' => new(Vowels.Closed with { F2 = 1700 }, 0.045, 0.045, 0, 0.018, 0.6, 4000, 0.6),
            'k' => new(Vowels.Closed with { F2 = 2000 }, 0.05, 0.045, 0, 0.02, 0.5, 2200, 0.6),
            'm' or 'n' => new(Vowels.Closed, 0.07, 0.06, 0.55, 0, 0, 6000, 0),
            'l' or 'r' => new(Vowels.Liquid, 0.06, 0, 0, 0, 0, 6000, 0),
            'w' => new(Vowels.Oo, 0.08, 0, 0, 0, 0, 6000, 0),
            'y' or 'j' => new(Vowels.Ee, 0.07, 0, 0, 0, 0, 6000, 0),
            's' or 'z' => new(null, 0, 0.08, 0, 0.08, 0.5, 5500, 0),
            'f' or 'v' => new(null, 0, 0.06, 0, 0.06, 0.3, 2500, 0),
            'h' => new(null, 0, 0.05, 0, 0, 0, 6000, 0.9),
            _ => Open,
        };
    }

    /// <summary>Voicing level: a murmur (or silence) while the consonant is held, then the full voice.</summary>
    public double VoicingAt(double t) => t >= VoiceDelay ? 1.0 : Murmur;

    public double HissAt(double t)
    {
        if (HissLength <= 0)
            return 0;
        var start = Math.Max(0, VoiceDelay - HissLength);
        var x = (t - start) / HissLength;
        return x is < 0 or > 1.5 ? 0 : HissLevel * (x < 1 ? 1.0 - 0.5 * x : (1.5 - x));
    }

    public double AspirationAt(double t) => Aspiration > 0 && t < VoiceDelay + 0.03 ? Aspiration : 0;
}
