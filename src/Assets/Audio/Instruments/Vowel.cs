namespace Assets.Audio.Instruments;

/// <summary>The first three formants of a vowel (adult male voice, Hz) and their relative levels.</summary>
public readonly record struct Vowel(double F1, double F2, double F3, double G1, double G2, double G3)
{
    public static Vowel Lerp(in Vowel a, in Vowel b, double x) => new(
        a.F1 + (b.F1 - a.F1) * x, a.F2 + (b.F2 - a.F2) * x, a.F3 + (b.F3 - a.F3) * x,
        a.G1 + (b.G1 - a.G1) * x, a.G2 + (b.G2 - a.G2) * x, a.G3 + (b.G3 - a.G3) * x);
}
