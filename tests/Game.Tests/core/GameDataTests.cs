/*
 * Covers the GameData component as the layer between game code and the stored files. Changes made
 * through its properties and methods are checked in memory, in the stored text, or by starting a
 * new run on the same folder. The display copies CoinFake and DiamondFake are followed separately,
 * because they move with the currency operations and not with the balances themselves.
 */
using Engine.Core;
using Engine.Json;
using Quorel;
using Quorel.SaveData;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Core;

public sealed class GameDataTests : GameDataTestBase
{
    [Fact]
    public void Creation_registers_the_model_loads_the_store_and_starts_the_display_copies_at_the_balances()
    {
        // Stored before a model exists, so the balances checked below can only come from loading.
        SaveGameData.SaveData(eData.Coin, 40);
        SaveGameData.SaveData(eData.Diamond, 9);
        using var log = new LogCapture();

        var data = CreateGameData();

        Assert.Same(data, GameData.Instance);
        Assert.Same(data, SaveGameData.Model);
        Assert.True(GameData.allDataLoaded);
        Assert.Equal((40, 9, 40, 9), (data.Coin, data.Diamond, data.CoinFake, data.DiamondFake));
        // Loading leaves a file for values that were never saved as well: two were written above,
        // yet 39 exist, as many as the DataField members filled in by the next test.
        Assert.Equal(39, DatFiles().Length);
        Assert.Equal(["All Data Loaded!!!"], log.Texts);

        // A second model must give way: its object is gone after a frame, the first stays
        // registered, and the load line is not logged again.
        var second = CreateGameData();
        Host.Step(1);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(data, GameData.Instance);
        Assert.Same(data, SaveGameData.Model);
        Assert.Equal(1, log.Count("All Data Loaded!!!"));
    }

    [Fact]
    public void Every_change_is_written_through_so_the_next_run_reads_it_back()
    {
        var day = new DateTime(2026, 12, 23, 8, 30, 15);
        var data = CreateGameData();

        data.FirstOpen = true;
        data.FirstPlay = true;
        data.SetRated();
        data.RemoveAds = true;
        data.GDPR = false;
        data.GDPRShowed = true;
        data.MuteAll = true;
        data.Music = false;
        data.SoundFX = false;
        data.Vibrate = false;
        data.MasterVolume = 0.5f;
        data.MusicVolume = 0.25f;
        data.SoundFXVolume = 0.75f;
        data.Coin = 120;
        data.Diamond = 7;
        data.VictoryCount = 4;
        data.LoseCount = 3;
        data.LevelUnlocked = 3;
        // Entering a level beyond the unlocked one raises LevelUnlocked with it, here from 3 to 5.
        // Going back to level 2 afterwards leaves it at 5.
        data.CurrentLevel = 5;
        Assert.Equal((5, 5), (data.CurrentLevel, data.LevelUnlocked));
        data.CurrentLevel = 2;
        // Unlocking level 2 twice stores it once, so the list ends as [2].
        data.UnlockLevel(2);
        data.UnlockLevel(2);
        data.LockLevel(0);
        data.DictLevelPlayInfoData = new Dict<int, LevelPlayInfoData> { { 2, new LevelPlayInfoData { levelId = 2, score = 90 } } };
        data.SetGameModePlayInfoData(GameModeName.beat_horror, new GameModePlayInfoData { timesPlay = 6 });
        data.SkinSelectedID = 4;
        data.TrySkinSelectedID = 2;
        data.LastSkinSelectedID = 1;
        // Starts from [0, 5]; adding 6 and locking 0 gives the expected [5, 6].
        data.ListSkinUnlockedID = [0, 5];
        data.UnlockSkin(6);
        data.LockSkin(0);
        data.ListSkinAdsID = [new SkinAdsProgress(3, 1)];
        data.DayLogin = day;
        data.DayDailyReward = 2;
        data.StartAngleSpin = 45f;
        data.CanSpin = true;
        data.TimeSpin = day.AddHours(2);
        data.CountDownTimeSpin = 30f;
        data.ListIdSkinSpin = [1, 2];
        data.ProgressSkinVictoryCurrentCount = 2;
        // Repeated on purpose: 8 must be stored once.
        data.SetSkinVictoryProgressDisplay(8);
        data.SetSkinVictoryProgressDisplay(8);
        data.CurrenLanguage = 2;
        // The two modes write to separate lists, 1 to the normal one and 7 to the horror one.
        data.UnlockCharacterBeat(1, GameModeName.beat_normal);
        data.UnlockCharacterBeat(7, GameModeName.beat_horror);

        // Built by hand as the whole record the next run should hold. DataField keeps dates as
        // ticks, whereas the model's properties give them back as DateTime. A field added to the
        // record needs a value both here and in the changes above, or its saving goes untested.
        var expected = new DataField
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
            MasterVolume = 0.5f,
            MusicVolume = 0.25f,
            SoundFXVolume = 0.75f,
            Coin = 120,
            Diamond = 7,
            VictoryCount = 4,
            LoseCount = 3,
            CurrentLevel = 2,
            LevelUnlocked = 5,
            ListLevelUnlockID = [2],
            DictLevelPlayInfoData = new() { { 2, new LevelPlayInfoData { levelId = 2, score = 90 } } },
            DictGameModePlayInfoData = new() { { GameModeName.beat_horror, new GameModePlayInfoData { timesPlay = 6 } } },
            SkinSelectedID = 4,
            TrySkinSelectedID = 2,
            LastSkinSelectedID = 1,
            ListSkinUnlockedID = [5, 6],
            ListSkinAdsID = [new SkinAdsProgress(3, 1)],
            DayLogin = day.Ticks,
            DayDailyReward = 2,
            StartAngleSpin = 45f,
            CanSpin = true,
            TimeSpin = day.AddHours(2).Ticks,
            CountDownTimeSpin = 30f,
            ListIdSkinSpin = [1, 2],
            ProgressSkinVictoryCurrentCount = 2,
            ListIdSkinVictoryProgressDisplayed = [8],
            CurrentLanguage = 2,
            ListCharacterBeatUnlockedID = [1],
            ListCharacterBeatHorrorUnlockedID = [7],
        };
        using var log = new LogCapture();
        var next = RestartOnSameFolder(data);

        // Comparing the JSON text covers nested lists and dictionaries by content, which reference
        // equality would not.
        Assert.Equal(JsonUtility.ToJson(expected), JsonUtility.ToJson(next.Data));
        Assert.Equal((day, day.AddHours(2)), (next.DayLogin, next.TimeSpin));
        Assert.Equal((120, 7), (next.CoinFake, next.DiamondFake));
        Assert.Equal(["All Data Loaded!!!"], log.Texts);

        // Clearing is written through too: the file stays and holds an empty list.
        next.ClearSkinVictoryProgressDisplay();
        Assert.Equal("{\"value\":[]}", StoredText(eData.ListIdSkinVictoryProgressDisplayed));
    }

    /// <summary>
    /// The stored arguments, 0 and -1, are what a fresh model already holds for these two keys, so
    /// setting them counts as no change.
    /// </summary>
    [Theory]
    [InlineData(eData.SkinSelectedID, 0)]
    [InlineData(eData.TrySkinSelectedID, -1)]
    public void Selected_skins_are_stored_only_when_they_change(eData key, int stored)
    {
        var data = CreateGameData();
        Action<int> select = key == eData.SkinSelectedID ? v => data.SkinSelectedID = v : v => data.TrySkinSelectedID = v;
        // Creating the model has already written this file. Deleting it makes its presence a sign
        // of a new write.
        File.Delete(PathFor(key));

        select(stored);
        Assert.False(File.Exists(PathFor(key)));

        select(9);
        Assert.Equal("{\"value\":9}", StoredText(key));
    }

    /// <summary>
    /// With the unrated player, 0 and 2 victories bracket the one count that allows the prompt; the
    /// last case shows that a rating overrides it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 1, false)]
    public void The_rating_prompt_is_offered_only_to_an_unrated_player_with_exactly_one_victory(bool rated, int victories, bool expected)
    {
        var data = CreateGameData();
        data.Rated = rated;
        data.VictoryCount = victories;

        Assert.Equal(expected, data.CanShowRate);
    }

    [Fact]
    public void Currency_operations_move_the_display_copy_and_notify_while_a_direct_balance_change_does_neither()
    {
        var data = CreateGameData();
        // Counts UpdateData posts, the last number in most of the tuples below.
        var posts = 0;
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => posts++);

        data.AddCurrency(ItemResourceType.Coin, 30);
        Assert.Equal((30, 30, 1), (data.Coin, data.CoinFake, posts));

        // A direct assignment changes the balance alone: the display copy stays at 30 and no post
        // follows.
        data.Coin = 100;
        Assert.Equal((100, 30, 1), (data.Coin, data.CoinFake, posts));

        // Skin has no balance here, so no amount moves, yet the post still goes out and the count
        // reaches 2.
        data.AddCurrency(ItemResourceType.Skin, 1);
        Assert.Equal((100, 30, 0, 0, 2), (data.Coin, data.CoinFake, data.Diamond, data.DiamondFake, posts));

        // Setting and adding post once each, taking the count from 2 to 4, and a negative amount
        // subtracts: 12 - 2 = 10.
        data.SetCurrency(ItemResourceType.Diamond, 12);
        data.AddCurrency(ItemResourceType.Diamond, -2);
        Assert.Equal((10, 10, 4), (data.Diamond, data.DiamondFake, posts));
        // Heart is not backed by a balance and reports 0.
        Assert.Equal((100, 10, 0), (data.TotalValueOfCurrency(ItemResourceType.Coin), data.TotalValueOfCurrency(ItemResourceType.Diamond), data.TotalValueOfCurrency(ItemResourceType.Heart)));

        // Brings the display copy from 30 up to the real balance of 100.
        data.SetDataFake();
        Assert.Equal(100, data.CoinFake);
        Assert.Equal("{\"value\":10}", StoredText(eData.Diamond));
    }

    [Fact]
    public void Play_records_asked_for_on_a_fresh_install_are_created_and_stored_at_once()
    {
        var data = CreateGameData();

        // Asking for a missing record is not a pure read: it creates the record, keeps it and
        // writes the file.
        var mode = data.GetGameModePlayInfoData(GameModeName.guess_voice);
        var level = data.GetLevelPlayInfoData(3);

        Assert.Equal(0, mode.timesPlay);
        // The mode is stored by its number, 4 for guess_voice, so renumbering GameModeName would
        // change the meaning of saved files.
        Assert.Equal("{\"value\":{\"list\":[{\"key\":4,\"value\":{\"timesPlay\":0}}]}}", StoredText(eData.DictGameModePlayInfoData));
        Assert.Equal((3, 0), (level.levelId, level.playCount));
        Assert.Contains("{\"key\":3,\"value\":{\"levelId\":3,", StoredText(eData.DictLevelPlayInfoData));
        // The same object comes back, so the record is created once and then shared with callers.
        Assert.Same(mode, data.GetGameModePlayInfoData(GameModeName.guess_voice));

        // Replaces the record under its own levelId, 3, and stores it.
        data.SetLevelPlayInfoData(new LevelPlayInfoData { levelId = 3, playCount = 2 });
        Assert.Equal(2, data.GetLevelPlayInfoData(3).playCount);
        Assert.Contains("\"playCount\":2", StoredText(eData.DictLevelPlayInfoData));
    }

    [Fact]
    public void A_beat_character_is_unlocked_per_theme_once_and_every_mode_but_normal_means_horror()
    {
        var data = CreateGameData();

        data.UnlockCharacterBeat(7, GameModeName.beat_horror);
        data.UnlockCharacterBeat(7, GameModeName.beat_horror);

        Assert.Equal([7], data.ListCharacterBeatHorrorUnlockedID);
        Assert.Empty(data.ListCharacterBeatUnlockedID);
        Assert.Equal("{\"value\":[7]}", StoredText(eData.ListCharacterBeatHorrorUnlockedID));
        Assert.Equal("{\"value\":[]}", StoredText(eData.ListCharacterBeatUnlockedID));
        Assert.False(data.CheckCharacterBeatUnlock(7, GameModeName.beat_normal));
        // guess_emoji reads the horror list, so 7 counts as unlocked although that mode never
        // unlocked it.
        Assert.True(data.CheckCharacterBeatUnlock(7, GameModeName.guess_emoji));

        // Locking through guess_voice removes what beat_horror added, since both use one list.
        data.LockCharacterBeat(7, GameModeName.guess_voice);
        Assert.Equal("{\"value\":[]}", StoredText(eData.ListCharacterBeatHorrorUnlockedID));
    }
}
