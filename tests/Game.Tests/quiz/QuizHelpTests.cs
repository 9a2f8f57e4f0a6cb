/*
 * Tests the hint and 50/50 helps of both quizzes, and how the answer clock pauses behind an ad or
 * the settings popup. A test builds a quiz, steps the host until answering opens, taps a button
 * and then plays the ad's part by calling Open, Earn and Close on the ad last served. The reward
 * depends on Earn being called before Close. Pausing is proved by stepping longer than the time
 * left and finding TimeLeft unchanged.
 */
using GuessEmoji;
using GuessVoice;
using Quorel.Quiz;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Quiz;

public sealed class QuizHelpTests : QuizTestBase
{
    [Theory]
    [InlineData(GameModeName.guess_voice)]
    [InlineData(GameModeName.guess_emoji)]
    public void A_hint_stops_the_clock_while_its_ad_runs_then_leaves_only_the_right_card_until_the_next_layout(GameModeName mode)
    {
        WithAds();
        Build(mode);
        Assert.True(UntilCanAnswer());
        Host.StepSeconds(2f);

        Tap(HintButton);
        // Read after the tap, so the equality below also proves that the clock had stopped by the
        // time the tap returned.
        var left = Quiz.TimeLeft;
        var ad = Network!.LastServed("rewarded");
        ad.Open();
        // About eight of the ten seconds are left, so a clock that kept running would time out
        // here and mark the question answered.
        Host.StepSeconds(12f);
        Assert.True(Quiz.pauseAnswer);
        Assert.Equal(left, Quiz.TimeLeft);
        Assert.False(Quiz.IsAnswered);
        ad.Earn();
        ad.Close();
        Host.Step();

        Assert.False(Quiz.pauseAnswer);
        Assert.Equal([RightCard], Cards.Where(card => card.GameObject.ActiveSelf));
        Host.StepSeconds(1f);
        Assert.InRange(left - Quiz.TimeLeft, 0.9f, 1.1f);
        // Laying the cards out again undoes the hint, which only hid the wrong ones.
        Quiz.ShowUIAnswer();
        Assert.All(Cards, card => Assert.True(card.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_help_whose_ad_fails_gives_nothing_and_the_clock_runs_on(bool noFill)
    {
        WithAds(fill: !noFill);
        Build(GameModeName.guess_emoji);
        Assert.True(UntilCanAnswer());

        Tap(FiftyFiftyButton);
        // Without fill there is no ad to drive. Otherwise the ad is opened and closed without
        // Earn, as when a player leaves early.
        if (!noFill)
        {
            var ad = Network!.LastServed("rewarded");
            ad.Open();
            ad.Close();
        }
        Host.Step();
        var left = Quiz.TimeLeft;
        Host.StepSeconds(1f);

        Assert.False(Quiz.pauseAnswer);
        Assert.InRange(left - Quiz.TimeLeft, 0.9f, 1.1f);
        Assert.DoesNotContain(Cards, Marked);
        Assert.All(Cards, card => Assert.True(card.GameObject.ActiveSelf));
    }

    /// <summary>With one right card and 7, 3 or 1 live wrong ones, 50/50 marks 4, 2 or 1 of them.</summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 2)]
    [InlineData(6, 1)]
    public void Fifty_fifty_marks_more_than_half_of_the_live_wrong_cards_and_they_stay_selectable(int answered, int marked)
    {
        WithAds();
        Build(GameModeName.guess_voice);
        // The first id is the question on screen, so skipping it keeps that question open. The
        // cards are then laid out again to pick up the answered ids.
        Quiz.listIdAnswered.AddRange(Quiz.listIdQuestionCurrent.Skip(1).Take(answered));
        Quiz.ShowUIAnswer();
        Assert.True(UntilCanAnswer());

        Tap(FiftyFiftyButton);
        var ad = Network!.LastServed("rewarded");
        ad.Open();
        ad.Earn();
        ad.Close();
        Host.Step();

        var liveWrong = Cards.Where(card => !card.IsAnswered && !card.IsCorrectAnswer).ToList();
        // Eight cards less the right one and the answered ones: with 4 answered, 3 live wrong
        // cards remain and 2 get marked.
        Assert.Equal(7 - answered, liveWrong.Count);
        Assert.Equal(marked, liveWrong.Count(Marked));
        Assert.False(Marked(RightCard));
        // A mark is only advice: choosing such a card still counts as a wrong answer, and a wrong
        // answer adds no id to the answered list.
        liveWrong.First(Marked).MainBtnClick();
        Assert.True(Quiz.IsAnswered);
        Assert.Equal(GamePlayState.lose, Quiz.gameplayStatus);
        Assert.Equal(answered, Quiz.listIdAnswered.Count);
    }

    [Fact]
    public void The_helps_are_hidden_and_ignored_outside_the_answering_phase()
    {
        WithAds();
        Build(GameModeName.guess_emoji);
        Host.StepSeconds(2f);

        Assert.False(HintButton.GameObject.ActiveSelf);
        // The button is hidden and cannot be tapped, so the handler is called directly to show
        // that it checks the phase itself.
        GuessEmojiGameMenu.Instance!.HintBtnClick();

        Assert.False(Quiz.pauseAnswer);
        // A rewarded ad may have been loaded in advance; what matters is that none was shown.
        Assert.DoesNotContain(Network!.Served, ad => ad.Format == "rewarded" && ad.Shows > 0);
    }

    [Theory]
    [InlineData(GameModeName.guess_voice)]
    [InlineData(GameModeName.guess_emoji)]
    public void The_clock_waits_while_the_settings_popup_is_open_and_goes_on_when_it_closes(GameModeName mode)
    {
        Build(mode);
        Assert.True(UntilCanAnswer());
        Host.StepSeconds(2f);

        Tap(SettingsButton);
        var left = Quiz.TimeLeft;
        var popup = OpenPopup<Quorel.SettingPopup>(eUIName.SettingPopup);
        // Longer than the whole answer time, so a running clock would have ended in a loss and its
        // popup.
        Host.StepSeconds(15f);
        Assert.True(Quiz.pauseAnswer);
        Assert.Equal(left, Quiz.TimeLeft);
        Assert.False(Quiz.IsAnswered);
        Assert.False(IsShowing(LosePopup));

        Tap(popup.closeBtn!);
        Assert.True(Host.StepUntil(() => !IsShowing(eUIName.SettingPopup)), "the settings popup did not close");
        Assert.False(Quiz.pauseAnswer);
        var resumed = Quiz.TimeLeft;
        Host.StepSeconds(1f);
        Assert.InRange(resumed - Quiz.TimeLeft, 0.9f, 1.1f);
    }

    /// <summary>
    /// Each quiz has its own menu instance, so this and the two buttons below can be read only once
    /// the screen for Mode is up.
    /// </summary>
    private Engine.UI.Button SettingsButton =>
        Mode == GameModeName.guess_voice ? GuessVoiceGameMenu.Instance!.settingBtn! : GuessEmojiGameMenu.Instance!.settingBtn!;

    private Engine.UI.Button HintButton => Mode == GameModeName.guess_voice ? GuessVoiceGameMenu.Instance!.hintBtn! : GuessEmojiGameMenu.Instance!.hintBtn!;

    private Engine.UI.Button FiftyFiftyButton =>
        Mode == GameModeName.guess_voice ? GuessVoiceGameMenu.Instance!.fiftyFiftyBtn! : GuessEmojiGameMenu.Instance!.fiftyFiftyBtn!;
}
