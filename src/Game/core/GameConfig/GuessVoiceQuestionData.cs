using Quorel.SaveData;

namespace Quorel;

/// <summary>The voice quiz's questions by character id; it holds every id of the emoji questions.</summary>
public sealed class GuessVoiceQuestionData
{
    public Dict<int, GuessVoiceQuestionInfo> ListGuessVoiceQuestionInfo = new();

    public GuessVoiceQuestionInfo? GetQuestionInfo(int id) =>
        ListGuessVoiceQuestionInfo.TryGetValue(id, out var info) ? info : null;
}
