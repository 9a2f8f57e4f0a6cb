namespace Quorel.SaveData;

/// <summary>Which key fills which field of <see cref="DataField"/>, walked in key order for the whole store.</summary>
public static class GameDataControl
{
    public static void LoadAllData(DataField data)
    {
        SaveGameData.LoadData(eData.FirstOpen, ref data.FirstOpen);
        SaveGameData.LoadData(eData.FirstPlay, ref data.FirstPlay);
        SaveGameData.LoadData(eData.Rated, ref data.Rated);
        SaveGameData.LoadData(eData.RemoveAds, ref data.RemoveAds);
        SaveGameData.LoadData(eData.GDPR, ref data.GDPR);
        SaveGameData.LoadData(eData.GDPRShowed, ref data.GDPRShowed);
        SaveGameData.LoadData(eData.MuteAll, ref data.MuteAll);
        SaveGameData.LoadData(eData.Music, ref data.Music);
        SaveGameData.LoadData(eData.SoundFX, ref data.SoundFX);
        SaveGameData.LoadData(eData.Vibrate, ref data.Vibrate);
        SaveGameData.LoadData(eData.MasterVolume, ref data.MasterVolume);
        SaveGameData.LoadData(eData.MusicVolume, ref data.MusicVolume);
        SaveGameData.LoadData(eData.SoundFXVolume, ref data.SoundFXVolume);
        SaveGameData.LoadData(eData.Coin, ref data.Coin);
        SaveGameData.LoadData(eData.Diamond, ref data.Diamond);
        SaveGameData.LoadData(eData.VictoryCount, ref data.VictoryCount);
        SaveGameData.LoadData(eData.LoseCount, ref data.LoseCount);
        SaveGameData.LoadData(eData.CurrentLevel, ref data.CurrentLevel);
        SaveGameData.LoadData(eData.LevelUnlocked, ref data.LevelUnlocked);
        SaveGameData.LoadData(eData.ListLevelUnlockID, ref data.ListLevelUnlockID);
        SaveGameData.LoadData(eData.DictLevelPlayInfoData, ref data.DictLevelPlayInfoData);
        SaveGameData.LoadData(eData.DictGameModePlayInfoData, ref data.DictGameModePlayInfoData);
        SaveGameData.LoadData(eData.SkinSelectedID, ref data.SkinSelectedID);
        SaveGameData.LoadData(eData.TrySkinSelectedID, ref data.TrySkinSelectedID);
        SaveGameData.LoadData(eData.LastSkinSelectedID, ref data.LastSkinSelectedID);
        SaveGameData.LoadData(eData.ListSkinUnlockedID, ref data.ListSkinUnlockedID);
        SaveGameData.LoadData(eData.ListSkinAdsID, ref data.ListSkinAdsID);
        SaveGameData.LoadData(eData.DayLogin, ref data.DayLogin);
        SaveGameData.LoadData(eData.DayDailyReward, ref data.DayDailyReward);
        SaveGameData.LoadData(eData.StartAngleSpin, ref data.StartAngleSpin);
        SaveGameData.LoadData(eData.CanSpin, ref data.CanSpin);
        SaveGameData.LoadData(eData.TimeSpin, ref data.TimeSpin);
        SaveGameData.LoadData(eData.CountDownTimeSpin, ref data.CountDownTimeSpin);
        SaveGameData.LoadData(eData.ListIdSkinSpin, ref data.ListIdSkinSpin);
        SaveGameData.LoadData(eData.ProgressSkinVictoryCurrentCount, ref data.ProgressSkinVictoryCurrentCount);
        SaveGameData.LoadData(eData.ListIdSkinVictoryProgressDisplayed, ref data.ListIdSkinVictoryProgressDisplayed);
        SaveGameData.LoadData(eData.CurrentLanguage, ref data.CurrentLanguage);
        SaveGameData.LoadData(eData.ListCharacterBeatUnlockedID, ref data.ListCharacterBeatUnlockedID);
        SaveGameData.LoadData(eData.ListCharacterBeatHorrorUnlockedID, ref data.ListCharacterBeatHorrorUnlockedID);
    }

    public static void SaveAllData(DataField data)
    {
        SaveGameData.SaveData(eData.FirstOpen, data.FirstOpen);
        SaveGameData.SaveData(eData.FirstPlay, data.FirstPlay);
        SaveGameData.SaveData(eData.Rated, data.Rated);
        SaveGameData.SaveData(eData.RemoveAds, data.RemoveAds);
        SaveGameData.SaveData(eData.GDPR, data.GDPR);
        SaveGameData.SaveData(eData.GDPRShowed, data.GDPRShowed);
        SaveGameData.SaveData(eData.MuteAll, data.MuteAll);
        SaveGameData.SaveData(eData.Music, data.Music);
        SaveGameData.SaveData(eData.SoundFX, data.SoundFX);
        SaveGameData.SaveData(eData.Vibrate, data.Vibrate);
        SaveGameData.SaveData(eData.MasterVolume, data.MasterVolume);
        SaveGameData.SaveData(eData.MusicVolume, data.MusicVolume);
        SaveGameData.SaveData(eData.SoundFXVolume, data.SoundFXVolume);
        SaveGameData.SaveData(eData.Coin, data.Coin);
        SaveGameData.SaveData(eData.Diamond, data.Diamond);
        SaveGameData.SaveData(eData.VictoryCount, data.VictoryCount);
        SaveGameData.SaveData(eData.LoseCount, data.LoseCount);
        SaveGameData.SaveData(eData.CurrentLevel, data.CurrentLevel);
        SaveGameData.SaveData(eData.LevelUnlocked, data.LevelUnlocked);
        SaveGameData.SaveData(eData.ListLevelUnlockID, data.ListLevelUnlockID);
        SaveGameData.SaveData(eData.DictLevelPlayInfoData, data.DictLevelPlayInfoData);
        SaveGameData.SaveData(eData.DictGameModePlayInfoData, data.DictGameModePlayInfoData);
        SaveGameData.SaveData(eData.SkinSelectedID, data.SkinSelectedID);
        SaveGameData.SaveData(eData.TrySkinSelectedID, data.TrySkinSelectedID);
        SaveGameData.SaveData(eData.LastSkinSelectedID, data.LastSkinSelectedID);
        SaveGameData.SaveData(eData.ListSkinUnlockedID, data.ListSkinUnlockedID);
        SaveGameData.SaveData(eData.ListSkinAdsID, data.ListSkinAdsID);
        SaveGameData.SaveData(eData.DayLogin, data.DayLogin);
        SaveGameData.SaveData(eData.DayDailyReward, data.DayDailyReward);
        SaveGameData.SaveData(eData.StartAngleSpin, data.StartAngleSpin);
        SaveGameData.SaveData(eData.CanSpin, data.CanSpin);
        SaveGameData.SaveData(eData.TimeSpin, data.TimeSpin);
        SaveGameData.SaveData(eData.CountDownTimeSpin, data.CountDownTimeSpin);
        SaveGameData.SaveData(eData.ListIdSkinSpin, data.ListIdSkinSpin);
        SaveGameData.SaveData(eData.ProgressSkinVictoryCurrentCount, data.ProgressSkinVictoryCurrentCount);
        SaveGameData.SaveData(eData.ListIdSkinVictoryProgressDisplayed, data.ListIdSkinVictoryProgressDisplayed);
        SaveGameData.SaveData(eData.CurrentLanguage, data.CurrentLanguage);
        SaveGameData.SaveData(eData.ListCharacterBeatUnlockedID, data.ListCharacterBeatUnlockedID);
        SaveGameData.SaveData(eData.ListCharacterBeatHorrorUnlockedID, data.ListCharacterBeatHorrorUnlockedID);
    }
}
