/*
 * Checks the order in which UserFolder picks a place for music and pictures. The private Resolve
 * helper passes in the environment, home and system folder as arguments, so the real machine's
 * settings have no effect. The last test instead calls the version without arguments, under a
 * temporary data folder.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// Where recordings and screenshots go: the desktop's folder on Linux, read the standard way, the system's on Windows
/// and macOS, else (and for a run with its own data folder) the data folder's fallback.
/// </summary>
public sealed class UserFolderTests : EngineTestBase
{
    private const string Data = "/data/JinglooBeat";
    private readonly string home = Path.Combine(Path.GetTempPath(), "jingloo-home-tests", Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        // Only tests that write a user-dirs file create this folder, and deleting a missing
        // directory would throw.
        if (Directory.Exists(home))
            Directory.Delete(home, recursive: true);
        base.Dispose();
    }

    private string Resolve(bool linux, string? variable = null, string? userDirs = null, string? configHome = null, UserFolder? kind = null,
        string system = "")
    {
        // A parameter default must be a compile-time constant, so null stands for Music.
        kind ??= UserFolder.Music;
        // A file written by one call stays for later calls in the same test, even when they pass
        // no userDirs.
        if (userDirs is not null)
        {
            var config = configHome ?? Path.Combine(home, ".config");
            Directory.CreateDirectory(config);
            File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        }
        // Only the kind's own variable and XDG_CONFIG_HOME can have a value, and only the kind's
        // own system folder is answered, so asking for the wrong one shows up as a fallback.
        return kind.Resolve(Data, linux, name => name == kind.Variable ? variable : name == "XDG_CONFIG_HOME" ? configHome : null, home,
            folder => folder == kind.SystemFolder ? system : "");
    }

    [Fact]
    public void The_environment_comes_first_then_user_dirs_then_the_data_folder()
    {
        Assert.Equal("/mnt/music", Resolve(true, variable: "/mnt/music", userDirs: "XDG_MUSIC_DIR=\"$HOME/Musik\"\n"));
        // Comments and entries for other folders are skipped, and $HOME becomes the home passed
        // in.
        Assert.Equal(Path.Combine(home, "Musik"), Resolve(true, userDirs: "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_MUSIC_DIR=\"$HOME/Musik\"\n"));
        Assert.Equal(Path.Combine(home, "Bilder"), Resolve(true, userDirs: "XDG_MUSIC_DIR=\"$HOME/Musik\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", kind: UserFolder.Pictures));
        // Without this the file from the calls above would still answer, and the fallback would
        // not be reached.
        File.Delete(Path.Combine(home, ".config", "user-dirs.dirs"));
        Assert.Equal(Path.Combine(Data, "Songs"), Resolve(true));
        Assert.Equal(Path.Combine(Data, "Screenshots"), Resolve(true, kind: UserFolder.Pictures));
    }

    [Fact]
    public void A_configuration_folder_of_its_own_is_read()
    {
        var config = Path.Combine(home, "elsewhere");
        Assert.Equal("/srv/tunes", Resolve(true, userDirs: "XDG_MUSIC_DIR=\"/srv/tunes\"\n", configHome: config));
    }

    /// <summary>
    /// By the xdg-user-dirs convention, an entry that points at the home folder itself means the
    /// folder is switched off.
    /// </summary>
    [Theory]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/\"")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME\"")]
    [InlineData("XDG_MUSIC_DIR=\"relative/music\"")]
    public void A_music_folder_switched_off_or_not_absolute_falls_back(string line) =>
        Assert.Equal(Path.Combine(Data, "Songs"), Resolve(true, userDirs: line + "\n"));

    [Fact]
    public void Other_systems_use_their_own_folder_and_ignore_the_xdg_variables()
    {
        Assert.Equal("/Users/ana/Music", Resolve(false, variable: "/mnt/music", system: "/Users/ana/Music"));
        Assert.Equal("/Users/ana/Pictures", Resolve(false, kind: UserFolder.Pictures, system: "/Users/ana/Pictures"));
        // With no system folder to use, the fallback is the data folder, still not the variable.
        Assert.Equal(Path.Combine(Data, "Songs"), Resolve(false, variable: "/mnt/music"));
    }

    [Fact]
    public void A_run_with_its_own_data_folder_keeps_them_there()
    {
        using var folder = new TempDataFolder();
        // The temporary data folder outranks whatever the machine's own environment and desktop
        // say.
        Assert.Equal(Path.Combine(folder.Root, "Songs"), UserFolder.Music.Resolve());
        Assert.Equal(Path.Combine(folder.Root, "Screenshots"), UserFolder.Pictures.Resolve());
        Assert.Equal(Path.Combine(folder.Root, "Logs"), AppFolders.Logs);
        Assert.Equal(Path.Combine(folder.Root, "Cache"), AppFolders.Cache);
    }
}
