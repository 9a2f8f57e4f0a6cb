using Assets.UI.Screens;
using Engine.Core;
using GuessEmoji;
using GuessVoice;
using Quorel;
using Quorel.UIManager;

namespace Assets.UI.Quiz;

/// <summary>
/// The two quiz scenes, "GamePlayGuessVoice" and "GamePlayGuessEmoji": each the quiz manager with its clock player,
/// and the scene canvas starting on the quiz screen, with the quiz's correct and lose popups and the shared
/// settings and rating popups.
/// </summary>
public static class QuizScenes
{
    public static void Register()
    {
        SceneManager.Register(SceneNames.nameSceneGameGuessVoice, BuildVoice);
        SceneManager.Register(SceneNames.nameSceneGameGuessEmoji, BuildEmoji);
    }

    public static void BuildVoice(Scene scene)
    {
        SceneCanvas.Create(new CanvasPrefAssets
        {
            uiAsset =
            [
                Item(eUIName.GuessVoiceGameMenu, eUIType.Menu, GuessVoiceScreen.Create),
                Item(eUIName.GuessVoiceCorrectPopup, eUIType.Popup,
                    layer => CorrectPopupScreen.Create<GuessVoiceCorrectPopup>(layer, nameof(GuessVoiceCorrectPopup), QuizLook.Voice)),
                Item(eUIName.GuessVoiceLosePopup, eUIType.Popup, layer => LosePopupScreen.Create<GuessVoiceLosePopup>(layer, nameof(GuessVoiceLosePopup))),
                .. SharedPopups(),
            ],
        }, eUIName.GuessVoiceGameMenu);
        AddManager<GuessVoiceGameManager>();
    }

    public static void BuildEmoji(Scene scene)
    {
        SceneCanvas.Create(new CanvasPrefAssets
        {
            uiAsset =
            [
                Item(eUIName.GuessEmojiGameMenu, eUIType.Menu, GuessEmojiScreen.Create),
                Item(eUIName.GuessEmojiCorrectPopup, eUIType.Popup,
                    layer => CorrectPopupScreen.Create<GuessEmojiCorrectPopup>(layer, nameof(GuessEmojiCorrectPopup), QuizLook.Emoji)),
                Item(eUIName.GuessEmojiLosePopup, eUIType.Popup, layer => LosePopupScreen.Create<GuessEmojiLosePopup>(layer, nameof(GuessEmojiLosePopup))),
                .. SharedPopups(),
            ],
        }, eUIName.GuessEmojiGameMenu);
        AddManager<GuessEmojiGameManager>();
    }

    /// <summary>Made after the canvas, so the quiz screen is there when the manager sets up the first question.</summary>
    private static void AddManager<TManager>() where TManager : Quorel.Quiz.GuessGameManager, new()
    {
        var manager = new GameObject(typeof(TManager).Name).AddComponent<TManager>();
        manager.audioObjectController = GuessVoiceScreen.Player(manager.Transform, "Clock");
    }

    private static CanvasPrefAssetItem[] SharedPopups() =>
    [
        Item(eUIName.SettingPopup, eUIType.Popup, SettingPopupScreen.Create),
        Item(eUIName.RatePopup, eUIType.Popup, RatePopupScreen.Create),
    ];

    private static CanvasPrefAssetItem Item(eUIName key, eUIType type, Func<Transform, BaseUI> template) =>
        new() { key = key, type = type, ui = template, _key = key.ToString() };
}
