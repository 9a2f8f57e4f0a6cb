/*
 * Follows a quiz question through its phases in both modes: the locked lead-in, the question
 * itself, the ten-second answer clock, then the win or lose popup and the next question. The tests
 * step a simulated host and compare elapsed time with small tolerances, since events land on whole
 * frames. Quiz holds the shared state, namely the ids in play, the ids answered and the question
 * count, while the menu instance of the current mode shows it. Helpers at the end read the same
 * display element from whichever menu is active.
 */
using Engine.Core;
using Engine.UI;
using GuessEmoji;
using GuessVoice;
using Quorel;
using Quorel.Audio;
using Quorel.Quiz;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Quiz;

public sealed class QuizQuestionFlowTests : QuizTestBase
{
    public static TheoryData<GameModeName> BothQuizzes => [GameModeName.guess_voice, GameModeName.guess_emoji];

    [Theory]
    [MemberData(nameof(BothQuizzes))]
    public void Cards_stay_locked_through_the_lead_in_and_unlock_with_the_ring(GameModeName mode)
    {
        Build(mode);
        Host.StepSeconds(2.5f);
        Assert.Equal("3", LeadInText);
        // The right card is tapped so that a missing lock would show up as an answered question.
        Tap(RightCard);
        Assert.False(Quiz.IsAnswered);
        Assert.False(Marked(RightCard));
        Assert.False(RingShown);

        Assert.True(UntilCanAnswer());

        Assert.InRange(Elapsed, UntilAnswering - 0.1f, UntilAnswering + 0.1f);
        Assert.True(RingShown);
        Assert.All(Cards, card => Assert.True(card.mainBtn!.Interactable));
        Host.StepSeconds(4f);
        // Four of ten seconds are gone, so six remain and the ring stands at 6 / 10 = 0.6.
        Assert.InRange(Quiz.TimeLeft, 5.9f, 6.1f);
        Assert.InRange(RingFill, 0.58f, 0.62f);
    }

    [Fact]
    public void The_voice_question_plays_a_clip_of_the_character_while_its_bar_fills_then_waits_a_second()
    {
        Build(GameModeName.guess_voice);
        var screen = GuessVoiceGameMenu.Instance!;
        Assert.True(Host.StepUntil(() => screen.audioBgObj!.ActiveSelf));

        Assert.InRange(Elapsed, LeadInSeconds - 0.05f, LeadInSeconds + 0.05f);
        Assert.False(screen.threeTwoOneObj!.ActiveSelf);
        Assert.Equal(LoopOf(Quiz.CurrentQuestionId) + "_0 phrase", screen.audioObjectController!.AudioSource!.Clip!.Name);
        Assert.True(screen.nativePubScaleObj!.ActiveSelf);
        var overlap = RectTransform.Of(screen.audioBgObj!).GetScreenRect().Intersect(RectTransform.Of(screen.nativePubScaleObj).GetScreenRect());
        // A zero product lets the two panels share an edge, where the overlap has no width or no
        // height, but not cover any area.
        Assert.True(overlap.Width * overlap.Height == 0f, $"the listening panel covers the house-ad unit by {overlap}");
        Host.StepSeconds(VoiceClipSeconds / 2f);
        Assert.InRange(screen.fillAudioQuestionImg!.FillAmount, 0.45f, 0.55f);
        Assert.False(Quiz.IsCanAnswer);

        Assert.True(UntilCanAnswer());
        // The listening panel and the ad unit go away together, and the quiz's own audio source
        // takes over with the ticking clock.
        Assert.False(screen.audioBgObj!.ActiveSelf);
        Assert.False(screen.nativePubScaleObj!.ActiveSelf);
        Assert.Equal(ClockClip, Quiz.audioObjectController!.AudioSource!.Clip!.Name);
    }

    /// <summary>
    /// The clip is a quarter of the loop: 9.6 s gives 2.4 s. Answering then opens at the lead-in
    /// plus 2.4 s plus the one-second wait, so the opening time must follow the loop's length
    /// rather than a fixed delay.
    /// </summary>
    [Theory]
    [InlineData(9.6f, 2.4f)]
    [InlineData(8.0f, 2.0f)]
    [InlineData(12.0f, 3.0f)]
    public void A_voice_question_plays_the_first_bar_of_a_whole_loop_and_opens_a_second_after_it(float loopSeconds, float barSeconds)
    {
        Build(GameModeName.guess_voice, loopSeconds: loopSeconds);
        var screen = GuessVoiceGameMenu.Instance!;
        Assert.True(Host.StepUntil(() => screen.audioBgObj!.ActiveSelf));
        var clip = screen.audioObjectController!.AudioSource!.Clip!;
        Assert.InRange(clip.Length, barSeconds - 0.001f, barSeconds + 0.001f);
        Host.StepSeconds(barSeconds / 2f);
        Assert.InRange(screen.fillAudioQuestionImg!.FillAmount, 0.45f, 0.55f);

        Assert.True(UntilCanAnswer());

        Assert.InRange(Elapsed, LeadInSeconds + barSeconds + 1f - 0.05f, LeadInSeconds + barSeconds + 1f + 0.05f);
    }

    [Fact]
    public void The_emoji_pair_stays_covered_until_GO_has_had_its_second()
    {
        Build(GameModeName.guess_emoji);
        var screen = GuessEmojiGameMenu.Instance!;
        var question = Config.GuessEmojiQuestionData.GetQuestionInfo(Quiz.CurrentQuestionId)!;
        // Both sprites are in place from the start. What hides the pair is which of the two
        // objects is active, and they swap only when answering opens.
        Assert.Same(question.QuestionPart1Sprite, screen.question1Img!.Sprite);
        Assert.Same(question.QuestionPart2Sprite, screen.question2Img!.Sprite);
        Assert.True(Host.StepUntil(() => LeadInText == "GO!"));
        Assert.True(screen.questionObj!.ActiveSelf);
        Assert.False(screen.displayQuestionObj!.ActiveSelf);

        Assert.True(UntilCanAnswer());

        Assert.False(screen.questionObj.ActiveSelf);
        Assert.True(screen.displayQuestionObj.ActiveSelf);
        Assert.False(screen.threeTwoOneObj!.ActiveSelf);
    }

    /// <summary>A timeout and a wrong answer with half a second left end alike: the lose popup three seconds later.</summary>
    [Theory]
    [InlineData(GameModeName.guess_voice, true)]
    [InlineData(GameModeName.guess_emoji, true)]
    [InlineData(GameModeName.guess_emoji, false)]
    public void A_loss_opens_the_lose_popup_three_seconds_later_and_counts_towards_the_interstitial(GameModeName mode, bool wrongAnswer)
    {
        Build(mode);
        Assert.True(UntilCanAnswer());
        // Picked before the clock runs down, because both cases check this card afterwards: marked
        // after a wrong tap, unmarked after a timeout.
        var wrong = WrongCard;
        // Half a second is left. The wrong tap falls inside it, while stepping another 0.6 s
        // overruns the clock by about 0.1 s.
        Host.StepSeconds(9.5f);
        if (wrongAnswer)
            Tap(wrong);
        else
            Host.StepSeconds(0.6f);
        // On a timeout this is read about 0.1 s after the loss, so the popup seems to come after
        // 2.9 s, which is why the range starts there.
        var settled = Time.ScaledTime;

        Assert.True(Quiz.IsAnswered);
        Assert.False(Quiz.IsCanAnswer);
        Assert.Equal(GamePlayState.lose, Quiz.gameplayStatus);
        Assert.Equal(1, Quiz.CurrentCountShowInterEndGame);
        Assert.Equal(wrongAnswer, Marked(wrong));
        // The ticking has to stop with the answer, not when the popup opens.
        Assert.Null(Quiz.audioObjectController!.AudioSource!.Clip);
        Assert.True(Host.StepUntil(() => IsShowing(LosePopup)));
        Assert.InRange(Time.ScaledTime - settled, 2.9f, 3.1f);
    }

    [Theory]
    [MemberData(nameof(BothQuizzes))]
    public void A_right_answer_opens_the_correct_popup_where_the_character_sings_before_next_appears(GameModeName mode)
    {
        Build(mode);
        Assert.True(UntilCanAnswer());
        // The id and card are kept because the quiz's current question and right card change once
        // the next question starts.
        var id = Quiz.CurrentQuestionId;
        var right = RightCard;

        Tap(right);

        Assert.True(Marked(right));
        Assert.Same(right.checkIconSprite, right.checkIconImg!.Sprite);
        Assert.Equal([id], Quiz.listIdAnswered);
        Assert.Equal(1, Quiz.CurrentCountShowInterEndGame);
        var popup = OpenPopup<GuessCorrectPopup>(CorrectPopup);
        Assert.Equal(id, popup.idCharacter);
        Assert.False(popup.showCharacterObj!.ActiveSelf);
        // The character appears about two seconds into the popup and the next button within three
        // more, so the button is checked as hidden in between.
        Host.StepSeconds(2.1f);
        Assert.True(popup.showCharacterObj.ActiveSelf);
        Assert.Same(Config.CharacterResourceData.GetCharacterResourceInfo(id)!.DataAssetFollowBeat,
            popup.characterSpineUIAnimationController!.spineSkeleton!.skeletonDataAsset);
        Assert.Equal(LoopOf(id) + "_0", popup.audioObjectController!.AudioSource!.Clip!.Name);
        Assert.False(popup.nextQuestionBtn!.GameObject.ActiveSelf);
        Host.StepSeconds(3f);
        Assert.True(popup.nextQuestionBtn.GameObject.ActiveSelf);

        Tap(popup.nextQuestionBtn);
        Assert.True(Host.StepUntil(() => !IsShowing(CorrectPopup)));

        Assert.Equal(1, Quiz.currentQuestionCount);
        Assert.False(Quiz.IsAnswered);
        // Checked during the lead-in and again once answering opens, since unlocking the cards
        // must not wipe or change the mark of an earlier answer.
        Assert.True(Marked(CardOf(id)));
        Assert.True(UntilCanAnswer());
        // Answered right earlier: the tick stays, never the cross of a wrong or eliminated card.
        Assert.True(Marked(CardOf(id)));
        Assert.Same(right.checkIconSprite, CardOf(id).checkIconImg!.Sprite);
        // An id already answered is ignored when tapped: it counts neither as right nor as wrong.
        Tap(CardOf(id));
        Assert.False(Quiz.IsAnswered);
    }

    [Fact]
    public void The_eighth_question_leaves_one_live_card_and_a_second_tap_is_ignored()
    {
        Build(GameModeName.guess_emoji);
        // Starts with the first seven ids answered. The swap moves the opening question's id to
        // the last place, and the next line replaces it in the answered list with the id now in
        // front. The opening id is then the only one unanswered, at index 7.
        Quiz.listIdAnswered.AddRange(Quiz.listIdQuestionCurrent.Take(7));
        (Quiz.listIdQuestionCurrent[0], Quiz.listIdQuestionCurrent[7]) = (Quiz.listIdQuestionCurrent[7], Quiz.listIdQuestionCurrent[0]);
        Quiz.listIdAnswered[0] = Quiz.listIdQuestionCurrent[0];
        // NextQuestion advances the count by one, so 6 leads to index 7, the eighth question.
        Quiz.currentQuestionCount = 6;
        Quiz.NextQuestion(true);
        Assert.True(UntilCanAnswer());

        Assert.Equal(1, Quiz.RemainingCountAnswer);
        Assert.Equal(7, Cards.Count(Marked));
        Assert.Single(Cards, card => !card.IsAnswered && card.IsCorrectAnswer);
        // The handlers are called directly, so the answered cards have to refuse by their own
        // state and not only through a disabled button.
        foreach (var card in Cards.Where(card => card.IsAnswered))
            card.MainBtnClick();
        Assert.False(Quiz.IsAnswered);

        RightCard.MainBtnClick();
        // The second call must change nothing. Without that guard the id would be added twice,
        // giving nine entries with eight distinct ones.
        RightCard.MainBtnClick();
        Assert.Equal(8, Quiz.listIdAnswered.Count);
        Assert.Equal(8, Quiz.listIdAnswered.Distinct().Count());
    }

    private const string ClockClip = nameof(eSoundName.ClockCountdown) + "_0";

    /// <summary>
    /// Mode decides which menu instance is read, here and in the two properties below; the other
    /// quiz's instance is not touched.
    /// </summary>
    private string LeadInText => Mode == GameModeName.guess_voice
        ? GuessVoiceGameMenu.Instance!.threeTwoOneInfoTxt!.Value
        : GuessEmojiGameMenu.Instance!.threeTwoOneInfoTxt!.Value;

    private bool RingShown => Mode == GameModeName.guess_voice
        ? GuessVoiceGameMenu.Instance!.countdownFillObj!.ActiveSelf
        : GuessEmojiGameMenu.Instance!.countdownFillObj!.ActiveSelf;

    private float RingFill => Mode == GameModeName.guess_voice
        ? GuessVoiceGameMenu.Instance!.countdownTimeFillImg!.FillAmount
        : GuessEmojiGameMenu.Instance!.countdownTimeFillImg!.FillAmount;
}
