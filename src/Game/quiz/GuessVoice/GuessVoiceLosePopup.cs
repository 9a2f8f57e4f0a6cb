/*
 * Fits the shared lose popup to the voice quiz through overrides that supply its manager, tracking
 * names and replay ad threshold.
 */
using Quorel.FirebaseService;
using Quorel.Quiz;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace GuessVoice;

/// <summary>The voice quiz's lose popup.</summary>
public sealed class GuessVoiceLosePopup : GuessLosePopup
{
    /// <summary>
    /// Null whenever the active game manager is of another type, because Instance is an as-cast.
    /// </summary>
    protected override GuessGameManager? Quiz => GuessVoiceGameManager.Instance;

    protected override LocationTracking PlayAgainLocation => LocationTracking.play_again_guess_voice;

    protected override ButtonName PlayAgainButton => ButtonName.BtnPlayAgainLoseGuessVoice;

    protected override ButtonName SkipButton => ButtonName.BtnSkipQuestionGuessVoice;

    protected override ScreenName PopupScreen => ScreenName.PopupLoseGuessVoice;

    /// <summary>
    /// The threshold comes from the remote record's general replay count, not a voice-quiz one.
    /// </summary>
    protected override int PlayAgainInterThreshold(ShowAdConfig config) => config.CountInterPlayAgain;
}
