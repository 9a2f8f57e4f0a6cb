using System.Text;

namespace JinglooBeat;

/// <summary>
/// Compares song names by their folded form: compatibility-normalised (NFKC) and case-folded in full, so the same
/// name in any letter case of any script ("Über" and "über", "Straße" and "STRASSE"), any normal form or with
/// ligatures ("ﬁ" and "fi") is one name. Names order by their folded form, character by character.
/// </summary>
public sealed class SongNameComparer : StringComparer
{
    public static readonly SongNameComparer Instance = new();

    private SongNameComparer()
    {
    }

    /// <summary>The folded form of <paramref name="name"/>.</summary>
    public static string Fold(string name)
    {
        // Upper then lower case maps the letters with more than one lower form (σ, ς) to one; the sharp s has no
        // single upper-case letter, and full case folding writes it as "ss".
        var folded = name.Normalize(NormalizationForm.FormKC).ToUpperInvariant().ToLowerInvariant().Replace("ß", "ss", StringComparison.Ordinal);
        return folded.Normalize(NormalizationForm.FormKC);
    }

    public override int Compare(string? x, string? y) =>
        x is null || y is null ? string.CompareOrdinal(x, y) : string.CompareOrdinal(Fold(x), Fold(y));

    public override bool Equals(string? x, string? y) =>
        x is null || y is null ? ReferenceEquals(x, y) : string.Equals(Fold(x), Fold(y), StringComparison.Ordinal);

    public override int GetHashCode(string obj) => string.GetHashCode(Fold(obj), StringComparison.Ordinal);
}
