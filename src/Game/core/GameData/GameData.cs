using System.Runtime.CompilerServices;
using Engine.Core;
using Quorel.SaveData;
using static Quorel.Analytics.AnalyticID;

namespace Quorel;

/// <summary>
/// The live model of the player's progress and settings. Every setter writes its value through to the store at
/// once. <see cref="CoinFake"/> and <see cref="DiamondFake"/> are what counters show, so they can lag behind the
/// real balances while reward effects fly.
/// </summary>
public sealed class GameData : SingletonMonoBehaviour<GameData>, IGameDataModel
{
    /// <summary>Set once the store has been read; stays set.</summary>
    public static bool allDataLoaded;

    public int CoinFake;
    public int DiamondFake;

    public DataField Data { get; set; } = new();

    public bool FirstOpen { get => Data.FirstOpen; set => Store(ref Data.FirstOpen, value); }

    public bool FirstPlay { get => Data.FirstPlay; set => Store(ref Data.FirstPlay, value); }

    public bool Rated { get => Data.Rated; set => Store(ref Data.Rated, value); }

    public bool RemoveAds { get => Data.RemoveAds; set => Store(ref Data.RemoveAds, value); }

    public bool GDPR { get => Data.GDPR; set => Store(ref Data.GDPR, value); }

    public bool GDPRShowed { get => Data.GDPRShowed; set => Store(ref Data.GDPRShowed, value); }

    public bool MuteAll { get => Data.MuteAll; set => Store(ref Data.MuteAll, value); }

    public bool Music { get => Data.Music; set => Store(ref Data.Music, value); }

    public bool SoundFX { get => Data.SoundFX; set => Store(ref Data.SoundFX, value); }

    public bool Vibrate { get => Data.Vibrate; set => Store(ref Data.Vibrate, value); }

    public float MasterVolume { get => Data.MasterVolume; set => Store(ref Data.MasterVolume, value); }

    public float MusicVolume { get => Data.MusicVolume; set => Store(ref Data.MusicVolume, value); }

    public float SoundFXVolume { get => Data.SoundFXVolume; set => Store(ref Data.SoundFXVolume, value); }

    /// <summary>The stored balance only: the display copy and the counters are left to the caller.</summary>
    public int Coin { get => Data.Coin; set => Store(ref Data.Coin, value); }

    /// <summary>The stored balance only: the display copy and the counters are left to the caller.</summary>
    public int Diamond { get => Data.Diamond; set => Store(ref Data.Diamond, value); }

    public int VictoryCount { get => Data.VictoryCount; set => Store(ref Data.VictoryCount, value); }

    public int LoseCount { get => Data.LoseCount; set => Store(ref Data.LoseCount, value); }

    public int LevelUnlocked { get => Data.LevelUnlocked; set => Store(ref Data.LevelUnlocked, value); }

    /// <summary>Raises <see cref="LevelUnlocked"/> first when the new level is beyond it; never lowers it.</summary>
    public int CurrentLevel
    {
        get => Data.CurrentLevel;
        set
        {
            Data.CurrentLevel = value;
            if (value > LevelUnlocked)
                LevelUnlocked = value;
            Save(eData.CurrentLevel, value);
        }
    }

    public int SkinSelectedID
    {
        get => Data.SkinSelectedID;
        set
        {
            if (Data.SkinSelectedID != value)
                Store(ref Data.SkinSelectedID, value);
        }
    }

    public int TrySkinSelectedID
    {
        get => Data.TrySkinSelectedID;
        set
        {
            if (Data.TrySkinSelectedID != value)
                Store(ref Data.TrySkinSelectedID, value);
        }
    }

    public int LastSkinSelectedID { get => Data.LastSkinSelectedID; set => Store(ref Data.LastSkinSelectedID, value); }

    public int DayDailyReward { get => Data.DayDailyReward; set => Store(ref Data.DayDailyReward, value); }

    public int ProgressSkinVictoryCurrentCount
    {
        get => Data.ProgressSkinVictoryCurrentCount;
        set => Store(ref Data.ProgressSkinVictoryCurrentCount, value);
    }

    public int CurrentLanguage { get => Data.CurrentLanguage; set => Store(ref Data.CurrentLanguage, value); }

    /// <summary>Another name of <see cref="CurrentLanguage"/>, kept for callers that use it.</summary>
    public int CurrenLanguage { get => CurrentLanguage; set => CurrentLanguage = value; }

    public float StartAngleSpin { get => Data.StartAngleSpin; set => Store(ref Data.StartAngleSpin, value); }

    public float CountDownTimeSpin { get => Data.CountDownTimeSpin; set => Store(ref Data.CountDownTimeSpin, value); }

    public bool CanSpin { get => Data.CanSpin; set => Store(ref Data.CanSpin, value); }

    /// <summary>Stored as the date's tick count.</summary>
    public DateTime DayLogin { get => new(Data.DayLogin); set => Store(ref Data.DayLogin, value.Ticks); }

    /// <summary>Stored as the date's tick count.</summary>
    public DateTime TimeSpin { get => new(Data.TimeSpin); set => Store(ref Data.TimeSpin, value.Ticks); }

    public List<int> ListSkinUnlockedID { get => Data.ListSkinUnlockedID; set => Store(ref Data.ListSkinUnlockedID, value); }

    public List<int> ListIdSkinSpin { get => Data.ListIdSkinSpin; set => Store(ref Data.ListIdSkinSpin, value); }

    public List<int> ListIdSkinVictoryProgressDisplayed
    {
        get => Data.ListIdSkinVictoryProgressDisplayed;
        set => Store(ref Data.ListIdSkinVictoryProgressDisplayed, value);
    }

    public List<int> ListCharacterBeatUnlockedID
    {
        get => Data.ListCharacterBeatUnlockedID;
        set => Store(ref Data.ListCharacterBeatUnlockedID, value);
    }

    public List<int> ListCharacterBeatHorrorUnlockedID
    {
        get => Data.ListCharacterBeatHorrorUnlockedID;
        set => Store(ref Data.ListCharacterBeatHorrorUnlockedID, value);
    }

    /// <summary>Changed only through <see cref="UnlockLevel"/> and <see cref="LockLevel"/>.</summary>
    public List<int> ListLevelUnlockID => Data.ListLevelUnlockID;

    public List<SkinAdsProgress> ListSkinAdsID { get => Data.ListSkinAdsID; set => Store(ref Data.ListSkinAdsID, value); }

    public Dict<int, LevelPlayInfoData> DictLevelPlayInfoData
    {
        get => Data.DictLevelPlayInfoData;
        set => Store(ref Data.DictLevelPlayInfoData, value);
    }

    public Dict<GameModeName, GameModePlayInfoData> DictGameModePlayInfoData
    {
        get => Data.DictGameModePlayInfoData;
        set => Store(ref Data.DictGameModePlayInfoData, value);
    }

    /// <summary>The rating prompt is offered once, right after the first victory, to a player who has not rated.</summary>
    public bool CanShowRate => !Rated && VictoryCount == 1;

    public int TotalValueOfCurrency(ItemResourceType itemType) => itemType switch
    {
        ItemResourceType.Coin => Coin,
        ItemResourceType.Diamond => Diamond,
        _ => 0,
    };

    /// <summary>Moves the balance and its display copy together; counters are told for every kind.</summary>
    public void AddCurrency(ItemResourceType itemType, int value)
    {
        switch (itemType)
        {
            case ItemResourceType.Coin:
                Coin += value;
                CoinFake += value;
                break;
            case ItemResourceType.Diamond:
                Diamond += value;
                DiamondFake += value;
                break;
        }
        this.PostEvent(EventID.UpdateData);
    }

    /// <summary>Sets the balance and its display copy together; counters are told for every kind.</summary>
    public void SetCurrency(ItemResourceType itemType, int value)
    {
        switch (itemType)
        {
            case ItemResourceType.Coin:
                Coin = value;
                CoinFake = value;
                break;
            case ItemResourceType.Diamond:
                Diamond = value;
                DiamondFake = value;
                break;
        }
        this.PostEvent(EventID.UpdateData);
    }

    public void SetDataFake()
    {
        CoinFake = Coin;
        DiamondFake = Diamond;
    }

    public void SetRated() => Rated = true;

    public void UnlockLevel(int id) => AddIfAbsent(eData.ListLevelUnlockID, Data.ListLevelUnlockID, id);

    public void LockLevel(int id) => RemoveIfPresent(eData.ListLevelUnlockID, Data.ListLevelUnlockID, id);

    public bool CheckLevelUnlock(int id) => Data.ListLevelUnlockID.Contains(id);

    public void UnlockSkin(int id) => AddIfAbsent(eData.ListSkinUnlockedID, Data.ListSkinUnlockedID, id);

    public void LockSkin(int id) => RemoveIfPresent(eData.ListSkinUnlockedID, Data.ListSkinUnlockedID, id);

    public bool CheckSkinUnlock(int id) => Data.ListSkinUnlockedID.Contains(id);

    public bool CheckSkinSelected(int id) => id == SkinSelectedID;

    public List<int> ListIdSkinLock() => [];

    public bool IsSkinVictoryProgressDisplayed(int id) => Data.ListIdSkinVictoryProgressDisplayed.Contains(id);

    public void SetSkinVictoryProgressDisplay(int id) =>
        AddIfAbsent(eData.ListIdSkinVictoryProgressDisplayed, Data.ListIdSkinVictoryProgressDisplayed, id);

    public void ClearSkinVictoryProgressDisplay()
    {
        Data.ListIdSkinVictoryProgressDisplayed.Clear();
        Save(eData.ListIdSkinVictoryProgressDisplayed, Data.ListIdSkinVictoryProgressDisplayed);
    }

    /// <summary>The normal theme's list for <c>beat_normal</c>; every other mode is the horror theme.</summary>
    public void UnlockCharacterBeat(int id, GameModeName gameModeName)
    {
        var (key, list) = CharacterBeatList(gameModeName);
        AddIfAbsent(key, list, id);
    }

    public void LockCharacterBeat(int id, GameModeName gameModeName)
    {
        var (key, list) = CharacterBeatList(gameModeName);
        RemoveIfPresent(key, list, id);
    }

    public bool CheckCharacterBeatUnlock(int id, GameModeName gameModeName) => CharacterBeatList(gameModeName).List.Contains(id);

    /// <summary>The level's record; a level without one gets a fresh record, stored before it is returned.</summary>
    public LevelPlayInfoData GetLevelPlayInfoData(int id)
    {
        var table = Data.DictLevelPlayInfoData;
        // A stored null entry counts as none.
        if (table.TryGetValue(id, out var record) && record is not null)
            return record;
        record = new LevelPlayInfoData { levelId = id };
        table[id] = record;
        Save(eData.DictLevelPlayInfoData, table);
        return record;
    }

    public void SetLevelPlayInfoData(LevelPlayInfoData dataValue)
    {
        Data.DictLevelPlayInfoData[dataValue.levelId] = dataValue;
        Save(eData.DictLevelPlayInfoData, Data.DictLevelPlayInfoData);
    }

    /// <summary>The mode's record; a mode without one gets a fresh record, stored before it is returned.</summary>
    public GameModePlayInfoData GetGameModePlayInfoData(GameModeName gameModeName)
    {
        var table = Data.DictGameModePlayInfoData;
        // A stored null entry counts as none.
        if (table.TryGetValue(gameModeName, out var record) && record is not null)
            return record;
        record = new GameModePlayInfoData();
        table[gameModeName] = record;
        Save(eData.DictGameModePlayInfoData, table);
        return record;
    }

    public void SetGameModePlayInfoData(GameModeName gameModeName, GameModePlayInfoData dataValue)
    {
        Data.DictGameModePlayInfoData[gameModeName] = dataValue;
        Save(eData.DictGameModePlayInfoData, Data.DictGameModePlayInfoData);
    }

    public void OnAllDataLoaded()
    {
        CoinFake = Coin;
        DiamondFake = Diamond;
        allDataLoaded = true;
        Log.Info("All Data Loaded!!!");
    }

    /// <summary>Registers as the singleton and loads the whole store; a second instance is already on its way out.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
            return;
        SaveGameData.Model = this;
        SaveGameData.LoadAllData();
    }

    private (eData Key, List<int> List) CharacterBeatList(GameModeName gameModeName) =>
        gameModeName == GameModeName.beat_normal
            ? (eData.ListCharacterBeatUnlockedID, Data.ListCharacterBeatUnlockedID)
            : (eData.ListCharacterBeatHorrorUnlockedID, Data.ListCharacterBeatHorrorUnlockedID);

    private static void AddIfAbsent(eData key, List<int> list, int id)
    {
        if (list.Contains(id))
            return;
        list.Add(id);
        Save(key, list);
    }

    private static void RemoveIfPresent(eData key, List<int> list, int id)
    {
        if (list.Remove(id))
            Save(key, list);
    }

    private static void Save<T>(eData key, T value) => SaveGameData.SaveData(key, value);

    /// <summary>Sets the field and stores it under the key named like the calling property.</summary>
    private static void Store<T>(ref T field, T value, [CallerMemberName] string key = "")
    {
        field = value;
        Save(Enum.Parse<eData>(key), value);
    }
}
