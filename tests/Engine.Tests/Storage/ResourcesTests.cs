/*
 * Checks that Resources.LoadText finds a text by name, first among registered texts and then in
 * its folder, and gives null for names it cannot serve.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class ResourcesTests : EngineTestBase
{
    [Fact]
    public void Shipped_files_load_by_name_and_registered_texts_take_precedence()
    {
        var folder = Directory.CreateTempSubdirectory("resources").FullName;
        File.WriteAllText(Path.Combine(folder, "Settings.json"), "{\"a\":1}");
        Resources.Folder = folder;

        // The name is given without the file's .json extension.
        Assert.Equal("{\"a\":1}", Resources.LoadText("Settings"));
        Resources.Register("Settings", "{}");
        Assert.Equal("{}", Resources.LoadText("Settings"));
        Assert.Null(Resources.LoadText("Missing"));
    }

    /// <summary>
    /// One name climbs out by a parent step, the other is rooted; both give null, as a missing name
    /// does, and not an exception.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    public void Names_cannot_leave_the_resources_folder(string name) => Assert.Null(Resources.LoadText(name));
}
