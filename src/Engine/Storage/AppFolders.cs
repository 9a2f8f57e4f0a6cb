using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// The folders of the platform the program keeps its logs and its caches in, beside the <see cref="DataFolder"/>:
/// the XDG state and cache folders on Linux, ~/Library/Logs and ~/Library/Caches on macOS, Logs and Cache in the local
/// application data folder on Windows. A data folder given with --data-dir holds them too (as Logs and Cache), so a
/// run with a folder of its own, a test, leaves nothing elsewhere. Neither is created here.
/// </summary>
public static class AppFolders
{
    public const string LogsName = "Logs";
    public const string CacheName = "Cache";

    public static string Logs => DataFolder.Override is not null
        ? System.IO.Path.Combine(DataFolder.Path, LogsName)
        : Application.Platform switch
        {
            RuntimePlatform.WindowsPlayer => System.IO.Path.Combine(DataFolder.DefaultPath, LogsName),
            RuntimePlatform.OSXPlayer => System.IO.Path.Combine(DataFolder.Home(), "Library", "Logs", DataFolder.FolderName()),
            _ => System.IO.Path.Combine(DataFolder.Xdg("XDG_STATE_HOME", ".local/state"), DataFolder.FolderName()),
        };

    public static string Cache => DataFolder.Override is not null
        ? System.IO.Path.Combine(DataFolder.Path, CacheName)
        : Application.Platform switch
        {
            RuntimePlatform.WindowsPlayer => System.IO.Path.Combine(DataFolder.DefaultPath, CacheName),
            RuntimePlatform.OSXPlayer => System.IO.Path.Combine(DataFolder.Home(), "Library", "Caches", DataFolder.FolderName()),
            _ => System.IO.Path.Combine(DataFolder.Xdg("XDG_CACHE_HOME", ".cache"), DataFolder.FolderName()),
        };
}
