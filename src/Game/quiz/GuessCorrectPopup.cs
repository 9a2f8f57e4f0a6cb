/*
 * Runs the right-answer popup from opening to the next question. Init stores the character id and
 * starts a timed coroutine that reveals the character, plays its clip and finally shows the next
 * button. A click goes through an optional interstitial to NextQuestionBtnClickAction, which only
 * begins the closing animation. The animator's end event then pops the popup and advances the
 * quiz, so Start must have registered that handler before the popup closes. Subclasses supply the
 * quiz manager, the ad location and the picture.
 */
using System.Collections;
using Engine.Core;
using Engine.UI;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.SpineAnimation;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel.Quiz;

/// <summary>
/// The popup of a right answer, shared by both quizzes: after three seconds the recognised character sings its
/// loop, three seconds later the next button shows (the rating popup may come first), and the next question starts
/// once the popup has closed, sometimes after an interstitial.
/// </summary>
public abstract class GuessCorrectPopup : BaseUI
{
    public PopupAnimatorController? popupAnimatorController;
    public Button? nextQuestionBtn;
    public Image? iconImg;
    public GameObject? showCharacterObj;
    public SpineUIAnimationController? characterSpineUIAnimationController;
    public AudioObjectController? audioObjectController;
    public int idCharacter = -1;

    /// <summary>The 1-based question of a series after which the rating popup is offered; -1 never.</summary>
    public int countShowRate = 2;

    protected abstract GuessGameManager? Quiz { get; }

    protected abstract LocationTracking NextQuestionLocation { get; }

    /// <summary>The character's picture for this quiz.</summary>
    protected abstract Engine.Graphics.Sprite? AnswerSpriteOf(int id);

    public override void Init(object?[]? args)
    {
        base.Init(args);
        if (args is [int id, ..])
        {
            idCharacter = id;
            if (iconImg is not null)
                iconImg.Sprite = AnswerSpriteOf(id);
        }
        // Stopping by name first keeps a repeated Init from leaving two timelines running, where
        // the older one would show the button too early.
        StopCoroutine(nameof(WaitTimeShowNextQuestionBtn));
        StartCoroutine(nameof(WaitTimeShowNextQuestionBtn));
    }

    public void NextQuestionBtnClick()
    {
        var quiz = Quiz;
        var config = FirebaseRemote.Instance?.GetShowAdConfig();
        // The manager raises the counter before it pushes this popup, so the answer just given is
        // included: with a threshold of 3, the third ended question already qualifies. Without a
        // config or a quiz the click goes straight on.
        if (config is { InterNextQuestion: true } && quiz is not null && quiz.CurrentCountShowInterEndGame >= config.CountInterNextQuestion)
        {
            QuizAds.ShowFull(success =>
            {
                // Only a successful ad resets the pacing; after a failed one the counter stays at
                // or above the threshold and a later popup tries again. The quiz moves on either
                // way.
                if (success)
                    quiz.CurrentCountShowInterEndGame = 0;
                NextQuestionBtnClickAction();
            }, NextQuestionLocation);
        }
        else
        {
            NextQuestionBtnClickAction();
        }
        OnNextQuestionClicked();
    }

    public virtual void NextQuestionBtnClickAction()
    {
        audioObjectController?.ClearAudioClip();
        popupAnimatorController?.CloseAnimator(true);
    }

    public void EventEndAnimClosePopup()
    {
        showCharacterObj?.SetActive(false);
        Pop();
        // Advancing waits for the pop, because NextQuestion starts the next lead-in immediately.
        Quiz?.NextQuestion(true);
    }

    /// <summary>Reports the click at once; a quiz that reports after the ad's result leaves this empty.</summary>
    protected virtual void OnNextQuestionClicked()
    {
    }

    protected override void Start()
    {
        popupAnimatorController?.SetEventEndAnimClosePopup(EventEndAnimClosePopup);
        nextQuestionBtn?.OnClick.AddListener(NextQuestionBtnClick);
        var rate = FirebaseRemote.Instance?.GetRateConfig();
        // A missing or disabled rate config gives -1, which the coroutine's greater-than-zero test
        // turns into no rating popup.
        countShowRate = rate is { CanShow: true } ? rate.CountShowGuessVoiceMode : -1;
    }

    protected override void OnEnable()
    {
        SetupEnable();
        popupAnimatorController?.OpenAnimator(true);
    }

    private static void SetupEnable()
    {
        if (AudioManager.IsInstanceValid())
            AudioManager.Instance!.Shot(eSoundName.Victory, 1f);
        if (API.IsInstanceValid())
            API.Instance!.ShowNativeBanner(true, true, true);
    }

    private IEnumerator WaitTimeShowNextQuestionBtn()
    {
        // Both objects are hidden first, so nothing left visible from an earlier showing appears
        // before its time.
        showCharacterObj?.SetActive(false);
        nextQuestionBtn?.GameObject.SetActive(false);
        yield return new WaitForSeconds(3f);
        showCharacterObj?.SetActive(true);
        if (GameConfig.Instance?.CharacterResourceData.GetCharacterResourceInfo(idCharacter) is { } character)
        {
            if (characterSpineUIAnimationController is { } skeleton && character.DataAssetFollowBeat is { } asset)
            {
                skeleton.ChangeSkeletonDataAsset(asset, [Ulvek_SkeletonData_skin.S0_skin]);
                skeleton.SetAnimationLoopSame(Ulvek_SkeletonData.animation_anim, false, 1f,
                    () => skeleton.SetAnimation(Ulvek_SkeletonData.idle_anim, true, 1f));
            }
            audioObjectController?.ShotAudioClip(character.audioBeatName, -1, 1f);
        }
        yield return new WaitForSeconds(3f);
        // The question index is zero-based and still unadvanced here, so a value of 2 matches
        // index 1, the second question. Comparing with false also rules out a missing GameData,
        // since null is not equal to false.
        if (countShowRate > 0 && Quiz is { } quiz && countShowRate == quiz.currentQuestionCount + 1 && GameData.Instance?.Rated == false)
            CanvasManager.Instance?.Push(eUIName.RatePopup);
        nextQuestionBtn?.GameObject.SetActive(true);
    }
}
