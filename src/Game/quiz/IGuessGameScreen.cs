namespace Quorel.Quiz;

/// <summary>What the quiz logic asks of its screen through a question's phases.</summary>
public interface IGuessGameScreen
{
    /// <summary>Lays out the cards: card i shows the character at position i of the series.</summary>
    void ShowUIAnswer(IReadOnlyList<int> listIdQuestion);

    /// <summary>The waiting look: ring full and hidden, cards locked, helps hidden.</summary>
    void SetupUIFirstWaitAnswer();

    /// <summary>The cards gather in the middle and deal out to shuffled home places.</summary>
    void ShuffleEffectPosAnswerEmojiSlot();

    void SetTextThreeTwoOneInfo(string text);

    void ActiveThreeTwoOne(bool value);

    /// <summary>Stops the answer ring, and whatever else of the question is still running.</summary>
    void StopCountdown();

    void PauseCountdown();

    /// <summary>The home place, counted along the rows from the first card's, that the card of <paramref name="id"/> was dealt to; -1 for none.</summary>
    int PlaceOf(int id);

    void ResumeCountdown();
}
