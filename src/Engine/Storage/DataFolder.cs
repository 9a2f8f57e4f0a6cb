using Engine.Core;

namespace Engine.Storage;

/// <summary>The app's persistent data folder: saves, preferences and settings live here (logs and caches: <see cref="AppFolders"/>).</summary>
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
    /// <exception cref="IOException">The home folder is not known.</exception>
    public static string DefaultPath => System.IO.Path.Combine(UserDataRoot(), FolderName());

    internal static void Reset() => Override = null;

    private static string UserDataRoot() => Application.Platform switch
    {
        RuntimePlatform.WindowsPlayer => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) is { Length: > 0 } local
            ? local
            : throw new IOException("the local application data folder is not known"),
        RuntimePlatform.OSXPlayer => System.IO.Path.Combine(Home(), "Library", "Application Support"),
        _ => Xdg("XDG_DATA_HOME", ".local/share"),
    };

    /// <summary>The folder an XDG variable names, or its default under the home folder; a relative one is ignored, as the XDG rules say.</summary>
    internal static string Xdg(string variable, string underHome)
    {
        var xdg = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(Home(), underHome);
    }

    /// <exception cref="IOException">The home folder is not known (no HOME and no account entry).</exception>
    internal static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home && System.IO.Path.IsPathRooted(home)
        ? home
        : throw new IOException("the home folder is not known (HOME is not set)");

    /// <summary>The product name without spaces or characters a file name cannot hold ("Jingloo Beat" → "JinglooBeat").</summary>
    internal static string FolderName()
    {
        var invalid = System.IO.Path.GetInvalidFileNameChars();
        var name = new string(Application.ProductName.Where(c => !char.IsWhiteSpace(c) && !invalid.Contains(c)).ToArray());
        return name.Length > 0 ? name : "Application";
    }
}
