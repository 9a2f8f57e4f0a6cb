/*
 * Checks how the whole-store load treats stored text that parses but carries no usable value, and
 * a folder that holds another identity's saves. Store bypasses SaveGameData and writes chosen text
 * to a key's file, scrambled with the same identifier the load will use, so the load can read it
 * back. Log captures open after the setup, so they hold lines of the load under test alone.
 */
using System.Text;
using Engine.Core;
using Quorel.SaveData;

namespace Game.Tests.Core;

/// <summary>Stored values that parse but hold no value, and saves made under another device identity.</summary>
public sealed class SaveDataDamageTests : SaveDataTestBase
{
    private void Store(eData key, string text, string device = DeviceA) =>
        File.WriteAllBytes(PathFor(key, device), Scramble(Encoding.UTF8.GetBytes(text), device));

    /// <summary>
    /// An empty object, a null member and a bare array all end as the key's default: an empty list,
    /// an empty table or 0. For Coin, {} is rewritten as {"value":0}.
    /// </summary>
    [Theory]
    [InlineData(eData.ListCharacterBeatUnlockedID, "{}", "{\"value\":[]}")]
    [InlineData(eData.ListCharacterBeatUnlockedID, "{\"value\":null}", "{\"value\":[]}")]
    [InlineData(eData.ListCharacterBeatUnlockedID, "[]", "{\"value\":[]}")]
    [InlineData(eData.DictGameModePlayInfoData, "{}", "{\"value\":{\"list\":[]}}")]
    [InlineData(eData.DictLevelPlayInfoData, "{\"value\":null}", "{\"value\":{\"list\":[]}}")]
    [InlineData(eData.Coin, "{}", "{\"value\":0}")]
    public void A_stored_value_that_holds_no_value_is_logged_and_its_default_written_back(eData key, string stored, string rewritten)
    {
        // Creates the folder and a file for each key, so that the value replaced next is the one
        // thing wrong in the second load.
        SaveGameData.LoadAllData();
        Store(key, stored);
        using var log = new LogCapture();

        SaveGameData.LoadAllData();

        Assert.Equal(rewritten, StoredText(key));
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith(key + " : ", error.Text);
        Assert.NotNull(Model.Data.ListCharacterBeatUnlockedID);
        Assert.NotNull(Model.Data.DictGameModePlayInfoData);
        Assert.NotNull(Model.Data.DictLevelPlayInfoData);
    }

    [Fact]
    public void Saves_of_another_identity_and_none_of_this_one_give_one_warning_and_a_fresh_start()
    {
        SaveGameData.SaveData(eData.Coin, 250);
        SaveGameData.SaveData(eData.Diamond, 9);
        // File names derive from the identifier, so under DeviceB neither of the two saved files
        // matches a key; they are counted in the warning and Coin stays 0.
        UseDevice(DeviceB);
        using var log = new LogCapture();

        SaveGameData.LoadAllData();

        Assert.Equal(0, Model.Data.Coin);
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal($"The data folder {Folder} holds 2 saved values of another account or machine; they cannot be read here, so this one starts fresh", warning.Text);

        // The fresh start stored this identity's defaults: the next start is quiet.
        using var next = new LogCapture();
        SaveGameData.LoadAllData();
        Assert.DoesNotContain(next.Lines, l => l.Level == LogLevel.Warning);
    }
}
