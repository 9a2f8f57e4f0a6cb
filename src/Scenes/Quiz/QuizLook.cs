using Assets.UI;
using Engine.Graphics;

namespace Scenes.Quiz;

/// <summary>The colours of one quiz: its home card's colour carries through its screen and popups.</summary>
public sealed record QuizLook(string Title, string Prompt, Color Face, Color Deep)
{
    public static readonly QuizLook Voice = new("GUESS THE VOICE", "WHO IS SINGING?", UiPalette.GuessVoice, Color.FromHex("#177A6E"));

    public static readonly QuizLook Emoji = new("GUESS THE EMOJI", "WHO IS IT?", UiPalette.GuessEmoji, Color.FromHex("#B9801A"));
}
