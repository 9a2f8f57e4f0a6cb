namespace Engine.Core;

/// <summary>A short, one-line excerpt of outside text for log and error lines, however long or odd the text is.</summary>
public static class TextExcerpt
{
    public const int DefaultLength = 60;

    /// <summary>The length of a quoted error message, which may itself quote outside text.</summary>
    public const int ErrorLength = 200;

    /// <summary>The text with line breaks and other control characters shown as spaces, cut to <paramref name="length"/> characters plus "…".</summary>
    public static string Of(string text, int length = DefaultLength)
    {
        ArgumentNullException.ThrowIfNull(text);
        var cut = text.Length > length;
        // A cut between the halves of a surrogate pair would leave a lone half: the pair goes whole or not at all.
        var end = cut && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;
        var shown = cut ? text[..end] : text;
        var chars = shown.Select(c => char.IsControl(c) ? ' ' : c).ToArray();
        return cut ? $"{new string(chars)}… ({text.Length} characters)" : new string(chars);
    }
}
