/*
 * Wires the beat screen to the stage manager: Start attaches the button handlers, builds the
 * palette from the roster and then applies the theme. From then on control comes from two sides.
 * Button presses pass through the stage manager, which may hold them until its automatic
 * interstitial has closed, and the manager's beat clock and ad countdown call back in to drive the
 * ring and the overlay. Clearing the stage is only announced as an event, so the slots are not
 * touched here. The theme is read from the manager's static mode and not stored.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Quorel;
using Quorel.Analytics;
using Quorel.FirebaseService;
using Quorel.SaveData;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace JinglooBeat;

/// <summary>
/// The beat mode's screen: the stage slots, the palette it builds from the roster, the theme's decorations, the
/// replay ring and the countdown overlay the stage manager drives, and the replay, home, settings and how-to-play
/// buttons.
/// </summary>
public sealed class GameBeatMenu : SingletonUI<GameBeatMenu>
{
    public Button? replayBeatBtn;
    public Button? backHomeBtn;
    public Button? settingBtn;
    public Button? howToPlaybtn;
    public Button? closeHowToPlaybtn;
    public Image? enduraceReplayImg;

    /// <summary>Creates one palette icon under the given parent.</summary>
    public Func<Transform, SelectBeatItemUIController>? selectBeatItemUIControllerPrefab;

    public Transform? posSpawnSelectBeatItem;
    public GridLayoutGroup? gridLayoutGroup;
    /// <summary>
    /// Keyed by roster key, not by position: with key 3 missing from the roster, the next icon
    /// still sits under key 4, so Count is no upper bound for the keys.
    /// </summary>
    public Dict<int, SelectBeatItemUIController> listSelectBeatItemControl = new();
    public Dict<int, CharacterBeatUIController> listCharacterBeatUIControl = new();
    public List<GameObject> normalObj = [];
    public List<GameObject> horrorObj = [];
    public List<Image> listIconBeatHowToPlay = [];
    public GameObject? howToPlayObj;
    public GameObject? showAdLoadingObj;
    public Text? showAdLoadingTxt;

    /// <summary>Every slot under the keys 0..N-1 holds a character; the walk stops at the first that does not.</summary>
    public bool IsFullCharacterBeat
    {
        get
        {
            // Count serves as the bound, so the keys must run from 0 without gaps: with keys 0, 1
            // and 3 the walk fails at key 2 even if all three slots are filled. With no slots
            // registered the loop never runs and the answer is true.
            for (var key = 0; key < listCharacterBeatUIControl.Count; key++)
            {
                if (!listCharacterBeatUIControl.TryGetValue(key, out var slot) || !slot.HaveBeat)
                    return false;
            }
            return true;
        }
    }

    private static bool IsNormal => JinglooBeatGameManager.IsNormalTheme;

    private static CharacterResourceData? Roster => GameConfig.Instance?.CharacterResourceData;

    /// <summary>
    /// Restarts the replay ring full, draining linearly over <paramref name="time"/>; inactive (no beat to count down
    /// to), it rests full.
    /// </summary>
    public void CountdownEffectEnduraceReplayImg(bool active, float time)
    {
        if (enduraceReplayImg is not { } ring)
            return;
        // The beat clock calls this at each boundary, so a tween from the previous cycle may still
        // be running; left alive, it would go on writing the fill against the new one.
        Tweens.Kill(ring);
        ring.FillAmount = 1f;
        if (!active)
            return;
        // Linear easing makes the fill equal the share of the period left: with 9.6 seconds, the
        // ring stands at 0.75 after 2.4 seconds.
        ring.TweenFill(0f, time).SetEase(Ease.Linear);
    }

    public void ActiveShowAdLoadingObj(bool active) => showAdLoadingObj?.SetActive(active);

    public void SetShowAdLoadingTxt(string text)
    {
        if (showAdLoadingTxt is not null)
            showAdLoadingTxt.Value = text;
    }

    public void EnableGridLayout(bool value)
    {
        if (gridLayoutGroup is not null)
            gridLayoutGroup.Enabled = value;
    }

    /// <summary>Clears the stage, after the replay interstitial when the remote switch asks for one, whatever its result.</summary>
    public void ReplayBeatBtnClick()
    {
        var stage = JinglooBeatGameManager.Instance;
        // Comparing with true also covers a missing remote instance: the null result takes the
        // else branch and clears without an ad.
        if (FirebaseRemote.Instance?.GetShowAdConfig().InterResetBeat == true)
        {
            // While this flag is set, the manager pauses its automatic interstitial countdown and
            // holds back the rating popup.
            if (stage is not null)
                stage.IsWatingShowAd = true;
            JinglooBeatGameManager.ShowFullOrClose(success =>
            {
                // Only an ad that was shown restarts the automatic countdown from its full time;
                // after a failed one the countdown resumes where it was paused.
                if (success)
                    stage?.CheckWaitTimeAutoShowInter();
                if (stage is not null)
                    stage.IsWatingShowAd = false;
                // Posted from the callback, so the characters stay placed until the ad has closed.
                // Without an ad facade the callback runs at once with false, and the stage is
                // still cleared.
                this.PostEvent(EventID.RemoveAllBeat);
            }, LocationTracking.reset_beat, true);
        }
        else
        {
            this.PostEvent(EventID.RemoveAllBeat);
        }
        TrackingGameScreenButtonClick(ButtonName.BtnReplayBeat, ScreenName.None, ScreenName.None, 0, "None", 0f);
    }

    /// <summary>Goes home, after the back-home interstitial when the remote switch asks for one, whatever its result.</summary>
    public void BackHomeBtnClick()
    {
        TrackingGameScreenButtonClick(ButtonName.BtnBackHome, ScreenName.MenuHome,
            IsNormal ? ScreenName.MenuBeatNormal : ScreenName.MenuBeatHorror, 0, "None", 0f);
        if (FirebaseRemote.Instance?.GetShowAdConfig().InterGameBeatBackHome != true)
        {
            LoadHome();
            return;
        }
        var stage = JinglooBeatGameManager.Instance;
        if (stage is not null)
            stage.IsWatingShowAd = true;
        JinglooBeatGameManager.ShowFullOrClose(success =>
        {
            // After a shown ad the automatic countdown is stopped, so it cannot bring up a second
            // interstitial while the home scene loads.
            if (success)
                stage?.StopWaitTimeAutoShowInter();
            LoadHome();
        }, LocationTracking.game_beat_back_home, true);
    }

    public void SettingBtnClick()
    {
        CanvasManager.Instance?.Push(eUIName.SettingPopup);
        TrackingGameScreenButtonClick(IsNormal ? ButtonName.BtnSettingBeatNormal : ButtonName.BtnSettingBeatHorror,
            ScreenName.PopupSetting, ScreenName.None, 0, "None", 0f);
    }

    public void HowToPlayBtnClick()
    {
        howToPlayObj?.SetActive(true);
        TrackingGameScreenButtonClick(IsNormal ? ButtonName.BtnHowToPlayBeatNormal : ButtonName.BtnHowToPlayBeatHorror,
            ScreenName.None, ScreenName.None, 0, "None", 0f);
    }

    public void CloseHowToPlayBtnClick()
    {
        howToPlayObj?.SetActive(false);
        ShowNativeBanner();
        TrackingGameScreenButtonClick(IsNormal ? ButtonName.BtnCloseHowToPlayBeatNormal : ButtonName.BtnCloseHowToPlayBeatHorror,
            ScreenName.None, ScreenName.None, 0, "None", 0f);
    }

    protected override void Start()
    {
        TrackingManager.Instance?.ShowingScreen(ScreenID.gameplay);
        // The handlers are wrapped so that a press during the automatic ad countdown is kept until
        // that ad closes. The close button of the how-to-play panel is attached directly and acts
        // at once.
        replayBeatBtn?.OnClick.AddListener(() => AfterAutoInter(ReplayBeatBtnClick));
        backHomeBtn?.OnClick.AddListener(() => AfterAutoInter(BackHomeBtnClick));
        settingBtn?.OnClick.AddListener(() => AfterAutoInter(SettingBtnClick));
        howToPlaybtn?.OnClick.AddListener(() => AfterAutoInter(HowToPlayBtnClick));
        closeHowToPlaybtn?.OnClick.AddListener(CloseHowToPlayBtnClick);
        BuildPalette();
        CheckTheme();
        ShowNativeBanner();
    }

    /// <summary>One icon per roster key from 0; a key missing from the roster is skipped.</summary>
    private void BuildPalette()
    {
        listSelectBeatItemControl.Clear();
        // Without a roster, an icon factory or a parent the palette stays empty and the rest of
        // the screen still starts.
        if (Roster is not { } roster || selectBeatItemUIControllerPrefab is not { } create || posSpawnSelectBeatItem is not { } parent)
            return;
        for (var key = 0; key < roster.ListCharacterResourceInfo.Count; key++)
        {
            if (roster.GetCharacterResourceInfo(key) is not { } info)
                continue;
            var item = create(parent);
            item.Init(key, info);
            listSelectBeatItemControl[key] = item;
        }
    }

    private void CheckTheme()
    {
        // Read once, so both object lists and the icons follow the same theme.
        var normal = IsNormal;
        foreach (var obj in normalObj)
            obj.SetActive(normal);
        foreach (var obj in horrorObj)
            obj.SetActive(!normal);
        if (Roster is not { } roster)
            return;
        // Stops at the shorter of the two: 20 roster entries and 7 images fill images 0 to 6. A
        // key missing from the roster leaves its image with the sprite it had.
        for (var key = 0; key < roster.ListCharacterResourceInfo.Count && key < listIconBeatHowToPlay.Count; key++)
        {
            if (roster.GetCharacterResourceInfo(key) is { } info)
                listIconBeatHowToPlay[key].Sprite = normal ? info.IconSelectBeat : info.IconSelectBeatHorror;
        }
    }

    private static void AfterAutoInter(Action press)
    {
        // With no beat stage manager there is no automatic ad to wait for, so the press runs
        // immediately and the buttons keep working.
        if (JinglooBeatGameManager.Instance is { } stage)
            stage.AfterAutoInter(press);
        else
            press();
    }

    private static void ShowNativeBanner()
    {
        if (API.IsInstanceValid())
            API.Instance!.ShowNativeBanner(true, true, true);
    }

    private static void LoadHome() => SceneLoadManager.Instance?.LoadSceneHome(true, LoadSceneMode.Single, false, 0f);
}
