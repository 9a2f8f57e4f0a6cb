using Engine.Graphics;
using Quorel.Audio;

namespace Quorel;

/// <summary>One question of the voice quiz: the sound played as the question and the character's picture.</summary>
public sealed class GuessVoiceQuestionInfo
{
    /// <summary>The sound whose clips are played as the question.</summary>
    public eSoundName SoundName;

    /// <summary>Bars in each clip of <see cref="SoundName"/>: the question plays the first of them.</summary>
    public int LoopBars = 4;

    public Sprite? AnswerSprite;
}
