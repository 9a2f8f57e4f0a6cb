/*
 * Checks where DataFolder keeps its files: at the override, or else at a default built from the
 * platform, the product name and XDG_DATA_HOME.
 */
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests : EngineTestBase
{
    [Fact]
    public void The_override_is_used_and_created_on_first_use()
    {
        using var folder = new TempDataFolder();
        // TempDataFolder only sets the override and creates nothing, so the directory found below
        // must come from reading Path.
        Assert.False(Directory.Exists(folder.Root));

        Assert.Equal(folder.Root, DataFolder.Path);
        Assert.True(Directory.Exists(folder.Root));
    }

    [Fact]
    public void Without_an_override_the_folder_is_named_after_the_product_under_the_user_data_folder()
    {
        // Environment variables belong to the whole process, so the old value is put back in the
        // finally block even when an assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var xdg = Path.Combine(Path.GetTempPath(), "xdg-" + Guid.NewGuid().ToString("N"));
        try
        {
            Application.Platform = RuntimePlatform.LinuxPlayer;
            Application.ProductName = "Jingloo Beat";
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            // The space in the product name is dropped from the folder name.
            Assert.Equal(Path.Combine(xdg, "JinglooBeat"), DataFolder.DefaultPath);

            // A relative value must be passed over in favour of .local/share under the home
            // folder.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "JinglooBeat"), DataFolder.DefaultPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
