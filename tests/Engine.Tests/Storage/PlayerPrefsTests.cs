/*
 * Checks that PlayerPrefs keeps typed values in a file and copes with a damaged one. Setters
 * change only memory and Save writes the file, so tests call Restart to drop the memory and make
 * the next getter load from disk. Each test has its own temporary data folder, which stays in
 * place across those restarts.
 */
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PlayerPrefsTests : EngineTestBase
{
    private readonly TempDataFolder folder;

    // The base constructor resets the engine, so the folder is made after it.
    public PlayerPrefsTests() => folder = new TempDataFolder();

    private string PrefsFile => Path.Combine(folder.Root, PlayerPrefs.FileName);

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    /// <summary>A new run of the program: the engine forgets everything, the folder stays.</summary>
    private void Restart()
    {
        // The override is set after the reset, so that the next load looks in this test's folder.
        EngineLoop.Reset();
        DataFolder.Override = folder.Root;
    }

    [Fact]
    public void Saved_values_survive_a_restart_with_their_types()
    {
        PlayerPrefs.SetInt("SessionCount", 3);
        PlayerPrefs.SetFloat("Volume", 0.1f);
        // Quotes and an accented letter must survive the file's escaping, as 0.1 must survive
        // being written as text.
        PlayerPrefs.SetString("LastSessionDate", "2024-05-01 \"é\"");
        PlayerPrefs.SetInt("Gone", 1);
        PlayerPrefs.DeleteKey("Gone");
        PlayerPrefs.Save();

        Restart();

        Assert.Equal(3, PlayerPrefs.GetInt("SessionCount"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("Volume"));
        Assert.Equal("2024-05-01 \"é\"", PlayerPrefs.GetString("LastSessionDate"));
        Assert.False(PlayerPrefs.HasKey("Gone"));
    }

    [Fact]
    public void Defaults_answer_for_missing_keys_and_for_values_of_another_type()
    {
        PlayerPrefs.SetString("Name", "x");

        Assert.Equal(7, PlayerPrefs.GetInt("Missing", 7));
        // A getter does not convert: the key exists but holds a string, so the caller's default
        // comes back.
        Assert.Equal(-1, PlayerPrefs.GetInt("Name", -1));
        Assert.Equal(2f, PlayerPrefs.GetFloat("Name", 2f));
        Assert.Equal("", PlayerPrefs.GetString("Missing"));
    }

    [Fact]
    public void Changes_without_save_are_lost_and_delete_all_empties_the_file()
    {
        PlayerPrefs.SetInt("Kept", 1);
        PlayerPrefs.Save();
        PlayerPrefs.SetInt("Unsaved", 2);

        Restart();
        Assert.True(PlayerPrefs.HasKey("Kept"));
        Assert.False(PlayerPrefs.HasKey("Unsaved"));

        // DeleteAll also needs a Save before the file changes.
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Restart();
        Assert.False(PlayerPrefs.HasKey("Kept"));
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        PlayerPrefs.SetInt("A", 1);
        PlayerPrefs.Save();
        // A leftover temporary file must neither block the next save nor remain after it.
        File.WriteAllText(PrefsFile + AtomicFile.TemporarySuffix, "left by a crash");

        PlayerPrefs.SetInt("B", 2);
        PlayerPrefs.Save();

        Assert.Equal([PlayerPrefs.FileName], Directory.GetFiles(folder.Root).Select(Path.GetFileName));
        Restart();
        Assert.Equal(1, PlayerPrefs.GetInt("A"));
        Assert.Equal(2, PlayerPrefs.GetInt("B"));
    }

    /// <summary>
    /// Each case gives the file's text and what must be left of entry B. A text cut short keeps the
    /// entries completed before the cut. An entry with a wrong, missing, doubled or unknown type, a
    /// number beyond int or half a surrogate pair is dropped alone, and B after it is still read. A
    /// root that is not an object keeps nothing.
    /// </summary>
    [Theory]
    [InlineData("{\"A\":{\"int\":1", "")]
    [InlineData("[1]", "")]
    [InlineData("{\"A\":{\"int\":\"one\"},\"B\":{\"int\":2}}", "B=2")]
    [InlineData("{\"A\":{\"bool\":true},\"B\":{\"string\":\"x\"}}", "B=x")]
    [InlineData("{\"A\":{},\"B\":{\"float\":0.5}}", "B=0.5")]
    [InlineData("{\"A\":{\"int\":1,\"float\":2},\"B\":{\"int\":2}}", "B=2")]
    [InlineData("{\"A\":{\"string\":\"\\ud800\"},\"B\":{\"int\":2}}", "B=2")]
    [InlineData("{\"A\":{\"int\":99999999999},\"B\":{\"int\":2}}", "B=2")]
    [InlineData("{\"B\":{\"int\":2},\"A\":{\"int\":1", "B=2")]
    [InlineData("{\"B\":{\"string\":\"x\"},\"A", "B=x")]
    [InlineData("{\"B\":{\"int\":2}}trailing", "B=2")]
    public void A_damaged_file_keeps_its_readable_entries_and_is_set_aside_with_a_warning(string contents, string kept)
    {
        Directory.CreateDirectory(folder.Root);
        File.WriteAllText(PrefsFile, contents);
        using var log = new LogCapture();

        // This first read loads the file, which is when the warning is logged; A is unreadable in
        // each case, so the default answers.
        Assert.Equal(5, PlayerPrefs.GetInt("A", 5));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("PlayerPrefs file is damaged (", line.Text);
        Assert.Equal(kept, string.Join(",", new[] { "B" }.Where(PlayerPrefs.HasKey).Select(k => $"{k}={Describe(k)}")));
        // The damaged text is kept unchanged under another name, so saving the surviving entries
        // cannot destroy it.
        var aside = Assert.Single(Directory.GetFiles(folder.Root, "PlayerPrefs.damaged-*.json"));
        Assert.Equal(contents, File.ReadAllText(aside));

        // After the save the main file holds only what was readable, so the restart must find the
        // same B and no A.
        PlayerPrefs.Save();
        Restart();
        Assert.Equal(kept, string.Join(",", new[] { "B" }.Where(PlayerPrefs.HasKey).Select(k => $"{k}={Describe(k)}")));
        Assert.False(PlayerPrefs.HasKey("A"));
    }

    /// <summary>
    /// Finds an entry's type by trying string, then int, then float, relying on getters to return
    /// the default for another type. For a float of 0.5 the string is empty and the int is
    /// int.MinValue, so it ends as "0.5". The invariant culture keeps the point whatever the
    /// machine's language.
    /// </summary>
    private static string Describe(string key) =>
        PlayerPrefs.GetString(key, "") is { Length: > 0 } text ? text
        : PlayerPrefs.GetInt(key, int.MinValue) is var i and not int.MinValue ? i.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : PlayerPrefs.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
