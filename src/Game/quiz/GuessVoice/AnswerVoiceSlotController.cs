using Quorel.Quiz;

namespace GuessVoice;

/// <summary>An answer card of the voice quiz.</summary>
public sealed class AnswerVoiceSlotController : AnswerSlotController
{
    protected override GuessGameManager? Quiz => GuessVoiceGameManager.Instance;
}
