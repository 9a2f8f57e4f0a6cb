using System.Globalization;

namespace JinglooBeat;

/// <summary>
/// Song names: any text of 1 to <see cref="MaxLength"/> characters and at most <see cref="MaxBytes"/> bytes of UTF-8
/// once trimmed (so marks piled on letters cannot make a name huge), without control characters. A name is only ever
/// data: it is bound as a parameter, shown as text and never becomes part of a path.
/// </summary>
public static class SongName
{
    public const int MaxLength = 40;
    public const int MaxBytes = 160;

    /// <summary>Whether the text is within both bounds of a name's length.</summary>
    public static bool IsWithinLength(string name) =>
        System.Text.Encoding.UTF8.GetByteCount(name) <= MaxBytes && new StringInfo(name).LengthInTextElements <= MaxLength;

    /// <summary>The trimmed name, or null with the reason it cannot be a name.</summary>
    public static string? Normalize(string? raw, out string? problem)
    {
        var name = (raw ?? string.Empty).Trim();
        problem = null;
        if (name.Length == 0)
            problem = "A song needs a name";
        else if (!IsWithinLength(name))
            problem = $"A song name has at most {MaxLength} characters";
        else if (name.Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            problem = "A song name cannot hold line breaks or control characters";
        return problem is null ? name : null;
    }
}
