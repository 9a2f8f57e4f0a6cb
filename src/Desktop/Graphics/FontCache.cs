using System.Globalization;
using System.Text;
using Engine.Core;
using EngineFont = Engine.Graphics.Font;

namespace Desktop.Graphics;

/// <summary>
/// The faces text is drawn with. A font the program carries (DejaVu Sans) is taken from inside it; another is looked
/// for on the machine, and without it the text falls back to DejaVu Sans, then to the window library's own font. A
/// character the font lacks is drawn with the first of the machine's fonts that has it (through fontconfig); one
/// that none has shows as a box. Right-to-left script is drawn in its own direction within the line.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int RememberedTexts = 512;
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly FontLocator locator;
    private readonly SystemFonts systemFonts = new();
    private readonly Dictionary<EngineFont, FontFace> faces = [];
    private readonly Dictionary<string, FontFace?> fallbackFiles = [];
    private readonly Dictionary<int, FontFace?> fallbackFor = [];
    private readonly Dictionary<(EngineFont, string), List<TextRun>> runs = [];

    public FontCache(FontLocator locator) => this.locator = locator;

    /// <summary>The font's own face.</summary>
    public FontFace Get(EngineFont font)
    {
        if (!faces.TryGetValue(font, out var face))
            faces[font] = face = Load(font);
        return face;
    }

    /// <summary>The text cut where the face drawing it changes; a text the font's face has every glyph of is one run.</summary>
    public IReadOnlyList<TextRun> Runs(EngineFont font, string text)
    {
        var face = Get(font);
        if (!VisualOrder.HasRightToLeft(text) && AllLoaded(face, text))
            return [new TextRun(face, text)];
        if (runs.TryGetValue((font, text), out var known) && known.All(r => r.Face is null || AllLoaded(r.Face, r.Text)))
            return known;
        if (runs.Count >= RememberedTexts)
            runs.Clear();
        return runs[(font, text)] = Split(face, VisualOrder.Of(text));
    }

    public void Dispose()
    {
        foreach (var face in faces.Values.Concat(fallbackFiles.Values).OfType<FontFace>().Distinct())
            face.Dispose();
        faces.Clear();
        fallbackFiles.Clear();
        fallbackFor.Clear();
        runs.Clear();
    }

    private static bool AllLoaded(FontFace face, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!face.Has(rune.Value) && !Rune.IsControl(rune))
                return false;
        }
        return true;
    }

    private List<TextRun> Split(FontFace primary, string text)
    {
        var result = new List<TextRun>();
        var current = new StringBuilder();
        FontFace? currentFace = primary;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsInvisible(rune))
                continue;
            // Line breaks and tabs go with the run they are in, which the window library lays out.
            if (Rune.IsControl(rune))
            {
                current.Append(rune.ToString());
                continue;
            }
            var mark = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
            var face = primary.Covers(rune.Value) ? primary
                : mark && currentFace is not null && currentFace.Covers(rune.Value) ? currentFace
                : Fallback(rune.Value);
            face?.Want(rune.Value);
            if (face != currentFace && current.Length > 0)
            {
                result.Add(new TextRun(currentFace, current.ToString()));
                current.Clear();
            }
            currentFace = face;
            current.Append(rune.ToString());
        }
        if (current.Length > 0)
            result.Add(new TextRun(currentFace, current.ToString()));
        return result;
    }

    /// <summary>Joiners, variation selectors and other format characters shape their neighbours and have no glyph of their own.</summary>
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;

    private FontFace? Fallback(int codepoint)
    {
        if (fallbackFor.TryGetValue(codepoint, out var known))
            return known;
        FontFace? face = null;
        if (systemFonts.FileFor(codepoint) is { } path && !fallbackFiles.TryGetValue(path, out face))
        {
            var bytes = TryRead(path);
            face = bytes is null ? null : new FontFace(() => File.ReadAllBytes(path), TrueTypeCoverage.Read(bytes), []);
            fallbackFiles[path] = face;
        }
        return fallbackFor[codepoint] = face;
    }

    private FontFace Load(EngineFont font)
    {
        var embedded = EmbeddedFonts.Find(font);
        var path = embedded is null ? locator.Find(font) : null;
        if (embedded is null && path is null)
            embedded = EmbeddedFonts.Find(font with { Name = EngineFont.Default.Name });
        var bytes = embedded ?? (path is null ? null : TryRead(path));
        if (bytes is not null)
        {
            var face = new FontFace(embedded is not null ? () => embedded : () => File.ReadAllBytes(path!), TrueTypeCoverage.Read(bytes), Codepoints);
            if (face.TryGet(out _))
                return face;
            face.Dispose();
        }
        Log.Warning($"Font '{font.Name}'{(font.Bold ? " bold" : string.Empty)} not found; using the built-in font");
        return FontFace.WindowLibraryFont();
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The font {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Latin-1 and Latin Extended-A, plus the typographic marks and music symbols the interface uses.</summary>
    private static int[] BuildCodepoints()
    {
        var extras = new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713, 0x266A, 0x266B };
        return Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x180 - 0xA0)).Concat(extras).ToArray();
    }
}
