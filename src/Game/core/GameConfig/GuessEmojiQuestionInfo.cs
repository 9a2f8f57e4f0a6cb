using Engine.Graphics;

namespace Quorel;

/// <summary>One question of the emoji quiz: its two emoji pictures and the character's picture on the answer card.</summary>
public sealed class GuessEmojiQuestionInfo
{
    public Sprite? QuestionPart1Sprite;
    public Sprite? QuestionPart2Sprite;
    public Sprite? AnswerSprite;
}
