/*
 * Follows a quiz series from drawing its question ids, through what its completion reports and
 * saves, to how its score competes with the best result. Each test calls Build, which loads the
 * scene and leaves a first series of ids drawn and counted as a play. It then drives the manager
 * through Skip, Answer or GetListIdQuestion. Tests that need the results card pass all eight
 * questions before waiting for it with OpenPopup.
 */
using Quorel;
using Quorel.Quiz;
using Quorel.UIManager;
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
        Build(GameModeName.guess_emoji, questions);
        // Copied, so the comparison holds whatever the next draw does to the manager's own list.
        var first = Quiz.listIdQuestionCurrent.ToList();

        Quiz.GetListIdQuestion();
        var second = Quiz.listIdQuestionCurrent.ToList();

        Assert.Equal(size, first.Distinct().Count());
        Assert.Equal(size, second.Distinct().Count());
        Assert.All(first.Concat(second), id => Assert.InRange(id, 0, questions - 1));
        // With 12 questions the first 8 leave 4 unused, so the next series must repeat 4; with 5
        // the series shrinks to 5 and repeats them all.
        Assert.Equal(repeats, second.Intersect(first).Count());
        // The history must end with the ids just drawn; both sides are sorted because order is not
        // checked.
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
        var card = OpenPopup<QuizSeriesResultPopup>(eUIName.QuizSeriesResultPopup);
        Assert.Equal("0 / 8 RIGHT", card.scoreTxt!.Value);
        // The full-series event waits for the tap on the next-series button, so it must be absent
        // while the card is open.
        Assert.DoesNotContain(Recorder.Events, e => e.Name == "answer_full_question");
        Tap(card.nextSeriesBtn!);
        Assert.True(Host.StepUntil(() => !IsShowing(eUIName.QuizSeriesResultPopup)), "the results card did not close");

        var events = Recorder.Events.Where(e => e.Name is "answer_full_question" or "select_mode").ToList();
        // The finished series is reported with count 1 before the new play raises it to 2. The
        // count may sit under either key.
        Assert.Equal(
            [("select_mode", 1), ("answer_full_question", 1), ("select_mode", 2)],
            events.Select(e => (e.Name, (int)e.Parameters.First(p => p.Key is "times" or "times_play").Value!)));
        Assert.All(events, e => Assert.Contains(("play_mode", (object?)mode.ToString()), e.Parameters));
        Assert.Equal(0, Quiz.currentQuestionCount);
        Assert.Empty(Quiz.listIdAnswered);
        Assert.Empty(Quiz.listIdQuestionCurrent.Intersect(first));
        // Reading the saved data back proves the new count was stored, not just held in memory.
        Assert.Equal(2, ReloadSavedData(Data).GetGameModePlayInfoData(mode).timesPlay);
    }

    [Fact]
    public void A_finished_series_shows_its_score_and_answering_time_and_the_best_so_far_is_kept_for_that_quiz_alone()
    {
        Build(GameModeName.guess_emoji);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(UntilCanAnswer());
            // Three waits of a second after unlocking give about 3 s; counting the 5.4 s lead-ins
            // would overshoot the range below.
            Host.StepSeconds(1f);
            Quiz.Answer(Quiz.CurrentQuestionId);
            Quiz.NextQuestion(true);
        }
        for (var i = 3; i < 8; i++)
            Quiz.Skip();

        var card = OpenPopup<QuizSeriesResultPopup>(eUIName.QuizSeriesResultPopup);
        var best = QuizBestResults.Of(GameModeName.guess_emoji)!.Value;
        Assert.Equal((3, 8), (best.Right, best.Questions));
        Assert.InRange(best.Seconds, 2.9f, 3.2f);
        Assert.Equal("3 / 8 RIGHT", card.scoreTxt!.Value);
        Assert.Equal("TIME " + QuizSeriesResultPopup.SecondsText(best.Seconds), card.timeTxt!.Value);
        Assert.Equal("BEST 3 / 8 RIGHT IN " + QuizSeriesResultPopup.SecondsText(best.Seconds), card.bestTxt!.Value);
        Assert.True(card.newBestObj!.ActiveSelf);
        Assert.False(Quiz.IsCanAnswer);
        Assert.Null(QuizBestResults.Of(GameModeName.guess_voice));

        // A worse series leaves the best as it was.
        Assert.False(QuizBestResults.Offer(GameModeName.guess_emoji, new QuizSeriesResult(2, 8, 1f)));
        // Right answers rank before time: 2 right in 1 s loses, while 3 right in 2 s beats 3 right
        // in about 3 s.
        Assert.True(QuizBestResults.Offer(GameModeName.guess_emoji, new QuizSeriesResult(3, 8, 2f)));
        Assert.Equal(new QuizSeriesResult(3, 8, 2f), QuizBestResults.Of(GameModeName.guess_emoji));
    }
}
