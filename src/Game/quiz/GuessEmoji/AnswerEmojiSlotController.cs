using Quorel.Quiz;

namespace GuessEmoji;

/// <summary>An answer card of the emoji quiz.</summary>
public sealed class AnswerEmojiSlotController : AnswerSlotController
{
    protected override GuessGameManager? Quiz => GuessEmojiGameManager.Instance;
}
