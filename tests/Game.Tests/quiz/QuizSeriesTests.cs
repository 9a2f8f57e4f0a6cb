/*
 * Checks how a series of question ids is drawn and what happens when one is completed. The first
 * test asks for a second series directly and compares the two; the other skips through all eight
 * questions and reads the recorded events, the fresh state and the saved play count.
 */
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Quiz;

public sealed class QuizSeriesTests : QuizTestBase
{
    /// <summary>Question data size, and how many of the next series' ids may repeat the series before.</summary>
    [Theory]
    [InlineData(20, 8, 0)]
    [InlineData(12, 8, 4)]
    [InlineData(5, 5, 5)]
    public void A_series_draws_distinct_ids_and_the_next_one_repeats_none_while_enough_are_left(int questions, int size, int repeats)
    {
        // A series holds up to 8 ids. From 20 questions 12 remain unused, enough for a new series;
        // from 12 only 4 remain, so 4 must repeat; with 5 the whole series repeats.
        Build(GameModeName.guess_emoji, questions);
        var first = Quiz.listIdQuestionCurrent.ToList();

        Quiz.GetListIdQuestion();
        var second = Quiz.listIdQuestionCurrent.ToList();

        Assert.Equal(size, first.Distinct().Count());
        Assert.Equal(size, second.Distinct().Count());
        Assert.All(first.Concat(second), id => Assert.InRange(id, 0, questions - 1));
        Assert.Equal(repeats, second.Intersect(first).Count());
        // Both sides are sorted because only membership matters here: the newest ids in the
        // history must be those of the second series.
        Assert.Equal(second.TakeLast(Math.Min(size, 8)).Order(), Quiz.listIdQuestionLast.TakeLast(Math.Min(size, 8)).Order());
    }

    [Theory]
    [InlineData(GameModeName.guess_voice)]
    [InlineData(GameModeName.guess_emoji)]
    public void A_completed_series_reports_the_full_series_with_the_old_count_then_counts_a_new_play(GameModeName mode)
    {
        Build(mode);
        var first = Quiz.listIdQuestionCurrent.ToList();
        Assert.Equal(1, Quiz.gameModePlayData.timesPlay);

        for (var i = 0; i < 8; i++)
            Quiz.Skip();

        var events = Recorder.Events.Where(e => e.Name is "answer_full_question" or "select_mode").ToList();
        // The order matters: the finished series is reported with count 1 before the new play
        // raises it to 2. The two events carry the count under different keys, hence the choice of
        // key.
        Assert.Equal(
            [("select_mode", 1), ("answer_full_question", 1), ("select_mode", 2)],
            events.Select(e => (e.Name, (int)e.Parameters.First(p => p.Key is "times" or "times_play").Value!)));
        Assert.All(events, e => Assert.Contains(("play_mode", (object?)mode.ToString()), e.Parameters));
        Assert.Equal(0, Quiz.currentQuestionCount);
        Assert.Empty(Quiz.listIdAnswered);
        Assert.Empty(Quiz.listIdQuestionCurrent.Intersect(first));
        // Read back from saved data, so the new count must have been stored and not just held in
        // memory.
        Assert.Equal(2, ReloadSavedData(Data).GetGameModePlayInfoData(mode).timesPlay);
    }
}
