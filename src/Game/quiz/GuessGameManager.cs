using System.Collections;
using Engine.Core;
using Quorel.Analytics;
using Quorel.Audio;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;

namespace Quorel.Quiz;

/// <summary>
/// The quiz logic both quizzes share: series of eight characters drawn so that no series repeats the one before,
/// the lead-in and answer clock of each question, the answer and its outcome, and the way on to the next question.
/// The voice and the emoji quiz differ only in how a question is presented and in the popups they push.
/// </summary>
public abstract class GuessGameManager : GameManager
{
    public const int SeriesSize = 8;

    public List<int> listIdQuestionLast = [];
    public List<int> listIdQuestionCurrent = [];
    public List<int> listIdAnswered = [];
    public int currentQuestionCount;
    public float maxTimeQuestion = 10f;
    public bool IsAnswered;
    public bool IsCanAnswer;
    public bool pauseAnswer;

    /// <summary>Plays the ticking clock while the player may answer.</summary>
    public AudioObjectController? audioObjectController;

    /// <summary>Questions ended (right answers and losses) since a result popup last showed an interstitial.</summary>
    public int CurrentCountShowInterEndGame;

    private float timeLeft;
    private int seriesRight;
    private float seriesSeconds;

    /// <summary>The scene's play manager as a quiz manager, or null when the scene plays something else.</summary>
    public static new GuessGameManager? Instance => GameManager.Instance as GuessGameManager;

    public int CurrentQuestion => currentQuestionCount;

    public int RemainingCountAnswer => listIdQuestionCurrent.Count - listIdAnswered.Count;

    /// <summary>Seconds the player has left to answer the current question.</summary>
    public float TimeLeft => timeLeft;

    /// <summary>The character of the current question.</summary>
    public int CurrentQuestionId => listIdQuestionCurrent.Count > currentQuestionCount ? listIdQuestionCurrent[currentQuestionCount] : -1;

    /// <summary>The answer cards' pictures and the pool of question ids come from the emoji questions in both quizzes.</summary>
    public static GuessEmojiQuestionData? EmojiQuestions => GameConfig.Instance?.GuessEmojiQuestionData;

    protected abstract IGuessGameScreen? Screen { get; }

    protected abstract eUIName CorrectPopupName { get; }

    protected abstract eUIName LosePopupName { get; }

    public override void SetUpStart()
    {
        gameModePlayData = Data.GetGameModePlayInfoData(gameMode);
        GetListIdQuestion();
        ShowQuestion();
        ShowUIAnswer();
        StartWaitAnswer();
        PlayGame();
        if (AudioManager.IsInstanceValid())
            AudioManager.Instance!.Fade(0f, 1f);
    }

    /// <summary>
    /// Draws eight ids none of which was among the last eight drawn, then shuffles them. With fewer than sixteen
    /// questions the draw tops up from the ids asked last time, and a set of fewer than eight makes a shorter series.
    /// </summary>
    public void GetListIdQuestion()
    {
        listIdQuestionCurrent.Clear();
        listIdAnswered.Clear();
        seriesRight = 0;
        seriesSeconds = 0f;
        var keys = EmojiQuestions?.ListGuessEmojiQuestionInfo.Keys.Order().ToList() ?? [];
        var pool = keys.Where(id => !listIdQuestionLast.Contains(id)).ToList();
        var reserve = keys.Where(listIdQuestionLast.Contains).ToList();
        while (listIdQuestionCurrent.Count < SeriesSize && pool.Count + reserve.Count > 0)
        {
            var source = pool.Count > 0 ? pool : reserve;
            var index = Rng.Range(0, source.Count);
            var id = source[index];
            source.RemoveAt(index);
            listIdQuestionCurrent.Add(id);
            listIdQuestionLast.Remove(id);
            listIdQuestionLast.Add(id);
            if (listIdQuestionLast.Count > SeriesSize)
                listIdQuestionLast.RemoveAt(0);
        }
        for (var i = listIdQuestionCurrent.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (listIdQuestionCurrent[i], listIdQuestionCurrent[j]) = (listIdQuestionCurrent[j], listIdQuestionCurrent[i]);
        }
    }

    /// <summary>Takes the record of the current question and shows it.</summary>
    public abstract void ShowQuestion();

    public void ShowUIAnswer() => Screen?.ShowUIAnswer(listIdQuestionCurrent);

    public void StartWaitAnswer()
    {
        StopCoroutine(nameof(WaitAnswer));
        StartCoroutine(nameof(WaitAnswer));
    }

    public bool AnswerdCorrect(int id) => id == CurrentQuestionId;

    public bool IsIdQuestionAnswered(int id) => listIdAnswered.Contains(id);

    /// <summary>A card was chosen: the first of a tap and the timeout settles the question.</summary>
    public void Answer(int id)
    {
        if (IsAnswered)
            return;
        IsAnswered = true;
        IsCanAnswer = false;
        StopCoroutine(nameof(WaitAnswer));
        Screen?.StopCountdown();
        Log.Info($"Answered character {id}: {(AnswerdCorrect(id) ? "right" : "wrong")}");
        if (!AnswerdCorrect(id))
        {
            this.PostEvent(EventID.Lose);
            Shot(eSoundName.WrongAnswer);
            Vibrate(HapticType.Large);
            SilenceClock();
            return;
        }
        listIdAnswered.Add(id);
        seriesRight++;
        CanvasManager.Instance?.Pop(eUIType.Popup);
        CurrentCountShowInterEndGame++;
        CanvasManager.Instance?.Push(CorrectPopupName, [id]);
        OnCorrectPopupPushed();
        Shot(eSoundName.CorrectAnswer);
        Vibrate(HapticType.Medium);
        SilenceClock();
    }

    public void PauseAnswer()
    {
        if (!IsCanAnswer)
            return;
        pauseAnswer = true;
        audioObjectController?.Pause();
        Screen?.PauseCountdown();
    }

    public void ResumeAnswer()
    {
        if (!IsCanAnswer)
            return;
        pauseAnswer = false;
        audioObjectController?.UnPause();
        Screen?.ResumeCountdown();
    }

    /// <summary>
    /// The next question, or the same one again. After the last of a series its results card comes (the best so far
    /// kept per quiz), and the next series begins when it closes.
    /// </summary>
    public void NextQuestion(bool isNext)
    {
        if (isNext)
            currentQuestionCount++;
        if (currentQuestionCount < listIdQuestionCurrent.Count)
        {
            ShowUIAnswer();
            ShowQuestion();
            StartWaitAnswer();
            return;
        }
        StopCoroutine(nameof(WaitAnswer));
        IsCanAnswer = false;
        var result = new QuizSeriesResult(seriesRight, listIdQuestionCurrent.Count, seriesSeconds);
        var isNewBest = QuizBestResults.Offer(gameMode, result);
        Log.Info($"Series finished: {result.Right} of {result.Questions} right in {QuizSeriesResultPopup.SecondsText(result.Seconds)}");
        if (CanvasManager.Instance?.Push(eUIName.QuizSeriesResultPopup, [result, QuizBestResults.Of(gameMode) ?? result, isNewBest]) is null)
            StartNextSeries();
    }

    /// <summary>A new series of questions, which counts as a new play.</summary>
    public void StartNextSeries()
    {
        currentQuestionCount = 0;
        GetListIdQuestion();
        ShowUIAnswer();
        ShowQuestion();
        StartWaitAnswer();
        TrackingManagerCustom.TrackingAnswerFullQuestion(gameMode, gameModePlayData.timesPlay);
        gameModePlayData.timesPlay = SaturatingIncrement(gameModePlayData.timesPlay);
        Data.SetGameModePlayInfoData(gameMode, gameModePlayData);
        TrackingManagerCustom.TrackingPlayMode(gameMode, gameModePlayData.timesPlay);
    }

    public void PlayAgain()
    {
        gameplayStatus = GamePlayState.playing;
        NextQuestion(false);
    }

    public void Skip()
    {
        gameplayStatus = GamePlayState.playing;
        listIdAnswered.Add(CurrentQuestionId);
        NextQuestion(true);
    }

    /// <summary>Every loss counts towards the result popups' interstitial pacing, even one the base ignores.</summary>
    public override void Lose()
    {
        base.Lose();
        CurrentCountShowInterEndGame++;
    }

    protected override void ShowLosePopup()
    {
        CanvasManager.Instance?.Pop(eUIType.Popup);
        CanvasManager.Instance?.Push(LosePopupName);
    }

    protected override void TrackingPlaygame()
    {
        gameModePlayData.timesPlay = SaturatingIncrement(gameModePlayData.timesPlay);
        Data.SetGameModePlayInfoData(gameMode, gameModePlayData);
        TrackingManagerCustom.TrackingPlayMode(gameMode, gameModePlayData.timesPlay);
    }

    protected override void TrackingLose()
    {
    }

    /// <summary>Runs after the correct popup is pushed, before its sound.</summary>
    protected virtual void OnCorrectPopupPushed()
    {
    }

    /// <summary>
    /// How the question is put once "GO!" has had its second: it ends when the cards may unlock, with the answer
    /// ring started over <see cref="maxTimeQuestion"/>.
    /// </summary>
    protected abstract IEnumerator PresentQuestion();

    protected static void Shot(eSoundName sound)
    {
        if (AudioManager.IsInstanceValid())
            AudioManager.Instance!.Shot(sound, 1f);
    }

    /// <summary>The question's lead-in, presentation and answer clock; restarted for every question.</summary>
    private IEnumerator WaitAnswer()
    {
        IsAnswered = false;
        IsCanAnswer = false;
        pauseAnswer = false;
        Log.Info($"Question {currentQuestionCount + 1} of {listIdQuestionCurrent.Count} begins");
        Screen?.SetupUIFirstWaitAnswer();
        yield return new WaitForSeconds(1f);
        Screen?.ShuffleEffectPosAnswerEmojiSlot();
        Shot(eSoundName.CardShuffle);
        yield return new WaitForSeconds(0.8f);
        Screen?.ActiveThreeTwoOne(true);
        Screen?.SetTextThreeTwoOneInfo("3");
        Shot(eSoundName.ThreeTwoOneGo);
        yield return new WaitForSeconds(1f);
        Screen?.SetTextThreeTwoOneInfo("2");
        yield return new WaitForSeconds(0.8f);
        Screen?.SetTextThreeTwoOneInfo("1");
        yield return new WaitForSeconds(0.8f);
        Screen?.SetTextThreeTwoOneInfo("GO!");
        yield return new WaitForSeconds(1f);
        yield return PresentQuestion();
        IsCanAnswer = true;
        Log.Info($"Question {currentQuestionCount + 1} of {listIdQuestionCurrent.Count}: character {CurrentQuestionId} at card place {Screen?.PlaceOf(CurrentQuestionId) ?? -1}");
        if (audioObjectController is { } clock)
        {
            clock.Loop = true;
            clock.ShotAudioClip(eSoundName.ClockCountdown, -1, 1f);
        }
        timeLeft = maxTimeQuestion;
        while (timeLeft > 0f)
        {
            if (!pauseAnswer)
            {
                timeLeft -= Time.DeltaTime;
                seriesSeconds += Time.DeltaTime;
            }
            yield return null;
        }
        if (IsAnswered)
            yield break;
        IsAnswered = true;
        IsCanAnswer = false;
        this.PostEvent(EventID.Lose);
        Vibrate(HapticType.Large);
        SilenceClock();
    }

    private void SilenceClock() => audioObjectController?.ClearAudioClip();

    private static void Vibrate(HapticType type)
    {
        if (VibrationManager.IsInstanceValid())
            VibrationManager.Instance!.Vibrate(type);
    }

    /// <summary>A play count that stops at its largest value instead of wrapping negative.</summary>
    private static int SaturatingIncrement(int value) => value == int.MaxValue ? value : value + 1;
}
