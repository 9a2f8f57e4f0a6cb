using Engine.Graphics;

namespace Quorel;

/// <summary>One question of the voice quiz: the character's picture shown once it is guessed.</summary>
public sealed class GuessVoiceQuestionInfo
{
    public Sprite? AnswerSprite;
}
