using System.Globalization;
using System.Text;

namespace Desktop.Graphics;

/// <summary>
/// Right-to-left script in a left-to-right line, put in the order it is drawn: each stretch of Hebrew, Arabic and the
/// like (with the spaces and punctuation between its letters) reversed, a letter keeping its marks.
/// </summary>
internal static class VisualOrder
{
    public static bool HasRightToLeft(string text)
    {
        foreach (var c in text)
        {
            if (IsRightToLeft(c) || char.IsSurrogate(c))
                return true;
        }
        return false;
    }

    public static string Of(string text)
    {
        if (!HasRightToLeft(text))
            return text;
        var elements = new List<string>();
        var characters = StringInfo.GetTextElementEnumerator(text);
        while (characters.MoveNext())
            elements.Add(characters.GetTextElement());
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < elements.Count;)
        {
            if (!IsRightToLeft(elements[i]))
            {
                result.Append(elements[i++]);
                continue;
            }
            // The stretch runs to its last right-to-left letter; neutral characters inside it go with it.
            var end = i;
            for (var j = i; j < elements.Count && (IsRightToLeft(elements[j]) || IsNeutral(elements[j])); j++)
            {
                if (IsRightToLeft(elements[j]))
                    end = j;
            }
            for (var j = end; j >= i; j--)
                result.Append(elements[j]);
            i = end + 1;
        }
        return result.ToString();
    }

    private static bool IsRightToLeft(string element) => Rune.TryGetRuneAt(element, 0, out var rune) && IsRightToLeft(rune.Value);

    private static bool IsRightToLeft(int codepoint) =>
        codepoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;

    private static bool IsNeutral(string element) => element.All(c => char.IsWhiteSpace(c) || char.IsPunctuation(c));
}
