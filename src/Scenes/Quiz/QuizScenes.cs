using Engine.Core;
using GuessEmoji;
using GuessVoice;
using Quorel;
using Quorel.Quiz;
using Quorel.UIManager;
using Scenes.Screens;

namespace Scenes.Quiz;

/// <summary>
/// The two quiz scenes, "GamePlayGuessVoice" and "GamePlayGuessEmoji": each the scene canvas starting on the quiz
/// screen, with the quiz's correct and lose popups, the series' results card and the shared settings and rating popups,
/// then the quiz manager
/// with its clock player.
/// </summary>
public static class QuizScenes
{
    public static void Register()
    {
        SceneManager.Register(SceneNames.nameSceneGameGuessVoice, BuildVoice);
        SceneManager.Register(SceneNames.nameSceneGameGuessEmoji, BuildEmoji);
    }

    public static void BuildVoice(Scene scene) =>
        Build<GuessVoiceGameManager, GuessVoiceCorrectPopup, GuessVoiceLosePopup>(QuizLook.Voice,
            (eUIName.GuessVoiceGameMenu, GuessVoiceScreen.Create), eUIName.GuessVoiceCorrectPopup, eUIName.GuessVoiceLosePopup);

    public static void BuildEmoji(Scene scene) =>
        Build<GuessEmojiGameManager, GuessEmojiCorrectPopup, GuessEmojiLosePopup>(QuizLook.Emoji,
            (eUIName.GuessEmojiGameMenu, GuessEmojiScreen.Create), eUIName.GuessEmojiCorrectPopup, eUIName.GuessEmojiLosePopup);

    /// <summary>The manager comes after the canvas, so the quiz screen is there when it sets up the first question.</summary>
    private static void Build<TManager, TCorrect, TLose>(QuizLook look, (eUIName Name, Func<Transform, BaseUI> Create) screen, eUIName correct,
        eUIName lose)
        where TManager : GuessGameManager, new()
        where TCorrect : GuessCorrectPopup, new()
        where TLose : GuessLosePopup, new()
    {
        SceneCanvas.Create(new CanvasPrefAssets
        {
            uiAsset =
            [
                ScreenCatalogue.Item(screen.Name, eUIType.Menu, screen.Create),
                ScreenCatalogue.Item(correct, eUIType.Popup, layer => CorrectPopupScreen.Create<TCorrect>(layer, typeof(TCorrect).Name, look)),
                ScreenCatalogue.Item(lose, eUIType.Popup, layer => LosePopupScreen.Create<TLose>(layer, typeof(TLose).Name)),
                ScreenCatalogue.Item(eUIName.SettingPopup, eUIType.Popup, SettingPopupScreen.Create),
                ScreenCatalogue.Item(eUIName.RatePopup, eUIType.Popup, RatePopupScreen.Create),
                ScreenCatalogue.Item(eUIName.QuizSeriesResultPopup, eUIType.Popup, SeriesResultPopupScreen.Create),
            ],
        }, screen.Name);
        var manager = new GameObject(typeof(TManager).Name).AddComponent<TManager>();
        manager.audioObjectController = GuessVoiceScreen.Player(manager.Transform, "Clock");
    }
}
