namespace Quorel.Quiz;

/// <summary>One finished series of a quiz: the questions answered right out of those asked, and the seconds spent answering.</summary>
public readonly record struct QuizSeriesResult(int Right, int Questions, float Seconds)
{
    /// <summary>More right answers is better; between equal scores, the faster.</summary>
    public bool IsBetterThan(QuizSeriesResult other) => Right != other.Right ? Right > other.Right : Seconds < other.Seconds;
}
