/*
 * Plugs the emoji quiz's manager, ad location and answer pictures into the shared popup, which
 * keeps the timing and the closing sequence.
 */
using Engine.Graphics;
using Quorel.Quiz;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace GuessEmoji;

/// <summary>The emoji quiz's right-answer popup; the next-question click is reported once the ad's result is in.</summary>
public sealed class GuessEmojiCorrectPopup : GuessCorrectPopup
{
    protected override GuessGameManager? Quiz => GuessEmojiGameManager.Instance;

    protected override LocationTracking NextQuestionLocation => LocationTracking.next_question_guess_emoji;

    protected override Sprite? AnswerSpriteOf(int id) => GuessGameManager.EmojiQuestions?.GetQuestionInfo(id)?.AnswerSprite;

    /// <summary>
    /// Reached from the ad callback, or directly when no ad is due. The base call must stay: it
    /// starts the closing animation that leads to the next question.
    /// </summary>
    public override void NextQuestionBtnClickAction()
    {
        base.NextQuestionBtnClickAction();
        TrackingGameScreenButtonClick(ButtonName.BtnNextQuestionVictoryGuessEmoji, ScreenName.None, ScreenName.PopupVictoryGuessEmoji, 0, "None", 0f);
    }
}
