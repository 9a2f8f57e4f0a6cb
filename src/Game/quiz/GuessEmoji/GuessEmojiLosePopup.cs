/*
 * Adapts the shared lose popup to the emoji quiz by naming its manager, ad location, tracking ids
 * and interstitial threshold.
 */
using Quorel.FirebaseService;
using Quorel.Quiz;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace GuessEmoji;

/// <summary>The emoji quiz's lose popup; its play again shares the next-question interstitial threshold.</summary>
public sealed class GuessEmojiLosePopup : GuessLosePopup
{
    protected override GuessGameManager? Quiz => GuessEmojiGameManager.Instance;

    protected override LocationTracking PlayAgainLocation => LocationTracking.play_again_guess_emoji;

    protected override ButtonName PlayAgainButton => ButtonName.BtnPlayAgainLoseGuessEmoji;

    protected override ButtonName SkipButton => ButtonName.BtnSkipQuestionGuessEmoji;

    protected override ScreenName PopupScreen => ScreenName.PopupLoseGuessEmoji;

    /// <summary>
    /// The counter includes right answers as well as losses: at a threshold of 3, two right answers
    /// and one loss are enough, provided InterPlayAgain is on.
    /// </summary>
    protected override int PlayAgainInterThreshold(ShowAdConfig config) => config.CountInterNextQuestion;
}
