/*
 * Pins down the store's contract: defaults on first start, the JSON form, file naming, recovery
 * from damage, atomic replacement, and the whole-store save, load and clear. Tests act through
 * SaveGameData and then compare three things: the unscrambled file text, the live record in
 * Model.Data, and the captured log. Single-key calls work on a ref variable and leave the model
 * alone, while whole-store calls go through the registered model.
 */
using Engine.Core;
using Engine.Json;
using Engine.Storage;
using Quorel.SaveData;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Core;

public sealed class SaveDataTests : SaveDataTestBase
{
    [Fact]
    public void First_start_writes_every_key_with_its_default_and_hands_the_model_the_defaults()
    {
        using var log = new LogCapture();

        SaveGameData.LoadAllData();

        var keys = Enum.GetValues<eData>().Where(k => k != eData.None).ToArray();
        // Adding a key changes this count and the one in the clear test. The next check also
        // demands that DataField declares its fields under the same names and in the same order as
        // the enum values.
        Assert.Equal(39, keys.Length);
        Assert.Equal(keys.Select(k => k.ToString()), typeof(DataField).GetFields().Select(f => f.Name));
        Assert.Equal(keys.Select(k => FileNameFor(k, DeviceA)).Order(), DatFiles());
        // A missing file is a normal first start, so nothing is logged for it.
        Assert.Empty(log.Lines);
        Assert.Equal(1, Model.LoadedCount);
        Assert.Equal(JsonUtility.ToJson(new DataField()), JsonUtility.ToJson(Model.Data));
        var d = Model.Data;
        // These defaults differ from the type's zero value, so a field that lost its initial value
        // would show up here.
        Assert.Equal((true, true, 1f, 1, 1, -1, 1L, 1L, -1f), (d.GDPR, d.Vibrate, d.MasterVolume, d.CurrentLevel, d.LevelUnlocked, d.TrySkinSelectedID, d.DayLogin, d.TimeSpin, d.CountDownTimeSpin));
        Assert.Equal([0], d.ListLevelUnlockID);
        Assert.Equal([0], d.ListSkinUnlockedID);
        Assert.Empty(d.DictGameModePlayInfoData);
        Assert.Equal("{\"value\":true}", StoredText(eData.GDPR));
        Assert.Equal("{\"value\":-1}", StoredText(eData.CountDownTimeSpin));
        Assert.Equal("{\"value\":[0]}", StoredText(eData.ListLevelUnlockID));
        Assert.Equal("{\"value\":{\"list\":[]}}", StoredText(eData.DictLevelPlayInfoData));
    }

    [Fact]
    public void A_saved_value_loads_back_and_its_bytes_are_scrambled_not_plain_text()
    {
        SaveGameData.SaveData(eData.Coin, 250);

        var bytes = File.ReadAllBytes(PathFor(eData.Coin));
        // Guards against a store that writes plain text; the next check then proves that the
        // scrambled bytes still hold the expected JSON.
        Assert.NotEqual("{\"value\":250}"u8.ToArray(), bytes);
        Assert.Equal("{\"value\":250}", StoredText(eData.Coin));
        var coin = 0;
        SaveGameData.LoadData(eData.Coin, ref coin);
        Assert.Equal(250, coin);
    }

    [Fact]
    public void Records_lists_and_tables_round_trip_in_their_documented_json_form()
    {
        // The table's enum key is stored as its number, here 4, so renumbering GameModeName would
        // detach existing saves from their modes.
        var modes = new Dict<GameModeName, GameModePlayInfoData> { { GameModeName.guess_voice, new GameModePlayInfoData { timesPlay = 3 } } };
        var skins = new List<SkinAdsProgress> { new(4, 2) };
        SaveGameData.SaveData(eData.DictGameModePlayInfoData, modes);
        SaveGameData.SaveData(eData.ListSkinAdsID, skins);

        Assert.Equal("{\"value\":{\"list\":[{\"key\":4,\"value\":{\"timesPlay\":3}}]}}", StoredText(eData.DictGameModePlayInfoData));
        Assert.Equal("{\"value\":[{\"id\":4,\"currentProgress\":2}]}", StoredText(eData.ListSkinAdsID));
        var loadedModes = new Dict<GameModeName, GameModePlayInfoData>();
        var loadedSkins = new List<SkinAdsProgress>();
        SaveGameData.LoadData(eData.DictGameModePlayInfoData, ref loadedModes);
        SaveGameData.LoadData(eData.ListSkinAdsID, ref loadedSkins);
        Assert.Equal(3, loadedModes[GameModeName.guess_voice].timesPlay);
        Assert.Equal((4, 2), (loadedSkins[0].id, loadedSkins[0].currentProgress));
    }

    [Fact]
    public void File_names_are_the_same_on_every_run_of_a_device_and_differ_on_another_device()
    {
        SaveGameData.SaveData(eData.Coin, 250);
        var first = DatFiles();
        // Digits alone make up the name, since it is built from the decimal values of the
        // scrambled bytes.
        Assert.Matches("^[0-9]+\\.dat$", Assert.Single(first));

        // Imitates a second run on the same device; the folder override and identifier are set
        // again so that the save of 260 must land in the same file.
        EngineLoop.Reset();
        DataFolder.Override = Folder;
        UseDevice(DeviceA);
        SaveGameData.SaveData(eData.Coin, 260);
        Assert.Equal(first, DatFiles());

        UseDevice(DeviceB);
        var coin = 0;
        using var log = new LogCapture();
        // Loading a key that has no file writes the caller's current value, which is why a second
        // file appears below without any save and without a log line.
        SaveGameData.LoadData(eData.Coin, ref coin);

        Assert.Equal(0, coin);
        Assert.Empty(log.Lines);
        Assert.Equal(new[] { FileNameFor(eData.Coin, DeviceA), FileNameFor(eData.Coin, DeviceB) }.Order(), DatFiles());
        Assert.NotEqual(FileNameFor(eData.Coin, DeviceA), FileNameFor(eData.Coin, DeviceB));
    }

    [Fact]
    public void A_cut_file_is_logged_rewritten_with_the_default_and_the_game_goes_on()
    {
        SaveGameData.LoadAllData();
        SaveGameData.SaveData(eData.Coin, 250);
        SaveGameData.SaveData(eData.Diamond, 9);
        var path = PathFor(eData.Coin);
        // Six bytes leave {"valu after unscrambling, which is not valid JSON.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..6]);
        using var log = new LogCapture();

        SaveGameData.LoadAllData();

        Assert.Equal(0, Model.Data.Coin);
        // Damage to one key must not cost the player the others.
        Assert.Equal(9, Model.Data.Diamond);
        Assert.Equal("{\"value\":0}", StoredText(eData.Coin));
        // A damaged value gives exactly two lines: the bare key name at Log level, then an error
        // that starts with the key and goes on with some detail.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal((LogLevel.Log, "Coin"), log.Lines[0]);
        Assert.Equal(LogLevel.Error, log.Lines[1].Level);
        Assert.StartsWith("Coin : ", log.Lines[1].Text);
        Assert.True(log.Lines[1].Text.Length > "Coin : ".Length);
    }

    [Fact]
    public void Text_scrambled_with_another_identifier_under_the_same_name_counts_as_damaged()
    {
        // Identifiers that share their first four bytes give the four-letter key "Coin" the same file name.
        const string sameStartAsA = "a1b2ffffffffffffffffffffffffffff";
        // The name "Coin" uses four key bytes, but the content runs past them: the fifth character
        // decodes as i instead of l, so the text no longer parses as a value.
        SaveGameData.SaveData(eData.Coin, 250);
        UseDevice(sameStartAsA);
        Assert.Equal(FileNameFor(eData.Coin, DeviceA), FileNameFor(eData.Coin, sameStartAsA));
        using var log = new LogCapture();

        // A value other than 0 shows that the fallback is what the caller passed in by ref, not
        // the type's default; the same 5 is written to the file.
        var coin = 5;
        SaveGameData.LoadData(eData.Coin, ref coin);

        Assert.Equal(5, coin);
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal((LogLevel.Log, "Coin"), log.Lines[0]);
        Assert.StartsWith("Coin : ", log.Lines[1].Text);
        Assert.Equal("{\"value\":5}", StoredText(eData.Coin, sameStartAsA));
    }

    [Fact]
    public void A_save_replaces_the_file_through_a_temporary_file_so_an_interrupted_save_leaves_the_old_value()
    {
        SaveGameData.SaveData(eData.Coin, 250);
        var path = PathFor(eData.Coin);
        // What a crash in the middle of the next save leaves behind: a cut temporary file beside the intact one.
        File.WriteAllBytes(path + AtomicFile.TemporarySuffix, File.ReadAllBytes(path)[..4]);

        // The leftover must not be picked up in place of the intact file.
        var coin = 0;
        SaveGameData.LoadData(eData.Coin, ref coin);
        Assert.Equal(250, coin);

        SaveGameData.SaveData(eData.Coin, 300);
        Assert.Equal("{\"value\":300}", StoredText(eData.Coin));
        // The next save has to reuse or replace the leftover, so that one file remains in the
        // folder.
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_is_logged_and_leaves_no_temporary_file()
    {
        // A folder where the file should be makes the final rename fail.
        Directory.CreateDirectory(PathFor(eData.Coin));
        using var log = new LogCapture();

        // The failure is reported through the log rather than thrown, so a caller cannot tell from
        // this call that nothing was stored.
        SaveGameData.SaveData(eData.Coin, 70);

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Coin : ", line.Text);
        Assert.False(File.Exists(PathFor(eData.Coin) + AtomicFile.TemporarySuffix));
    }

    [Fact]
    public void Save_all_writes_the_live_record_and_load_all_reads_it_into_a_fresh_one()
    {
        SaveGameData.LoadAllData();
        // Kept to compare with the record that the second load builds; it must be changed in place
        // because SaveAllData reads the model's live record.
        var before = Model.Data;
        before.Coin = 120;
        before.MusicVolume = 0.35f;
        before.DayLogin = 638_500_000_000_000_000;
        before.ListCharacterBeatHorrorUnlockedID = [7, 2];
        before.DictLevelPlayInfoData.Add(3, new LevelPlayInfoData { levelId = 3, playCount = 4, score = 99 });
        SaveGameData.SaveAllData();

        SaveGameData.LoadAllData();

        Assert.Equal("{\"value\":120}", StoredText(eData.Coin));
        Assert.Equal("{\"value\":0}", StoredText(eData.Diamond));
        // The float is written in its short form, 0.35, not with the extra digits that widening it
        // to a double would bring.
        Assert.Equal("{\"value\":0.35}", StoredText(eData.MusicVolume));
        Assert.Equal("{\"value\":638500000000000000}", StoredText(eData.DayLogin));
        Assert.Equal("{\"value\":[7,2]}", StoredText(eData.ListCharacterBeatHorrorUnlockedID));
        // The load must replace the record, or equal contents would prove nothing about the files.
        Assert.NotSame(before, Model.Data);
        Assert.Equal(JsonUtility.ToJson(before), JsonUtility.ToJson(Model.Data));
        // Counts the two loads; SaveAllData does not notify the model.
        Assert.Equal(2, Model.LoadedCount);
    }

    [Fact]
    public void Clear_data_deletes_the_stored_values_and_rewrites_all_defaults()
    {
        SaveGameData.LoadAllData();
        SaveGameData.SaveData(eData.Coin, 250);
        // A .dat file that belongs to no key is deleted too, while other extensions and subfolders
        // are left alone.
        var stray = Path.Combine(Folder, "123.dat");
        File.WriteAllText(stray, "old");
        File.WriteAllText(Path.Combine(Folder, "keep.json"), "{}");
        Directory.CreateDirectory(Path.Combine(Folder, "sub"));
        File.WriteAllText(Path.Combine(Folder, "sub", "nested.dat"), "x");
        var before = Model.Data;

        SaveGameData.ClearData();

        Assert.False(File.Exists(stray));
        Assert.True(File.Exists(Path.Combine(Folder, "keep.json")));
        Assert.True(File.Exists(Path.Combine(Folder, "sub", "nested.dat")));
        Assert.Equal(39, DatFiles().Length);
        Assert.Equal("{\"value\":0}", StoredText(eData.Coin));
        Assert.NotSame(before, Model.Data);
        Assert.Equal(JsonUtility.ToJson(new DataField()), JsonUtility.ToJson(Model.Data));
        // The count stays at 1 from the load above: clearing installs a new record without calling
        // OnAllDataLoaded.
        Assert.Equal(1, Model.LoadedCount);
    }

    [Fact]
    public void Whole_store_operations_need_a_registered_model()
    {
        // The check for a model has to come before any file access, which the missing folder
        // confirms.
        SaveGameData.Model = null;

        Assert.Throws<InvalidOperationException>(SaveGameData.LoadAllData);
        Assert.False(Directory.Exists(Folder));
    }
}
