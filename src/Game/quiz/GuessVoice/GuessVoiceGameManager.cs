using System.Collections;
using Engine.Core;
using Quorel;
using Quorel.Audio;
using Quorel.Quiz;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;

namespace GuessVoice;

/// <summary>The voice quiz: each question plays a clip of the character singing before the cards unlock.</summary>
public sealed class GuessVoiceGameManager : GuessGameManager
{
    public GuessVoiceQuestionInfo? currentGuessEmojiQuestionInfo;

    public GuessVoiceGameManager() => gameMode = GameModeName.guess_voice;

    public static new GuessVoiceGameManager? Instance => GameManager.Instance as GuessVoiceGameManager;

    protected override IGuessGameScreen? Screen => GuessVoiceGameMenu.Instance;

    protected override eUIName CorrectPopupName => eUIName.GuessVoiceCorrectPopup;

    protected override eUIName LosePopupName => eUIName.GuessVoiceLosePopup;

    public override void ShowQuestion()
    {
        currentGuessEmojiQuestionInfo = GameConfig.Instance?.GuessVoiceQuestionData.GetQuestionInfo(CurrentQuestionId);
        GuessVoiceGameMenu.Instance?.ShowQuestion();
    }

    /// <summary>
    /// The listening panel plays a phrase of a random clip of the character's sound (<see cref="VoiceQuestionPhrase"/>);
    /// a second after it the ring starts.
    /// </summary>
    protected override IEnumerator PresentQuestion()
    {
        var clip = currentGuessEmojiQuestionInfo is { } info && AudioManager.IsInstanceValid()
            && AudioManager.Instance!.GetAudioClip(info.SoundName, -1) is { } loop
            ? VoiceQuestionPhrase.Of(loop, info.LoopBars)
            : null;
        var length = clip?.Length ?? 0f;
        GuessVoiceGameMenu.Instance?.SetupUIStartWaitAnswer(length, clip);
        yield return new WaitForSeconds(length);
        yield return new WaitForSeconds(1f);
        GuessVoiceGameMenu.Instance?.SetupUICanAnswer(maxTimeQuestion);
    }
}
