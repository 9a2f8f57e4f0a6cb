namespace Engine.Storage;

/// <summary>
/// A folder of the user's own files, where the program puts what a player keeps: recordings in the music folder,
/// screenshots in the pictures folder. On Linux it is the folder the desktop names (the XDG variable from the
/// environment, else from <c>user-dirs.dirs</c> in the configuration folder); on Windows and macOS the system's own
/// (Music, Pictures). When none is named, and always for a run with its own data folder (--data-dir, the tests),
/// it is <see cref="FallbackName"/> in the data folder.
/// </summary>
public sealed class UserFolder
{
    public static readonly UserFolder Music = new("XDG_MUSIC_DIR", Environment.SpecialFolder.MyMusic, "Songs");
    public static readonly UserFolder Pictures = new("XDG_PICTURES_DIR", Environment.SpecialFolder.MyPictures, "Screenshots");

    private UserFolder(string variable, Environment.SpecialFolder systemFolder, string fallbackName)
    {
        Variable = variable;
        SystemFolder = systemFolder;
        FallbackName = fallbackName;
    }

    /// <summary>The XDG user-directory variable of the folder ("XDG_MUSIC_DIR").</summary>
    public string Variable { get; }

    public Environment.SpecialFolder SystemFolder { get; }

    /// <summary>The folder inside the data folder used when the user has none ("Songs").</summary>
    public string FallbackName { get; }

    /// <summary>The folder for this run (not created here).</summary>
    public string Resolve()
    {
        var dataFolder = DataFolder.Path;
        if (DataFolder.Override is not null)
            return Path.Combine(dataFolder, FallbackName);
        return Resolve(dataFolder, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.GetFolderPath);
    }

    /// <param name="environment">Reads an environment variable; null or empty when unset.</param>
    /// <param name="systemFolder">The system's folder of a kind, empty when it has none (Windows and macOS).</param>
    public string Resolve(string dataFolder, bool xdg, Func<string, string?> environment, string home, Func<Environment.SpecialFolder, string> systemFolder)
    {
        var fallback = Path.Combine(dataFolder, FallbackName);
        var named = xdg ? environment(Variable) : systemFolder(SystemFolder);
        if (xdg && string.IsNullOrWhiteSpace(named))
            named = FromUserDirs(environment, home);
        if (string.IsNullOrWhiteSpace(named))
            return fallback;
        var folder = Expand(named.Trim(), home);
        // The desktop names the home folder itself when the folder is switched off.
        return Path.IsPathRooted(folder) && !SamePath(folder, home) ? folder : fallback;
    }

    /// <summary>The folder's line of <c>user-dirs.dirs</c>: <c>XDG_MUSIC_DIR="$HOME/Music"</c>.</summary>
    private string? FromUserDirs(Func<string, string?> environment, string home)
    {
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
            config = Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file))
                return null;
            foreach (var raw in BoundedFile.ReadAllLines(file, BoundedFile.MiB))
            {
                var line = raw.Trim();
                if (!line.StartsWith(Variable + "=", StringComparison.Ordinal))
                    continue;
                var value = line[(Variable.Length + 1)..].Trim();
                return value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.Warning($"{file} cannot be read: {e.Message}");
        }
        return null;
    }

    private static string Expand(string value, string home)
    {
        if (value == "$HOME" || value == "~")
            return home;
        if (value.StartsWith("$HOME/", StringComparison.Ordinal))
            return Path.Combine(home, value[6..]);
        if (value.StartsWith("~/", StringComparison.Ordinal))
            return Path.Combine(home, value[2..]);
        return value;
    }

    private static bool SamePath(string a, string b) =>
        !string.IsNullOrEmpty(b) && string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), StringComparison.Ordinal);
}
