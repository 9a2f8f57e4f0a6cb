using Engine.Core;
using Engine.UI;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Quiz;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace GuessEmoji;

/// <summary>
/// The emoji quiz's screen: a covered pair of emoji pictures revealed after "GO!", the answer ring, the answer cards
/// and the helps.
/// </summary>
public sealed class GuessEmojiGameMenu : GuessGameMenu<GuessEmojiGameMenu>
{
    public Image? question1Img;
    public Image? question2Img;

    /// <summary>The revealed emoji pair.</summary>
    public GameObject? displayQuestionObj;

    /// <summary>The cover shown before the reveal.</summary>
    public GameObject? questionObj;

    public List<AnswerEmojiSlotController> listAnswerEmojiSlotController = [];

    protected override IReadOnlyList<AnswerSlotController> Cards => listAnswerEmojiSlotController;

    protected override GuessGameManager? Quiz => GuessEmojiGameManager.Instance;

    protected override LocationTracking BackHomeLocation => LocationTracking.guess_emoji_back_home;

    protected override ScreenName MenuScreen => ScreenName.MenuGuessEmoji;

    protected override ButtonName SettingButton => ButtonName.BtnSettingGuessEmoji;

    protected override ButtonName HintButton => ButtonName.BtnHintGuessEmoji;

    protected override ButtonName FiftyFiftyButton => ButtonName.BtnFiftyFiftyGuessEmoji;

    /// <summary>Puts the pair in place, still covered; its pictures are painted on a worker during the count-in.</summary>
    public void ShowQuestion(GuessEmojiQuestionInfo? questionInfo)
    {
        SetRingFull();
        questionInfo?.QuestionPart1Sprite?.Texture.PaintAhead();
        questionInfo?.QuestionPart2Sprite?.Texture.PaintAhead();
        if (question1Img is not null)
            question1Img.Sprite = questionInfo?.QuestionPart1Sprite;
        if (question2Img is not null)
            question2Img.Sprite = questionInfo?.QuestionPart2Sprite;
    }

    public override void SetupUIFirstWaitAnswer()
    {
        base.SetupUIFirstWaitAnswer();
        displayQuestionObj?.SetActive(false);
        questionObj?.SetActive(true);
    }

    /// <summary>Right after "GO!": the pair is revealed and the ring starts draining.</summary>
    public void SetupUIStartWaitAnswer(float time)
    {
        StartRing(time);
        displayQuestionObj?.SetActive(true);
        questionObj?.SetActive(false);
        ActiveThreeTwoOne(false);
    }

    protected override bool InterBackHome(ShowAdConfig config) => config.InterGuessEmojiBackHome;
}
