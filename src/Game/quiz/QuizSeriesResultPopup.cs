using System.Globalization;
using Engine.Core;
using Engine.UI;
using Quorel.UIManager;

namespace Quorel.Quiz;

/// <summary>
/// The card after a finished series: how many of its questions were answered right, the time spent answering, and the
/// quiz's best so far (marked when this series is the new best). NEXT SERIES starts the next series.
/// </summary>
public sealed class QuizSeriesResultPopup : BaseUI
{
    public const string NewBestText = "NEW BEST!";

    public PopupAnimatorController? popupAnimatorController;
    public Text? scoreTxt;
    public Text? timeTxt;
    public Text? bestTxt;
    public GameObject? newBestObj;
    public Button? nextSeriesBtn;

    /// <summary>The series shown, the best so far, and whether the series is that best: <c>[result, best, isNewBest]</c>.</summary>
    public override void Init(object?[]? args)
    {
        if (args is not [QuizSeriesResult result, QuizSeriesResult best, bool isNewBest, ..])
            return;
        if (scoreTxt is not null)
            scoreTxt.Value = ScoreText(result);
        if (timeTxt is not null)
            timeTxt.Value = "TIME " + SecondsText(result.Seconds);
        if (bestTxt is not null)
            bestTxt.Value = "BEST " + ScoreText(best) + " IN " + SecondsText(best.Seconds);
        newBestObj?.SetActive(isNewBest);
    }

    public static string ScoreText(QuizSeriesResult result) => $"{result.Right} / {result.Questions} RIGHT";

    public static string SecondsText(float seconds) => seconds.ToString("F1", CultureInfo.InvariantCulture) + " s";

    protected override void Start()
    {
        popupAnimatorController?.SetEventEndAnimClosePopup(EventEndAnimClosePopup);
        nextSeriesBtn?.OnClick.AddListener(NextSeriesBtnClick);
    }

    protected override void OnEnable() => popupAnimatorController?.OpenAnimator(true);

    public void NextSeriesBtnClick() => popupAnimatorController?.CloseAnimator(true);

    /// <summary>The next series begins once the card has gone.</summary>
    public void EventEndAnimClosePopup()
    {
        Pop();
        GuessGameManager.Instance?.StartNextSeries();
    }
}
