using EngineFont = Engine.Graphics.Font;

namespace Desktop.Graphics;

/// <summary>The TrueType files built into the program (DejaVu Sans, regular and bold), named as the font locator names them.</summary>
internal static class EmbeddedFonts
{
    /// <summary>The font file's bytes, or null when the program does not carry that font.</summary>
    public static byte[]? Find(EngineFont font)
    {
        var fileName = font.Name.Replace(" ", string.Empty, StringComparison.Ordinal) + (font.Bold ? "-Bold.ttf" : ".ttf");
        using var stream = typeof(EmbeddedFonts).Assembly.GetManifestResourceStream("Fonts/" + fileName);
        if (stream is null)
            return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
