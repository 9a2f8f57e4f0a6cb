/*
 * Holds the game's state as plain mutable fields with no checks or change notice, so the
 * initialisers alone decide what a new instance starts with, and each instance gets its own lists
 * and dictionaries.
 */
using static Quorel.Analytics.AnalyticID;

namespace Quorel.SaveData;

/// <summary>Every persisted value, one field per <see cref="eData"/> key of the same name, each created at its default.</summary>
public sealed class DataField
{
    public bool FirstOpen = false;
    public bool FirstPlay = false;
    public bool Rated = false;
    public bool RemoveAds = false;
    public bool GDPR = true;
    public bool GDPRShowed = false;
    public bool MuteAll = false;
    public bool Music = true;
    public bool SoundFX = true;
    public bool Vibrate = true;
    public float MasterVolume = 1f;
    public float MusicVolume = 1f;
    public float SoundFXVolume = 1f;
    public int Coin = 0;
    public int Diamond = 0;
    public int VictoryCount = 0;
    public int LoseCount = 0;
    public int CurrentLevel = 1;
    public int LevelUnlocked = 1;
    /// <summary>
    /// Starts with ID 0 although CurrentLevel and LevelUnlocked start at 1, so a lookup of level 1
    /// here fails on a new instance.
    /// </summary>
    public List<int> ListLevelUnlockID = [0];
    public Dict<int, LevelPlayInfoData> DictLevelPlayInfoData = new();
    public Dict<GameModeName, GameModePlayInfoData> DictGameModePlayInfoData = new();
    public int SkinSelectedID = 0;
    /// <summary>
    /// Starts at -1 because 0 is already a real skin ID, the one selected by default.
    /// </summary>
    public int TrySkinSelectedID = -1;
    public int LastSkinSelectedID = 0;
    /// <summary>
    /// Holds 0 from the start so that the default SkinSelectedID and LastSkinSelectedID name an
    /// unlocked skin; change the three together.
    /// </summary>
    public List<int> ListSkinUnlockedID = [0];
    public List<SkinAdsProgress> ListSkinAdsID = [];
    public long DayLogin = 1;
    public int DayDailyReward = 0;
    public float StartAngleSpin = 0f;
    public bool CanSpin = false;
    public long TimeSpin = 1;
    /// <summary>
    /// Starts below zero, which keeps a new instance distinct from a countdown that has reached
    /// exactly 0.
    /// </summary>
    public float CountDownTimeSpin = -1f;
    public List<int> ListIdSkinSpin = [];
    public int ProgressSkinVictoryCurrentCount = 0;
    public List<int> ListIdSkinVictoryProgressDisplayed = [];
    public int CurrentLanguage = 0;
    public List<int> ListCharacterBeatUnlockedID = [];
    public List<int> ListCharacterBeatHorrorUnlockedID = [];
}
