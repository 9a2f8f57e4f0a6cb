using Raylib_cs;
using RaylibFont = Raylib_cs.Font;

namespace Desktop.Graphics;

/// <summary>
/// One TrueType face, loaded once at a large size and sampled bilinearly so text stays smooth when scaled. Only the
/// glyphs asked for are in its atlas: asking for one it covers but lacks loads the face again with it.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private const int BaseSize = 96;

    private readonly Func<byte[]> file;
    private readonly CodepointRanges coverage;
    private readonly HashSet<int> wanted;
    private RaylibFont font;
    private bool stale = true;

    public FontFace(Func<byte[]> file, CodepointRanges coverage, IEnumerable<int> first)
    {
        this.file = file;
        this.coverage = coverage;
        wanted = [.. first];
    }

    /// <summary>The window library's own font, for a machine without any TrueType font: it has the ASCII letters only.</summary>
    private FontFace(RaylibFont builtIn)
        : this(() => [], new CodepointRanges([(32, 126)]), [])
    {
        font = builtIn;
        stale = false;
        BuiltIn = true;
    }

    /// <summary>The gap between letters as a fraction of the text size: the built-in bitmap font wants a tenth.</summary>
    public float SpacingPerSize => BuiltIn ? 0.1f : 0f;

    public bool BuiltIn { get; }

    public bool Covers(int codepoint) => coverage.Contains(codepoint);

    /// <summary>Whether the glyph is already in the atlas, so text made of such glyphs draws as it is.</summary>
    public bool Has(int codepoint) => BuiltIn ? Covers(codepoint) : wanted.Contains(codepoint);

    public void Want(int codepoint)
    {
        if (!BuiltIn && wanted.Add(codepoint))
            stale = true;
    }

    /// <summary>The face with every glyph asked for so far; false when the file cannot be loaded.</summary>
    public bool TryGet(out RaylibFont loaded)
    {
        if (stale)
            Load();
        loaded = font;
        return font.Texture.Id != 0 && font.GlyphCount > 0;
    }

    public static FontFace WindowLibraryFont() => new(Raylib.GetFontDefault());

    public void Dispose()
    {
        if (!BuiltIn && font.Texture.Id != 0)
            Raylib.UnloadFont(font);
        font = default;
    }

    private void Load()
    {
        stale = false;
        byte[] bytes;
        try
        {
            bytes = file();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Core.Log.Warning("A font could not be read: " + e.Message);
            return;
        }
        // Glyphs of the old atlas may still wait in the library's batch.
        Rlgl.DrawRenderBatchActive();
        Dispose();
        var codepoints = wanted.Order().ToArray();
        font = Raylib.LoadFontFromMemory(".ttf", bytes, BaseSize, codepoints, codepoints.Length);
        if (font.Texture.Id != 0)
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }
}
