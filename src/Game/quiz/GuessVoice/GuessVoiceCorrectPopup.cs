/*
 * Fits the shared right-answer popup to the voice quiz through overrides alone, supplying its
 * manager, tracking location, answer picture and click report.
 */
using Engine.Graphics;
using Quorel;
using Quorel.Quiz;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace GuessVoice;

/// <summary>The voice quiz's right-answer popup; the next-question click is reported at once.</summary>
public sealed class GuessVoiceCorrectPopup : GuessCorrectPopup
{
    protected override GuessGameManager? Quiz => GuessVoiceGameManager.Instance;

    protected override LocationTracking NextQuestionLocation => LocationTracking.next_question_guess_voice;

    /// <summary>
    /// Null when there is no game config or no question for the id, so a missing picture has to be
    /// tolerated.
    /// </summary>
    protected override Sprite? AnswerSpriteOf(int id) => GameConfig.Instance?.GuessVoiceQuestionData.GetQuestionInfo(id)?.AnswerSprite;

    protected override void OnNextQuestionClicked() =>
        TrackingGameScreenButtonClick(ButtonName.BtnNextQuestionVictoryGuessVoice, ScreenName.None, ScreenName.PopupVictoryGuessVoice, 0, "None", 0f);
}
