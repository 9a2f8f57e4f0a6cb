/*
 * Drives what the player sees of a quiz question while GuessGameManager keeps the rules and the
 * real clock. The manager calls in through IGuessGameScreen, in this order per question: fill the
 * cards, lock the board, shuffle, count in, and at last the subclass's reveal, which calls
 * StartRing to unlock the board. Taps on the helps and settings go back through Quiz, whose
 * PauseAnswer and ResumeAnswer halt and restart both the manager's clock and the ring here. Start
 * must have recorded the card places before the first shuffle, since the shuffle and PlaceOf work
 * from those lists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Quorel.Analytics;
using Quorel.FirebaseService;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel.Quiz;

/// <summary>
/// What both quiz screens share: the answer-time ring, the lead-in texts, the eight answer cards with their shuffle,
/// and the back-home, settings, hint and 50/50 buttons. The two helps are paid with a rewarded ad, during which the
/// answer clock stands still.
/// </summary>
public abstract class GuessGameMenu<TMenu> : SingletonUI<TMenu>, IGuessGameScreen where TMenu : GuessGameMenu<TMenu>
{
    public Image? countdownTimeFillImg;
    public Button? backHomeBtn;
    public Button? settingBtn;

    /// <summary>The settings popup that holds the answer's clock, until it closes.</summary>
    private BaseUI? pausingPopup;
    public Button? hintBtn;
    public Button? fiftyFiftyBtn;
    public GameObject? countdownFillObj;
    public GameObject? threeTwoOneObj;
    public Text? threeTwoOneInfoTxt;
    /// <summary>
    /// Entry i is where card i rests now, not where it was laid out: each shuffle reorders this
    /// list in place, so its index must stay in step with Cards.
    /// </summary>
    public List<Vector2> listOriginalAnchorPosAnswerEmojiSlot = [];

    /// <summary>
    /// The layout order as Start found it, never shuffled, so PlaceOf can turn a position back into
    /// a place number.
    /// </summary>
    private readonly List<Vector2> homePlaces = [];
    private Tween? ringTween;

    /// <summary>The answer cards in order.</summary>
    protected abstract IReadOnlyList<AnswerSlotController> Cards { get; }

    /// <summary>
    /// While this is null the helps do nothing, and the settings popup opens without pausing
    /// anything.
    /// </summary>
    protected abstract GuessGameManager? Quiz { get; }

    /// <summary>Whether the remote asks for an interstitial on the way home.</summary>
    protected abstract bool InterBackHome(ShowAdConfig config);

    protected abstract LocationTracking BackHomeLocation { get; }

    protected abstract ScreenName MenuScreen { get; }

    protected abstract ButtonName SettingButton { get; }

    protected abstract ButtonName HintButton { get; }

    protected abstract ButtonName FiftyFiftyButton { get; }

    /// <summary>
    /// Cards beyond the series length are hidden: with five ids, cards 5 to 7 go dark. Setting the
    /// others active also brings back those a hint removed in the previous question.
    /// </summary>
    public virtual void ShowUIAnswer(IReadOnlyList<int> listIdQuestion)
    {
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            var shown = i < listIdQuestion.Count;
            card.GameObject.SetActive(shown);
            if (!shown)
                continue;
            // The id goes in first because UpdateUI looks up both the picture and the answered
            // mark by it, which also clears leftover 50/50 crosses.
            card.IdAnswer = listIdQuestion[i];
            card.UpdateUI();
        }
    }

    public virtual void SetupUIFirstWaitAnswer()
    {
        StopRing();
        if (countdownTimeFillImg is not null)
            countdownTimeFillImg.FillAmount = 1f;
        LockCards(true);
        countdownFillObj?.SetActive(false);
        ShowHelps(false);
    }

    /// <summary>
    /// Shuffles the places rather than the cards, so card i keeps its id and only its resting
    /// position changes. Each card gathers at the centre and then moves out: 0.2 s in, 0.2 s of
    /// delay and 0.3 s out make 0.7 s, which ends inside the 0.8 s the manager waits before showing
    /// "3".
    /// </summary>
    public void ShuffleEffectPosAnswerEmojiSlot()
    {
        var places = listOriginalAnchorPosAnswerEmojiSlot;
        for (var i = places.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (places[i], places[j]) = (places[j], places[i]);
        }
        for (var i = 0; i < Cards.Count && i < places.Count; i++)
        {
            if (Cards[i].MainRect is not { } rect)
                continue;
            // Copied to a local so the completion callback uses this card's own target.
            var home = places[i];
            Tweens.Kill(rect);
            rect.TweenAnchorPos(Vector2.Zero, 0.2f).SetEase(Ease.Linear)
                .OnComplete(() => rect.TweenAnchorPos(home, 0.3f).SetEase(Ease.Linear).SetDelay(0.2f));
        }
    }

    /// <summary>Sets the lead-in text and pulses it.</summary>
    public void SetTextThreeTwoOneInfo(string text)
    {
        if (threeTwoOneInfoTxt is not { } label)
            return;
        label.Value = text;
        // A pulse cut short would leave the label enlarged, so the old tween goes and the scale
        // returns to one before the new pulse, which takes 0.4 s up and back.
        Tweens.Kill(label.Transform);
        label.Transform.LocalScale = Vector3.One;
        label.Transform.TweenScale(1.5f, 0.2f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }

    public void ActiveThreeTwoOne(bool value) => threeTwoOneObj?.SetActive(value);

    public virtual void StopCountdown() => StopRing();

    /// <summary>
    /// Gives the card's place in the original layout, or -1 if no card has the id. If places A, B,
    /// C were shuffled to C, A, B, card 0 rests at C and the result is 2.
    /// </summary>
    public int PlaceOf(int id)
    {
        for (var i = 0; i < Cards.Count && i < listOriginalAnchorPosAnswerEmojiSlot.Count; i++)
        {
            if (Cards[i].IdAnswer == id)
                return homePlaces.IndexOf(listOriginalAnchorPosAnswerEmojiSlot[i]);
        }
        return -1;
    }

    /// <summary>
    /// Halts only the picture of the countdown; the time that decides a loss is counted in the
    /// manager.
    /// </summary>
    public void PauseCountdown() => ringTween?.Pause();

    public void ResumeCountdown() => ringTween?.Play();

    public void BackHomeBtnClick()
    {
        TrackingGameScreenButtonClick(ButtonName.BtnBackHome, ScreenName.MenuHome, MenuScreen, 0, "None", 0f);
        // Home is loaded whatever the interstitial reports, and at once when there is no remote
        // config or it asks for none.
        if (FirebaseRemote.Instance is { } remote && InterBackHome(remote.GetShowAdConfig()))
            QuizAds.ShowFull(_ => LoadHome(), BackHomeLocation);
        else
            LoadHome();
    }

    /// <summary>
    /// Opens the settings. During a question the answer waits behind the popup, as it does for a help's ad, and goes
    /// on when the popup closes.
    /// </summary>
    public void SettingBtnClick()
    {
        var popup = CanvasManager.Instance?.Push(eUIName.SettingPopup);
        // The popup takes the pause only if nobody else holds it. When a help's ad has already
        // paused the quiz, closing the settings must not restart the clock; the null check keeps
        // the handler from being subscribed twice.
        if (popup is not null && pausingPopup is null && Quiz is { IsCanAnswer: true, pauseAnswer: false } quiz)
        {
            quiz.PauseAnswer();
            pausingPopup = popup;
            CanvasManager.ScreenHidden += ResumeWhenSettingsClose;
        }
        TrackingGameScreenButtonClick(SettingButton, ScreenName.PopupSetting, ScreenName.None, 0, "None", 0f);
    }

    /// <summary>After a rewarded ad, only the right card stays; the clock waits while the ad runs.</summary>
    public void HintBtnClick() => PayForHelp(HintButton, () =>
    {
        foreach (var card in Cards)
            card.CheckShowHint();
    });

    /// <summary>After a rewarded ad, more than half of the live wrong cards are marked.</summary>
    public void FiftyFiftyBtnClick() => PayForHelp(FiftyFiftyButton, MarkHalfOfWrongCards);

    /// <summary>Shows the clip of the ring draining from full over <paramref name="time"/> seconds; unlocks the cards and helps.</summary>
    protected void StartRing(float time)
    {
        countdownFillObj?.SetActive(true);
        // An earlier drain must end first, or two tweens would write the same fill amount.
        StopRing();
        if (countdownTimeFillImg is { } ring)
        {
            ring.FillAmount = 1f;
            ringTween = ring.TweenFill(0f, time).SetEase(Ease.Linear);
        }
        LockCards(false);
        ShowHelps(true);
    }

    protected void SetRingFull()
    {
        if (countdownTimeFillImg is not null)
            countdownTimeFillImg.FillAmount = 1f;
    }

    protected override void Start()
    {
        TrackingManager.Instance?.ShowingScreen(ScreenID.gameplay);
        backHomeBtn?.OnClick.AddListener(BackHomeBtnClick);
        settingBtn?.OnClick.AddListener(SettingBtnClick);
        hintBtn?.OnClick.AddListener(HintBtnClick);
        fiftyFiftyBtn?.OnClick.AddListener(FiftyFiftyBtnClick);
        listOriginalAnchorPosAnswerEmojiSlot.Clear();
        // A card without a rect still adds an entry, so the indexes keep matching Cards.
        foreach (var card in Cards)
            listOriginalAnchorPosAnswerEmojiSlot.Add(card.MainRect?.AnchoredPosition ?? Vector2.Zero);
        homePlaces.Clear();
        homePlaces.AddRange(listOriginalAnchorPosAnswerEmojiSlot);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event is static and would otherwise keep calling into a destroyed menu; removing a
        // handler that was never added is harmless.
        CanvasManager.ScreenHidden -= ResumeWhenSettingsClose;
    }

    private void ResumeWhenSettingsClose(BaseUI hidden)
    {
        // Other screens closing raise the same event, so only the popup that took the pause may
        // release it.
        if (!ReferenceEquals(hidden, pausingPopup))
            return;
        CanvasManager.ScreenHidden -= ResumeWhenSettingsClose;
        pausingPopup = null;
        Quiz?.ResumeAnswer();
    }

    private void PayForHelp(ButtonName button, Action help)
    {
        if (Quiz is not { IsCanAnswer: true } quiz)
            return;
        quiz.PauseAnswer();
        QuizAds.ShowReward(success =>
        {
            // The help runs before the clock resumes, and a failed ad resumes it without giving
            // any help.
            if (success)
                help();
            quiz.ResumeAnswer();
        }, button);
        TrackingGameScreenButtonClick(button, ScreenName.None, ScreenName.None, 0, "None", 0f);
    }

    private void MarkHalfOfWrongCards()
    {
        var candidates = Cards.Where(card => !card.IsAnswered && !card.IsCorrectAnswer).ToList();
        // Crosses from an earlier use are cleared first, so repeated helps do not add up.
        foreach (var card in candidates)
            card.DisableCheckIconObj();
        if (candidates.Count == 0)
            return;
        // Seven wrong cards give 7 / 2 + 1 = 4 marks, and one gives 1. The result never exceeds
        // the count once it is above zero, which is why the empty case returns earlier. Removing
        // each drawn card keeps the marks on different cards.
        var marks = candidates.Count / 2 + 1;
        for (var i = 0; i < marks; i++)
        {
            var index = Rng.Range(0, candidates.Count);
            candidates[index].EnableWrongIcon();
            candidates.RemoveAt(index);
        }
    }

    private void StopRing()
    {
        ringTween?.Kill();
        ringTween = null;
    }

    private void LockCards(bool locked)
    {
        foreach (var card in Cards)
            card.EnableBtn(!locked);
    }

    private void ShowHelps(bool value)
    {
        hintBtn?.GameObject.SetActive(value);
        fiftyFiftyBtn?.GameObject.SetActive(value);
    }

    private static void LoadHome() => SceneLoadManager.Instance?.LoadSceneHome(true, LoadSceneMode.Single, false, 0f);
}
