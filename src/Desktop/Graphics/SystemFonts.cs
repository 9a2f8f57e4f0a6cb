using System.Diagnostics;
using Engine.Core;

namespace Desktop.Graphics;

/// <summary>
/// The machine's fonts as fontconfig lists them, each with the characters it covers, to draw what the interface
/// font has no glyph for. Asked for the first time only when such a character turns up; empty without fontconfig.
/// Upright regular faces come before bold, italic and other styles.
/// </summary>
internal sealed class SystemFonts
{
    private readonly Lazy<List<(string Path, CodepointRanges Coverage)>> fonts = new(List);

    /// <summary>The file of the first font that has a glyph for the character, or null.</summary>
    public string? FileFor(int codepoint) => fonts.Value.FirstOrDefault(f => f.Coverage.Contains(codepoint)).Path;

    private static List<(string, CodepointRanges)> List()
    {
        var found = new List<(string Path, CodepointRanges Coverage)>();
        try
        {
            var start = new ProcessStartInfo("fc-list", ["--format=%{file}\t%{charset}\n", ":outline=true"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null)
                return found;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            foreach (var line in output.Split('\n'))
            {
                var tab = line.IndexOf('\t');
                var path = tab > 0 ? line[..tab] : string.Empty;
                if (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                    found.Add((path, CodepointRanges.ParseFontconfig(line[(tab + 1)..])));
            }
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Info("No fontconfig here (" + e.Message + "): characters the interface font lacks show as boxes");
        }
        return [.. found.OrderBy(f => IsStyled(f.Path)).ThenBy(f => f.Path, StringComparer.Ordinal)];
    }

    private static bool IsStyled(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return new[] { "Bold", "Italic", "Oblique", "Light", "Thin", "Condensed", "Mono", "Serif", "Black", "Medium" }
            .Any(style => name.Contains(style, StringComparison.OrdinalIgnoreCase));
    }
}
