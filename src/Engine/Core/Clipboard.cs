namespace Engine.Core;

/// <summary>The clipboard the host gives; without one, copying keeps nothing and pasting finds nothing.</summary>
public static class Clipboard
{
    public static IClipboard? Device { get; set; }

    public static string? GetText() => Device?.GetText();

    public static void SetText(string text) => Device?.SetText(text);
}
