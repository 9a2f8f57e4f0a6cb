using System.Globalization;
using Engine.Storage;
using static Quorel.Analytics.AnalyticID;

namespace Quorel.Quiz;

/// <summary>The best finished series of each quiz so far, kept in the preferences.</summary>
public static class QuizBestResults
{
    private const string KeyPrefix = "QuizBest_";

    /// <summary>The quiz's best series, or null before its first.</summary>
    public static QuizSeriesResult? Of(GameModeName mode)
    {
        var key = Key(mode);
        if (!PlayerPrefs.HasKey(key + "_right"))
            return null;
        return new QuizSeriesResult(PlayerPrefs.GetInt(key + "_right"), PlayerPrefs.GetInt(key + "_questions"), PlayerPrefs.GetFloat(key + "_seconds"));
    }

    /// <summary>Keeps <paramref name="result"/> when it beats the best so far; whether it did.</summary>
    public static bool Offer(GameModeName mode, QuizSeriesResult result)
    {
        if (Of(mode) is { } best && !result.IsBetterThan(best))
            return false;
        var key = Key(mode);
        PlayerPrefs.SetInt(key + "_right", result.Right);
        PlayerPrefs.SetInt(key + "_questions", result.Questions);
        PlayerPrefs.SetFloat(key + "_seconds", result.Seconds);
        PlayerPrefs.Save();
        return true;
    }

    private static string Key(GameModeName mode) => KeyPrefix + mode.ToString().ToLower(CultureInfo.InvariantCulture);
}
