using Engine.Core;
using Engine.UI;
using Quorel.Analytics;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// The home scene's one screen: four mode buttons, each possibly after an interstitial, the settings button and the
/// quit button, which asks first. Once a mode is chosen an overlay takes every further tap until the scene is
/// replaced, or until its load fails.
/// </summary>
public sealed class HomeMenu : SingletonUI<HomeMenu>
{
    public Button? playGameBeatBtn;
    public Button? playGameBeatHorrorBtn;
    public Button? playGameGuessEmojiBtn;
    public Button? playGameGuessVoiceBtn;
    public Button? settingBtn;
    public Button? quitBtn;
    public GameObject? blockClickObj;

    protected override void Start()
    {
        TrackingManager.Instance?.ShowingScreen(ScreenID.home);
        playGameBeatBtn?.OnClick.AddListener(PlayGameBeatBtnClick);
        playGameBeatHorrorBtn?.OnClick.AddListener(PlayGameBeatHorrorBtnClick);
        playGameGuessEmojiBtn?.OnClick.AddListener(PlayGameGuessEmojiBtn);
        playGameGuessVoiceBtn?.OnClick.AddListener(PlayGameGuessVoiceBtn);
        settingBtn?.OnClick.AddListener(SettingBtnClick);
        if (SceneLoadManager.Instance is { } loader)
            loader.SceneLoadFailed += SceneLoadFailed;
        quitBtn?.OnClick.AddListener(QuitBtnClick);
        if (AudioManager.IsInstanceValid())
        {
            AudioManager.Instance!.PlayMusic(eMusicName.BGM, true);
            AudioManager.Instance.Fade(1f, 1f);
        }
        if (API.IsInstanceValid())
            API.Instance!.ShowNativeBanner(true, true, true);
    }

    protected override void OnDestroy()
    {
        if (SceneLoadManager.IsInstanceValid())
            SceneLoadManager.Instance!.SceneLoadFailed -= SceneLoadFailed;
    }

    public void PlayGameBeatBtnClick() => ChooseMode(LocationTracking.game_beat_normal_home_select, PlayGameBeatClickAction);

    public void PlayGameBeatHorrorBtnClick() => ChooseMode(LocationTracking.game_beat_horror_home_select, PlayGameBeatHorrorClickAction);

    public void PlayGameGuessEmojiBtn() => ChooseMode(LocationTracking.guess_emoji_home_select, PlayGameGuessEmojiClickAction);

    public void PlayGameGuessVoiceBtn() => ChooseMode(LocationTracking.guess_voice_home_select, PlayGameGuessVoiceClickAction);

    public void PlayGameBeatClickAction() =>
        StartMode(GameModeName.beat_normal, SceneNames.nameSceneGameBeat, ButtonName.BtnBeatNormalModeSelect, ScreenName.MenuBeatNormal);

    public void PlayGameBeatHorrorClickAction() =>
        StartMode(GameModeName.beat_horror, SceneNames.nameSceneGameBeat, ButtonName.BtnBeatHorrorModeSelect, ScreenName.MenuBeatHorror);

    public void PlayGameGuessEmojiClickAction() =>
        StartMode(GameModeName.guess_emoji, SceneNames.nameSceneGameGuessEmoji, ButtonName.BtnGuessEmojiModeSelect, ScreenName.MenuGuessEmoji);

    public void PlayGameGuessVoiceClickAction() =>
        StartMode(GameModeName.guess_voice, SceneNames.nameSceneGameGuessVoice, ButtonName.BtnGuessVoiceModeSelect, ScreenName.MenuGuessVoice);

    public void SettingBtnClick()
    {
        CanvasManager.Instance?.Push(eUIName.SettingPopup);
        TrackingGameScreenButtonClick(ButtonName.BtnSettingHome, ScreenName.PopupSetting, ScreenName.None);
    }

    /// <summary>A mode whose scene cannot load leaves the menu usable: the tap blocker comes down again.</summary>
    private void SceneLoadFailed(string scene) => blockClickObj?.SetActive(false);
    /// <summary>Asks whether to quit; the program ends only on the popup's answer.</summary>
    public void QuitBtnClick() => CanvasManager.Instance?.Push(eUIName.QuitPopup);

    /// <summary>The mode starts whatever the interstitial's outcome: shown, skipped by its pacing, or failed.</summary>
    private static void ChooseMode(LocationTracking location, Action startMode)
    {
        var wantsInterstitial = FirebaseRemote.IsInstanceValid() && FirebaseRemote.Instance!.GetShowAdConfig().InterHomeSelectMode;
        if (!wantsInterstitial || !API.IsInstanceValid())
        {
            startMode();
            return;
        }
        API.Instance!.ShowFull(_ => startMode(), location, null, true, true);
    }

    private void StartMode(GameModeName mode, string scene, ButtonName button, ScreenName screen)
    {
        blockClickObj?.SetActive(true);
        GameManager.gameModeSelect = mode;
        SceneLoadManager.Instance?.LoadSceneWithName(scene, true, LoadSceneMode.Single, false, 0f);
        TrackingGameScreenButtonClick(button, screen, ScreenName.MenuHome);
    }
}
