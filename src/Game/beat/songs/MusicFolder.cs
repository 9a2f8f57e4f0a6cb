namespace JinglooBeat;

/// <summary>
/// Where recordings go: on Linux the user's music folder as the desktop names it (<c>XDG_MUSIC_DIR</c> from the
/// environment, else from <c>user-dirs.dirs</c> in the configuration folder); elsewhere, or when none is named, a
/// <see cref="FallbackName"/> folder in the data folder.
/// </summary>
public static class MusicFolder
{
    public const string FallbackName = "Songs";
    public const string Variable = "XDG_MUSIC_DIR";

    public static string Resolve(string dataFolder) =>
        Resolve(dataFolder, OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <param name="environment">Reads an environment variable; null or empty when unset.</param>
    public static string Resolve(string dataFolder, bool linux, Func<string, string?> environment, string home)
    {
        var fallback = Path.Combine(dataFolder, FallbackName);
        if (!linux)
            return fallback;
        var named = environment(Variable);
        if (string.IsNullOrWhiteSpace(named))
            named = FromUserDirs(environment, home);
        if (string.IsNullOrWhiteSpace(named))
            return fallback;
        var folder = Expand(named.Trim(), home);
        // The desktop names the home folder itself when the music folder is switched off.
        return Path.IsPathRooted(folder) && !SamePath(folder, home) ? folder : fallback;
    }

    /// <summary>The music folder line of <c>user-dirs.dirs</c>: <c>XDG_MUSIC_DIR="$HOME/Music"</c>.</summary>
    private static string? FromUserDirs(Func<string, string?> environment, string home)
    {
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
            config = Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file))
                return null;
            foreach (var raw in Engine.Storage.BoundedFile.ReadAllLines(file, Engine.Storage.BoundedFile.MiB))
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
            Engine.Core.Log.Warning($"{file} cannot be read: {e.Message}");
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
