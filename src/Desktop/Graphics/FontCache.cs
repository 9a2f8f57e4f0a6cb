using Engine.Core;
using Raylib_cs;
using EngineFont = Engine.Graphics.Font;
using RaylibFont = Raylib_cs.Font;

namespace Desktop.Graphics;

/// <summary>
/// TrueType fonts loaded once, at a large size and sampled bilinearly, so text stays smooth when scaled. A font
/// the program carries (DejaVu Sans) is taken from inside it; another is looked for on the machine, and without it
/// the text falls back to DejaVu Sans, then to the window library's own font.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int BaseSize = 96;
    private readonly FontLocator locator;
    private readonly Dictionary<EngineFont, LoadedFont> fonts = [];
    private static readonly int[] Codepoints = BuildCodepoints();

    public FontCache(FontLocator locator) => this.locator = locator;

    public LoadedFont Get(EngineFont font)
    {
        if (fonts.TryGetValue(font, out var loaded))
            return loaded;
        loaded = Load(font);
        fonts[font] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values.Where(f => !f.BuiltIn).DistinctBy(f => f.Font.Texture.Id))
            Raylib.UnloadFont(font.Font);
        fonts.Clear();
    }

    private LoadedFont Load(EngineFont font)
    {
        var embedded = EmbeddedFonts.Find(font);
        var path = embedded is null ? locator.Find(font) : null;
        if (embedded is null && path is null)
            embedded = EmbeddedFonts.Find(font with { Name = EngineFont.Default.Name });
        var loaded = embedded is not null ? Raylib.LoadFontFromMemory(".ttf", embedded, BaseSize, Codepoints, Codepoints.Length)
            : path is not null ? Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length)
            : default;
        if (loaded.Texture.Id != 0 && loaded.GlyphCount > 0)
        {
            Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            return new LoadedFont(loaded, SpacingPerSize: 0f, BuiltIn: false);
        }
        Log.Warning($"Font '{font.Name}'{(font.Bold ? " bold" : string.Empty)} not found; using the built-in font");
        // The built-in bitmap font is drawn with a gap of a tenth of its size between letters, as the library does.
        return new LoadedFont(Raylib.GetFontDefault(), SpacingPerSize: 0.1f, BuiltIn: true);
    }

    /// <summary>Latin-1 and Latin Extended-A, plus the typographic marks and music symbols the interface uses.</summary>
    private static int[] BuildCodepoints()
    {
        var extras = new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713, 0x266A, 0x266B };
        return Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x180 - 0xA0)).Concat(extras).ToArray();
    }
}
