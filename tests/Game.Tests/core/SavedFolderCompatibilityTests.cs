/*
 * Guards players' existing saves: a complete folder in the stored format must load without a log
 * line, equal the expected record, and save back to identical bytes. The table gives each key's
 * file name and scrambled content, and Written gives the same values as a record, so the two must
 * be changed together. Because names and contents are both compared, the test fails on a change to
 * a key's name, the scrambling, the JSON layout or an enum number used as a table key. Such a
 * failure means that existing saves would be lost or rewritten, so the rows should not simply be
 * regenerated to match.
 */
using Engine.Core;
using Engine.Json;
using Quorel.SaveData;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Core;

/// <summary>A data folder as the store wrote it before the keys were declared in one table, byte for byte.</summary>
public sealed class SavedFolderCompatibilityTests : SaveDataTestBase
{
    /// <summary>File name and scrambled content of every key, written with <see cref="SaveDataTestBase.DeviceA"/>.</summary>
    private static readonly (string File, string Base64)[] WrittenFolder =
    [
        ("3988166523124208111.dat", "GhMUUw9GARZfQRRDVUo="), // FirstOpen: {"value":true}
        ("39881665239988528.dat", "GhMUUw9GARZfQRRDVUo="), // FirstPlay: {"value":true}
        ("518022877.dat", "GhMUUw9GARZfQRRDVUo="), // Rated: {"value":true}
        ("518415932186378022.dat", "GhMUUw9GARZfQRRDVUo="), // RemoveAds: {"value":true}
        ("381175096.dat", "GhMUUw9GARZfUwdaQ1JM"), // GDPR: {"value":false}
        ("38117509648911167081.dat", "GhMUUw9GARZfQRRDVUo="), // GDPRShowed: {"value":true}
        ("4468228734958.dat", "GhMUUw9GARZfQRRDVUo="), // MuteAll: {"value":true}
        ("446817910.dat", "GhMUUw9GARZfUwdaQ1JM"), // Music: {"value":false}
        ("50942392711760.dat", "GhMUUw9GARZfUwdaQ1JM"), // SoundFX: {"value":false}
        ("55880642711.dat", "GhMUUw9GARZfUwdaQ1JM"), // Vibrate: {"value":false}
        ("4480177066550919641183.dat", "GhMUUw9GARZfBUgEBUo="), // MasterVolume: {"value":0.25}
        ("446817910101118816883.dat", "GhMUUw9GARZfBUgDTQ=="), // MusicVolume: {"value":0.5}
        ("50942392711760981089199185.dat", "GhMUUw9GARZfBUgBBUo="), // SoundFXVolume: {"value":0.75}
        ("34941192.dat", "GhMUUw9GARZfBFQFBEo="), // Coin: {"value":1234}
        ("378839512930.dat", "GhMUUw9GARZfAFBL"), // Diamond: {"value":56}
        ("55881701265291191064866.dat", "GhMUUw9GARZfAhs="), // VictoryCount: {"value":7}
        ("459417873292179017.dat", "GhMUUw9GARZfBhs="), // LoseCount: {"value":3}
        ("3468166469316120067390.dat", "GhMUUw9GARZfABs="), // CurrentLevel: {"value":5}
        ("458420871510210881086138384.dat", "GhMUUw9GARZfAxs="), // LevelUnlocked: {"value":6}
        ("4588177047861881996890958490113118.dat", "GhMUUw9GARZfblYaARsDZU8="), // ListLevelUnlockID: {"value":[0,1,2]}
        ("3788170478618819101108773126959493125822185.dat", "GhMUUw9GARZfTkRaWURFGghiSENfB0xBDFYbR04HVUUEE1hJQV8BQgBZL1ISDQMUEElfAE0hWhZYEBVfDEobRghSFl0RSidbEFsSFAoHHRpeVkAEdw1ADUJGDVUURF1VAFUhXRZdEBZfBUoUQlJHUURccA5BDEFBDFQbR0sNUEAiXhdcFxFeBEkXFFNAW1BBcVZGD0BAD1MaRkQGVxRcElsIUk8ebhlJ"), // DictLevelPlayInfoData: {"value":{"list":[{"key":2,"value":{"levelId":2,"playCount":4,"victoryCount":0,"loseCount":0,"deadCount":0,"reviveCount":0,"skipCount":0,"replayCount":0,"score":90}}]}}
        ("378817036829814090283969180651238785141123652.dat", "GhMUUw9GARZfTkRaWURFGghiSENfB0xBDFAbR04HVUUEE1hJQUcNWQBGNlpRThMCAUROPEkf"), // DictGameModePlayInfoData: {"value":{"list":[{"key":4,"value":{"timesPlay":3}}]}}
        ("509011924886881665382121115.dat", "GhMUUw9GARZfBxs="), // SkinSelectedID: {"value":2}
        ("5367279789010103089385688285113118.dat", "GhMUUw9GARZfBhs="), // TrySkinSelectedID: {"value":3}
        ("45801770488813905480108383678492123125.dat", "GhMUUw9GARZfBBs="), // LastSkinSelectedID: {"value":1}
        ("45881770488813904891108983928492123125.dat", "GhMUUw9GARZfblYaAmpM"), // ListSkinUnlockedID: {"value":[0,2]}
        ("4588177048881390368121127116.dat", "GhMUUw9GARZfbh0UWVMTAgYVEQJBEEcGWBBnF1cBS1USQkAIUU45SQ=="), // ListSkinAdsID: {"value":[{"id":4,"currentProgress":2}]}
        ("37802712612841390.dat", "GhMUUw9GARZfA1UOAAcBCAIJA1EEUgVTBlQHGA=="), // DayLogin: {"value":638000000000000000}
        ("378027118290877558017876683.dat", "GhMUUw9GARZfBxs="), // DayDailyReward: {"value":2}
        ("506936423114108398053708989.dat", "GhMUUw9GARZfAVMYBUo="), // StartAngleSpin: {"value":45.5}
        ("34801297199010.dat", "GhMUUw9GARZfQRRDVUo="), // CanSpin: {"value":true}
        ("5388158748671390.dat", "GhMUUw9GARZfA1UOAQcBCAIJA1EEUgVTBlQHGA=="), // TimeSpin: {"value":638100000000000000}
        ("349423922311911671197159185100658192.dat", "GhMUUw9GARZfBFQYBUo="), // CountDownTimeSpin: {"value":12.5}
        ("4588177042875595129153708989.dat", "GhMUUw9GARZfblMaBmpM"), // ListIdSkinSpin: {"value":[5,6]}
        ("49671385178623715494158810294827693757434651671688161161077877.dat", "GhMUUw9GARZfARs="), // ProgressSkinVictoryCurrentCount: {"value":4}
        ("45881770428755951291489583679474751056514831680166932942272108873485.dat", "GhMUUw9GARZfblFrTQ=="), // ListIdSkinVictoryProgressDisplayed: {"value":[7]}
        ("3468166469316120491167818084.dat", "GhMUUw9GARZfBxs="), // CurrentLanguage: {"value":2}
        ("45881770329157048618836611784897010893139119468245115.dat", "GhMUUw9GARZfblcaA2pM"), // ListCharacterBeatUnlockedID: {"value":[1,3]}
        ("4588177032915704861883661178489701139219701371548888868339312137.dat", "GhMUUw9GARZfblRrTQ=="), // ListCharacterBeatHorrorUnlockedID: {"value":[2]}
    ];

    /// <summary>
    /// Runs the trip in one order: write the rows, load, compare the record, save, compare the
    /// files. Saving after the load makes the second half depend on the first, since what is saved
    /// is the record just read. For Coin, 34941192.dat loads as 1234 and must be written again
    /// under that name with the same bytes.
    /// </summary>
    [Fact]
    public void A_folder_written_earlier_loads_every_value_and_saves_back_to_the_same_bytes()
    {
        // The base class chooses the folder path but does not create it, and WriteAllBytes fails
        // when the directory is missing.
        Directory.CreateDirectory(Folder);
        // Names are taken from the table rather than from FileNameFor, so the store has to find
        // them by its own calculation.
        foreach (var (file, base64) in WrittenFolder)
            File.WriteAllBytes(Path.Combine(Folder, file), Convert.FromBase64String(base64));
        using var log = new LogCapture();

        // Runs under DeviceA, set by the base constructor; the rows were scrambled with that
        // identifier and would not be found under another.
        SaveGameData.LoadAllData();

        // A damaged value would log its key and an error and then fall back to its default, so an
        // empty log shows that no row took that path.
        Assert.Empty(log.Lines);
        // Comparing the JSON of both records covers the lists, tables and nested entries in one
        // step, without needing equality on those types.
        Assert.Equal(JsonUtility.ToJson(Written()), JsonUtility.ToJson(Model.Data));
        // Rewrites the files from the loaded record, so the comparison below tests the writer and
        // not merely the files put there above.
        SaveGameData.SaveAllData();
        // Both sides are sorted the same way, so this compares the set of names: a missing file or
        // an additional one fails, including the file of a key newly added without a row.
        Assert.Equal(WrittenFolder.Select(f => f.File).Order(), DatFiles());
        // Compared as Base64 so that a failure shows text that can be matched against the table
        // row. Float format, member order and zero counters all count here, not just the values.
        foreach (var (file, base64) in WrittenFolder)
            Assert.Equal(base64, Convert.ToBase64String(File.ReadAllBytes(Path.Combine(Folder, file))));
    }

    /// <summary>
    /// Many of these values differ from the defaults, such as GDPR false against true,
    /// LevelUnlocked 6 against 1 and CountDownTimeSpin 12.5 against -1, so a key that was skipped
    /// on load would show. Counters left out of the level entry stay 0, as in its row. The
    /// fractions, such as 0.25 and 45.5, are exact in binary, so no rounding blurs the comparison.
    /// </summary>
    private static DataField Written() => new()
    {
        FirstOpen = true,
        FirstPlay = true,
        Rated = true,
        RemoveAds = true,
        GDPR = false,
        GDPRShowed = true,
        MuteAll = true,
        Music = false,
        SoundFX = false,
        Vibrate = false,
        MasterVolume = 0.25f,
        MusicVolume = 0.5f,
        SoundFXVolume = 0.75f,
        Coin = 1234,
        Diamond = 56,
        VictoryCount = 7,
        LoseCount = 3,
        CurrentLevel = 5,
        LevelUnlocked = 6,
        ListLevelUnlockID = [0, 1, 2],
        DictLevelPlayInfoData = new() { { 2, new LevelPlayInfoData { levelId = 2, playCount = 4, score = 90 } } },
        DictGameModePlayInfoData = new() { { GameModeName.guess_voice, new GameModePlayInfoData { timesPlay = 3 } } },
        SkinSelectedID = 2,
        TrySkinSelectedID = 3,
        LastSkinSelectedID = 1,
        ListSkinUnlockedID = [0, 2],
        ListSkinAdsID = [new(4, 2)],
        DayLogin = 638000000000000000,
        DayDailyReward = 2,
        StartAngleSpin = 45.5f,
        CanSpin = true,
        TimeSpin = 638100000000000000,
        CountDownTimeSpin = 12.5f,
        ListIdSkinSpin = [5, 6],
        ProgressSkinVictoryCurrentCount = 4,
        ListIdSkinVictoryProgressDisplayed = [7],
        CurrentLanguage = 2,
        ListCharacterBeatUnlockedID = [1, 3],
        ListCharacterBeatHorrorUnlockedID = [2],
    };
}
