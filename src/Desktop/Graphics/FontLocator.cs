using EngineFont = Engine.Graphics.Font;

namespace Desktop.Graphics;

/// <summary>
/// Finds a font's TrueType file in the usual font folders of Linux, macOS and Windows.
/// A family is looked for by its name without spaces ("DejaVu Sans" → DejaVuSans.ttf, DejaVuSans-Bold.ttf).
/// </summary>
public sealed class FontLocator(IReadOnlyList<string> folders)
{
    public static FontLocator ForThisMachine() => new(UsualFolders());

    /// <summary>The file for the font, or null when none of the folders has it.</summary>
    public string? Find(EngineFont font)
    {
        var fileName = font.Name.Replace(" ", string.Empty, StringComparison.Ordinal) + (font.Bold ? "-Bold.ttf" : ".ttf");
        foreach (var folder in folders.Where(Directory.Exists))
        {
            var direct = Path.Combine(folder, fileName);
            if (File.Exists(direct))
                return direct;
            var nested = SearchBelow(folder, fileName);
            if (nested is not null)
                return nested;
        }
        return null;
    }

    private static string? SearchBelow(string folder, string fileName)
    {
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, MatchCasing = MatchCasing.CaseInsensitive, IgnoreInaccessible = true };
            return Directory.EnumerateFiles(folder, fileName, options).FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static List<string> UsualFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = new List<string>
        {
            "/usr/share/fonts/truetype/dejavu",
            "/usr/share/fonts/dejavu",
            "/usr/share/fonts/TTF",
            Path.Combine(home, ".local/share/fonts"),
            Path.Combine(home, ".fonts"),
            "/usr/local/share/fonts",
            "/usr/share/fonts",
            Path.Combine(home, "Library/Fonts"),
            "/Library/Fonts",
            "/System/Library/Fonts",
        };
        var windowsFonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windowsFonts.Length > 0)
            folders.Add(windowsFonts);
        return folders;
    }
}
