namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Screens and popups reported by the screen events. Sent as the value names.</summary>
    public enum ScreenName
    {
        None = 0,
        MenuHome = 1,
        MenuBeatNormal = 2,
        MenuBeatHorror = 3,
        MenuGuessVoice = 4,
        MenuGuessEmoji = 5,
        PopupSetting = 6,
        PopupLoseEmoji = 7,
        PopupVictoryGuessEmoji = 8,
        PopupLoseGuessEmoji = 9,
        PopupVictoryGuessVoice = 10,
        PopupLoseGuessVoice = 11,
        PopupNoInternet = 12,
        PopupRate = 13,
    }
}
