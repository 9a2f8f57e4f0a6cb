namespace Assets.Audio.Instruments;

/// <summary>The first three formants of a vowel, in Hz, for an adult male voice.</summary>
public readonly record struct Vowel(double F1, double F2, double F3)
{
    public static Vowel Lerp(in Vowel a, in Vowel b, double x) => new(
        a.F1 + (b.F1 - a.F1) * x, a.F2 + (b.F2 - a.F2) * x, a.F3 + (b.F3 - a.F3) * x);
}
