using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Quorel.Quiz;

/// <summary>
/// One answer card: the character's picture, a mark (right or wrong) with its dimming, and the button that reports
/// the choice to the quiz. Cards of characters already answered in the series stay marked and ignore taps.
/// </summary>
public abstract class AnswerSlotController : MonoBehaviour
{
    public int IdAnswer = -1;
    public Image? iconAnswerImg;
    public Button? mainBtn;
    public GameObject? checkIconObj;
    public GameObject? dimObj;
    public Image? checkIconImg;
    public Sprite? xIconSprite;
    public Sprite? checkIconSprite;
    public RectTransform? MainRect;

    public bool IsAnswered => Quiz?.IsIdQuestionAnswered(IdAnswer) ?? false;

    public bool IsCorrectAnswer => Quiz?.AnswerdCorrect(IdAnswer) ?? false;

    /// <summary>The quiz this card answers to.</summary>
    protected abstract GuessGameManager? Quiz { get; }

    /// <summary>Both quizzes show the emoji questions' character pictures on their cards.</summary>
    public void UpdateUI()
    {
        if (iconAnswerImg is not null)
            iconAnswerImg.Sprite = GuessGameManager.EmojiQuestions?.GetQuestionInfo(IdAnswer)?.AnswerSprite;
        CheckIconX();
    }

    /// <summary>
    /// Marks the card exactly when its character is already answered in the series, with the right answer's tick:
    /// the cross is for wrong and eliminated cards only.
    /// </summary>
    public void CheckIconX()
    {
        SetMark(checkIconSprite);
        ShowMark(IsAnswered);
    }

    public void MainBtnClick()
    {
        if (Quiz is not { IsCanAnswer: true } quiz || IsAnswered)
            return;
        var right = IsCorrectAnswer;
        quiz.Answer(IdAnswer);
        SetMark(right ? checkIconSprite : xIconSprite);
        ShowMark(true);
    }

    /// <summary>After a hint only the right card stays on the board.</summary>
    public void CheckShowHint()
    {
        if (Quiz is { IsCanAnswer: true })
            GameObject.SetActive(IsCorrectAnswer);
    }

    public void DisableCheckIconObj() => ShowMark(false);

    public void EnableWrongIcon()
    {
        SetMark(xIconSprite);
        ShowMark(true);
    }

    public void InitData(int id)
    {
        IdAnswer = id;
        UpdateUI();
    }

    public void EnableBtn(bool value)
    {
        if (mainBtn is not null)
            mainBtn.Interactable = value;
    }

    protected override void Start() => mainBtn?.OnClick.AddListener(MainBtnClick);

    private void SetMark(Sprite? sprite)
    {
        if (checkIconImg is not null)
            checkIconImg.Sprite = sprite;
    }

    private void ShowMark(bool value)
    {
        checkIconObj?.SetActive(value);
        dimObj?.SetActive(value);
    }
}
