using Engine.UI;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel.Quiz;

/// <summary>
/// The popup of a wrong answer or a timeout, shared by both quizzes: play the same question again (sometimes after
/// an interstitial), or skip it after a rewarded ad. The way out is taken once the close animation has ended.
/// </summary>
public abstract class GuessLosePopup : BaseUI
{
    public PopupAnimatorController? popupAnimatorController;
    public Button? playAgainBtn;
    public Button? skipBtn;

    /// <summary>Which way the popup is being left; only play again sets it and only a successful skip clears it.</summary>
    public bool isPlayAgain;

    protected abstract GuessGameManager? Quiz { get; }

    protected abstract LocationTracking PlayAgainLocation { get; }

    protected abstract ButtonName PlayAgainButton { get; }

    protected abstract ButtonName SkipButton { get; }

    protected abstract ScreenName PopupScreen { get; }

    /// <summary>How many ended questions make play again ask for an interstitial.</summary>
    protected abstract int PlayAgainInterThreshold(ShowAdConfig config);

    public void PlayAgainBtnClick()
    {
        var quiz = Quiz;
        var config = FirebaseRemote.Instance?.GetShowAdConfig();
        if (config is { InterPlayAgain: true } && quiz is not null && quiz.CurrentCountShowInterEndGame >= PlayAgainInterThreshold(config))
        {
            QuizAds.ShowFull(success =>
            {
                if (success)
                    quiz.CurrentCountShowInterEndGame = 0;
                PlayAgainBtnClickAction();
            }, PlayAgainLocation);
            return;
        }
        PlayAgainBtnClickAction();
    }

    public void PlayAgainBtnClickAction()
    {
        isPlayAgain = true;
        popupAnimatorController?.CloseAnimator(true);
        TrackingGameScreenButtonClick(PlayAgainButton, ScreenName.None, PopupScreen, 0, "None", 0f);
    }

    /// <summary>A skip is paid with a rewarded ad; one that is not completed leaves the popup open.</summary>
    public void SkipBtnClick()
    {
        QuizAds.ShowReward(success =>
        {
            if (success)
            {
                isPlayAgain = false;
                popupAnimatorController?.CloseAnimator(true);
            }
            TrackingGameScreenButtonClick(SkipButton, ScreenName.None, success ? PopupScreen : ScreenName.None, 0, "None", 0f);
        }, SkipButton);
    }

    public void EventEndAnimClosePopup()
    {
        Pop();
        if (!isPlayAgain)
        {
            Quiz?.Skip();
            return;
        }
        Quiz?.PlayAgain();
        if (API.IsInstanceValid())
            API.Instance!.ShowNativeBanner(true, true, true);
    }

    protected override void Start()
    {
        popupAnimatorController?.SetEventEndAnimClosePopup(EventEndAnimClosePopup);
        playAgainBtn?.OnClick.AddListener(PlayAgainBtnClick);
        skipBtn?.OnClick.AddListener(SkipBtnClick);
    }

    protected override void OnEnable()
    {
        if (AudioManager.IsInstanceValid())
            AudioManager.Instance!.Shot(eSoundName.Lose, 1f);
        popupAnimatorController?.OpenAnimator(true);
    }
}
