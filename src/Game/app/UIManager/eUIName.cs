namespace Quorel.UIManager;

/// <summary>The screens and popups the canvas manager can show.</summary>
public enum eUIName
{
    None = 0,
    GameBeatMenu = 1,
    GuessEmojiGameMenu = 2,
    GuessEmojiLosePopup = 3,
    GuessEmojiCorrectPopup = 4,
    GuessVoiceGameMenu = 5,
    GuessVoiceCorrectPopup = 6,
    GuessVoiceLosePopup = 7,
    HomeMenu = 8,
    SettingPopup = 9,
    SplashMenu = 10,
    RatePopup = 11,
    QuitPopup = 12,
    QuizSeriesResultPopup = 13,
}
