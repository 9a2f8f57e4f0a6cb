using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace Desktop.Hosting;

/// <summary>
/// Where the window was and how big, and whether it was full screen: "window.json" in the data folder, written when
/// the program ends and read at the next start. Size and position are those of the window when not full screen.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window the game opens; the host does not let it shrink further either.</summary>
    public const int MinWidth = 320;

    public const int MinHeight = 180;

    /// <summary>The placement the last run left, or null when there is none or it cannot be read (logged).</summary>
    public static WindowPlacement? Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return null;
        try
        {
            var placement = JsonSerializer.Deserialize(BoundedFile.ReadAllText(path, 64 * BoundedFile.KiB), WindowPlacementJson.Indented.WindowPlacement);
            return placement is { Width: > 0, Height: > 0 } ? placement : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Window settings {path} ignored: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}");
            return null;
        }
    }

    /// <summary>Replaces the file at once (temporary file, flushed, renamed); a failure is logged and play goes on.</summary>
    public void Save(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(this, WindowPlacementJson.Indented.WindowPlacement)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window settings {path} could not be written: {e.Message}");
        }
    }

    /// <summary>
    /// The placement moved and shrunk to lie wholly on one of the screens present (rectangles in desktop pixels): on
    /// the one it overlaps most, or the first when it overlaps none, as when a screen has been unplugged since.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        if (screens.Count == 0)
            return this;
        var screen = screens.MaxBy(Overlap);
        if (Overlap(screen) <= 0)
            screen = screens[0];
        var width = Math.Clamp(Width, Math.Min(MinWidth, screen.Width), screen.Width);
        var height = Math.Clamp(Height, Math.Min(MinHeight, screen.Height), screen.Height);
        var x = Math.Clamp(X, screen.X, screen.X + screen.Width - width);
        var y = Math.Clamp(Y, screen.Y, screen.Y + screen.Height - height);
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    private long Overlap((int X, int Y, int Width, int Height) screen)
    {
        long across = Math.Min(X + Width, screen.X + screen.Width) - Math.Max(X, screen.X);
        long down = Math.Min(Y + Height, screen.Y + screen.Height) - Math.Max(Y, screen.Y);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
