/*
 * Follows the popups that end a question: next, play again, skip and the rating offer. Remote
 * values and ads are set up before Build, because the scene starts its first question there.
 * OpenPopup then waits for the popup and returns it, and the tests tap its real buttons. Where an
 * ad is involved, the test drives it by hand and checks the quiz's counters and lists afterwards.
 */
using Quorel.FirebaseService;
using Quorel.Quiz;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Quiz;

public sealed class QuizPopupTests : QuizTestBase
{
    /// <summary>
    /// With the next-question interstitial every 3 ended questions: the outcomes in order, and after which right answer's
    /// next button an interstitial is shown. A loss counts like a right answer.
    /// </summary>
    [Theory]
    [InlineData(GameModeName.guess_voice, "RRR", 3)]
    [InlineData(GameModeName.guess_emoji, "RRR", 3)]
    [InlineData(GameModeName.guess_emoji, "RLR", 3)]
    public void The_next_question_interstitial_comes_once_enough_questions_ended_and_restarts_the_count(GameModeName mode, string outcomes, int shownAt)
    {
        Remote.showAdConfig = new ShowAdConfig { InterNextQuestion = true, CountInterNextQuestion = 3 };
        WithAds();
        Build(mode);

        for (var i = 0; i < outcomes.Length; i++)
        {
            Assert.True(UntilCanAnswer());
            if (outcomes[i] == 'L')
            {
                // A loss raises the count but offers no next button here, so play again leads back
                // to the same question. In "RLR" the count goes 1, 2, 3 and the interstitial falls
                // due at the last right answer.
                Tap(WrongCard);
                var lose = OpenPopup<GuessLosePopup>(LosePopup);
                Tap(lose.playAgainBtn!);
                Assert.True(Host.StepUntil(() => !IsShowing(LosePopup)));
                continue;
            }
            Tap(RightCard);
            var popup = OpenPopup<GuessCorrectPopup>(CorrectPopup);
            Assert.True(Host.StepUntil(() => popup.nextQuestionBtn!.GameObject.ActiveSelf));
            // Taken before the tap, so the comparison sees only an interstitial shown by this
            // button.
            var before = Interstitials;
            Tap(popup.nextQuestionBtn!);
            Host.Step(2);
            Assert.Equal(i + 1 == shownAt ? before + 1 : before, Interstitials);
            if (i + 1 == shownAt)
            {
                // The count still stands at 3 while the ad is up; it returns to zero only once the
                // ad has closed.
                Assert.Equal(3, Quiz.CurrentCountShowInterEndGame);
                var ad = Network!.LastServed("interstitial");
                ad.Open();
                ad.Close();
                Host.Step();
                Assert.Equal(0, Quiz.CurrentCountShowInterEndGame);
            }
            Assert.True(Host.StepUntil(() => !IsShowing(CorrectPopup)));
        }
    }

    [Theory]
    [InlineData(GameModeName.guess_voice)]
    [InlineData(GameModeName.guess_emoji)]
    public void Play_again_keeps_the_answered_marks_and_clears_the_wrong_one(GameModeName mode)
    {
        Build(mode);
        // Skipping the first question puts one answered mark on the board, so the test can tell a
        // mark that must survive from the wrong one that must go.
        Quiz.Skip();
        var skipped = Quiz.listIdQuestionCurrent[0];
        var question = Quiz.CurrentQuestionId;
        Assert.True(UntilCanAnswer());
        // Held in a local because WrongCard searches again at every read, and the later check must
        // look at the very card that was tapped.
        var wrong = WrongCard;
        Tap(wrong);
        var popup = OpenPopup<GuessLosePopup>(LosePopup);

        Tap(popup.playAgainBtn!);
        Assert.True(Host.StepUntil(() => !IsShowing(LosePopup)));

        Assert.True(popup.isPlayAgain);
        Assert.Equal(GamePlayState.playing, Quiz.gameplayStatus);
        Assert.Equal(question, Quiz.CurrentQuestionId);
        Assert.Equal([skipped], Quiz.listIdAnswered);
        Assert.False(Marked(wrong));
        Assert.True(Marked(CardOf(skipped)));
        Assert.True(UntilCanAnswer());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skip_after_a_rewarded_ad_counts_the_question_answered_and_a_failed_one_leaves_the_popup_open(bool earned)
    {
        WithAds();
        Build(GameModeName.guess_emoji);
        Assert.True(UntilCanAnswer());
        var question = Quiz.CurrentQuestionId;
        Tap(WrongCard);
        var popup = OpenPopup<GuessLosePopup>(LosePopup);

        Tap(popup.skipBtn!);
        var ad = Network!.LastServed("rewarded");
        ad.Open();
        // Closing without Earn stands for a player who leaves the ad early, which must not skip
        // the question.
        if (earned)
            ad.Earn();
        ad.Close();
        // Long enough for the popup to close after a reward, and for the other case to show that
        // it stays.
        Host.StepSeconds(1f);

        Assert.Equal(!earned, IsShowing(LosePopup));
        Assert.Equal(earned ? 1 : 0, Quiz.currentQuestionCount);
        Assert.Equal(earned ? [question] : [], Quiz.listIdAnswered);
        // The event goes out in both cases; only screen_close differs, naming the lose popup when
        // it was left and "None" when it stayed.
        Assert.Contains(Recorder.Events, e => e.Name == "game_screen"
            && e.Parameters.Contains(("button", (object?)"BtnSkipQuestionGuessEmoji"))
            && e.Parameters.Contains(("screen_close", (object?)(earned ? "PopupLoseGuessEmoji" : "None"))));
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 2, false)]
    public void The_rating_popup_is_offered_on_the_correct_popup_of_the_question_the_remote_names(bool canShow, int question, bool offered)
    {
        Remote.rateConfig = new RateConfig { CanShow = canShow, CountShowGuessVoiceMode = 2 };
        Build(GameModeName.guess_voice);
        // The count starts at zero, so 1 means that the second question is being played. That is
        // the one named by CountShowGuessVoiceMode = 2.
        Quiz.currentQuestionCount = question - 1;
        Quiz.NextQuestion(false);
        Assert.True(UntilCanAnswer());

        Tap(RightCard);
        var popup = OpenPopup<GuessCorrectPopup>(CorrectPopup);
        Assert.True(Host.StepUntil(() => popup.nextQuestionBtn!.GameObject.ActiveSelf));

        Assert.Equal(offered, IsShowing(Quorel.UIManager.eUIName.RatePopup));
    }

    /// <summary>
    /// An ad can be served without being shown, so only those with at least one show count.
    /// </summary>
    private int Interstitials => Network!.Served.Count(ad => ad.Format == "interstitial" && ad.Shows > 0);
}
