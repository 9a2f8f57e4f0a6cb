using Quorel.SaveData;

namespace Quorel;

/// <summary>The emoji quiz's questions by character id; both quizzes draw their question ids from these keys.</summary>
public sealed class GuessEmojiQuestionData
{
    public Dict<int, GuessEmojiQuestionInfo> ListGuessEmojiQuestionInfo = new();

    public GuessEmojiQuestionInfo? GetQuestionInfo(int id) =>
        ListGuessEmojiQuestionInfo.TryGetValue(id, out var info) ? info : null;
}
