/*
 * Fills in the steps the shared quiz flow leaves open: which record belongs to the current
 * question, how it is revealed, and which popups follow. The base coroutine sets the pace and
 * calls PresentQuestion after the count-in.
 */
using System.Collections;
using Quorel;
using Quorel.Quiz;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace GuessEmoji;

/// <summary>The emoji quiz: each question reveals a pair of emoji pictures right after "GO!".</summary>
public sealed class GuessEmojiGameManager : GuessGameManager
{
    public GuessEmojiQuestionInfo? currentGuessEmojiQuestionInfo;

    public GuessEmojiGameManager() => gameMode = GameModeName.guess_emoji;

    /// <summary>
    /// Null when the active manager runs another mode, hence the null-conditional calls in the
    /// popups and the menu.
    /// </summary>
    public static new GuessEmojiGameManager? Instance => GameManager.Instance as GuessEmojiGameManager;

    protected override IGuessGameScreen? Screen => GuessEmojiGameMenu.Instance;

    protected override eUIName CorrectPopupName => eUIName.GuessEmojiCorrectPopup;

    protected override eUIName LosePopupName => eUIName.GuessEmojiLosePopup;

    public override void ShowQuestion()
    {
        currentGuessEmojiQuestionInfo = EmojiQuestions?.GetQuestionInfo(CurrentQuestionId);
        GuessEmojiGameMenu.Instance?.ShowQuestion(currentGuessEmojiQuestionInfo);
    }

    protected override IEnumerator PresentQuestion()
    {
        // The ring gets the same duration as the base's answer clock. Ending without a wait lets
        // the base allow answers and start that clock straight away.
        GuessEmojiGameMenu.Instance?.SetupUIStartWaitAnswer(maxTimeQuestion);
        yield break;
    }

    protected override void OnCorrectPopupPushed() =>
        TrackingGameScreenAutoOpen(ScreenName.PopupVictoryGuessEmoji, ScreenName.None, 0, "None", 0f);

    protected override void ShowLosePopup()
    {
        base.ShowLosePopup();
        TrackingGameScreenAutoOpen(ScreenName.PopupLoseEmoji, ScreenName.None, 0, "None", 0f);
    }
}
