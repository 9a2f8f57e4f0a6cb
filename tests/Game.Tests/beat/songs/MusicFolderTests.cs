/*
 * Checks how the folder for recordings is picked from an environment variable, a user-dirs.dirs
 * file or the data folder. Each test goes through the Resolve helper, which writes the config file
 * when given one and hands MusicFolder.Resolve a fake environment and home, so the machine's own
 * settings play no part. The home is a fresh temporary path per test, removed in Dispose.
 */
using JinglooBeat;

namespace Game.Tests.Beat.Songs;

/// <summary>Where recordings go: the desktop's music folder on Linux, read the standard way, else the data folder's Songs.</summary>
public sealed class MusicFolderTests : IDisposable
{
    private const string Data = "/data/JinglooBeat";
    private readonly string home = Path.Combine(Path.GetTempPath(), "jingloo-home-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(home))
            Directory.Delete(home, recursive: true);
    }

    private string Resolve(bool linux, string? variable = null, string? userDirs = null, string? configHome = null)
    {
        if (userDirs is not null)
        {
            var config = configHome ?? Path.Combine(home, ".config");
            Directory.CreateDirectory(config);
            File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        }
        // Names other than these two answer null, as an unset variable would.
        return MusicFolder.Resolve(Data, linux, name => name switch
        {
            MusicFolder.Variable => variable,
            "XDG_CONFIG_HOME" => configHome,
            _ => null,
        }, home);
    }

    [Fact]
    public void The_environment_comes_first_then_user_dirs_then_the_data_folder()
    {
        Assert.Equal("/mnt/music", Resolve(true, variable: "/mnt/music", userDirs: "XDG_MUSIC_DIR=\"$HOME/Musik\"\n"));
        Assert.Equal(Path.Combine(home, "Musik"), Resolve(true, userDirs: "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_MUSIC_DIR=\"$HOME/Musik\"\n"));
        // Resolve without userDirs leaves an earlier file in place, so it must go before the
        // fallback can be seen.
        File.Delete(Path.Combine(home, ".config", "user-dirs.dirs"));
        Assert.Equal(Path.Combine(Data, "Songs"), Resolve(true));
    }

    [Fact]
    public void A_configuration_folder_of_its_own_is_read()
    {
        var config = Path.Combine(home, "elsewhere");
        Assert.Equal("/srv/tunes", Resolve(true, userDirs: "XDG_MUSIC_DIR=\"/srv/tunes\"\n", configHome: config));
    }

    /// <summary>
    /// An entry that is the home folder itself, with or without the slash, counts as switched off;
    /// a relative path is refused too.
    /// </summary>
    [Theory]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/\"")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME\"")]
    [InlineData("XDG_MUSIC_DIR=\"relative/music\"")]
    public void A_music_folder_switched_off_or_not_absolute_falls_back(string line) =>
        Assert.Equal(Path.Combine(Data, "Songs"), Resolve(true, userDirs: line + "\n"));

    [Fact]
    public void Other_systems_use_the_data_folder() =>
        Assert.Equal(Path.Combine(Data, "Songs"), Resolve(false, variable: "/mnt/music"));
}
