using System.Globalization;
using System.Text;

namespace JinglooBeat;

/// <summary>
/// Song names: any text of 1 to <see cref="MaxLength"/> characters once trimmed and normalised (NFC), without control
/// characters or broken (unpaired) surrogates. A name is only ever data: it is bound as a parameter, shown as text and
/// never becomes part of a path.
/// </summary>
public static class SongName
{
    public const int MaxLength = 40;

    /// <summary>How names compare: see <see cref="SongNameComparer"/>.</summary>
    public static StringComparer Comparer => SongNameComparer.Instance;

    /// <summary>The trimmed name, or null with the reason it cannot be a name.</summary>
    public static string? Normalize(string? raw, out string? problem)
    {
        var name = (raw ?? string.Empty).Trim();
        problem = null;
        if (HasUnpairedSurrogate(name))
        {
            problem = "A song name cannot hold broken characters";
            return null;
        }
        name = name.Normalize(NormalizationForm.FormC);
        if (name.Length == 0)
            problem = "A song needs a name";
        else if (new StringInfo(name).LengthInTextElements > MaxLength)
            problem = $"A song name has at most {MaxLength} characters";
        else if (name.Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            problem = "A song name cannot hold line breaks or control characters";
        return problem is null ? name : null;
    }

    private static bool HasUnpairedSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return true;
        }
        return false;
    }
}
