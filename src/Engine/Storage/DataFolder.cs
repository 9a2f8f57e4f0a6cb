using Engine.Core;

namespace Engine.Storage;

/// <summary>The app's persistent data folder: saves, preferences and caches live here.</summary>
public static class DataFolder
{
    /// <summary>Set by the host from <c>--data-dir</c>; null means the user's data folder for the app.</summary>
    public static string? Override { get; set; }

    /// <summary>The folder in use, as a full path; created when missing.</summary>
    public static string Path
    {
        get
        {
            var path = System.IO.Path.GetFullPath(Override ?? DefaultPath);
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Throws when <paramref name="path"/> cannot be listed or written, as a folder of saves must be.</summary>
    /// <exception cref="IOException">The folder cannot be listed or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be listed or written.</exception>
    public static void CheckUsable(string path)
    {
        _ = Directory.EnumerateFileSystemEntries(path).Any();
        var probe = System.IO.Path.Combine(path, $".write-probe-{Environment.ProcessId}");
        using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        file.WriteByte(0);
    }

    /// <summary>The user's data folder for this app on this operating system (not created here).</summary>
    public static string DefaultPath => System.IO.Path.Combine(UserDataRoot(), FolderName());

    internal static void Reset() => Override = null;

    private static string UserDataRoot()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        switch (Application.Platform)
        {
            case RuntimePlatform.WindowsPlayer:
                return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            case RuntimePlatform.OSXPlayer:
                return System.IO.Path.Combine(home, "Library", "Application Support");
            default:
                // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
                var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                    ? xdg
                    : System.IO.Path.Combine(home, ".local", "share");
        }
    }

    /// <summary>The product name without spaces or characters a file name cannot hold ("Jingloo Beat" → "JinglooBeat").</summary>
    private static string FolderName()
    {
        var invalid = System.IO.Path.GetInvalidFileNameChars();
        var name = new string(Application.ProductName.Where(c => !char.IsWhiteSpace(c) && !invalid.Contains(c)).ToArray());
        return name.Length > 0 ? name : "Application";
    }
}
