namespace Assets.Audio.Instruments;

/// <summary>
/// A sung syllable split into its leading consonant, its vowel (or two, for a glide such as "ai") and whether it ends
/// humming on m or n. "oo" reads as u, "ee" as i, so lyrics can be written as they sound: "doo", "bah", "lee", "bom".
/// </summary>
public readonly record struct Syllable(string Onset, Vowel Start, Vowel End, bool Hummed)
{
    private const string VowelLetters = "aeiou";

    public static Syllable Parse(string text)
    {
        var lower = text.ToLowerInvariant().Replace("oo", "u", StringComparison.Ordinal).Replace("ee", "i", StringComparison.Ordinal);
        var first = lower.IndexOfAny(VowelLetters.ToCharArray());
        if (first < 0)
            return new Syllable(lower, Vowels.Closed, Vowels.Closed, true);
        var onset = lower[..first];
        var last = first;
        while (last + 1 < lower.Length && VowelLetters.Contains(lower[last + 1]))
            last++;
        var coda = lower[(last + 1)..];
        return new Syllable(onset, Vowels.Of(lower[first]), Vowels.Of(lower[last]), coda.Contains('m') || coda.Contains('n'));
    }
}
