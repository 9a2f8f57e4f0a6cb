using Engine.Core;
using Engine.UI;
using Quorel.FirebaseService;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// Asks for a rating: one to four stars, or five stars, which also opens the app's store page. Either answer is
/// stored, so the game never asks again; the close button (and the back key) dismisses it unanswered.
/// </summary>
public sealed class RatePopup : BaseUI
{
    public PopupAnimatorController? popupAnimatorController;
    public Button? oneToFourStarBtn;
    public Button? fiveStarBtn;
    public Button? closeBtn;

    protected override void Start()
    {
        popupAnimatorController?.SetEventEndAnimClosePopup(EventEndAnimClosePopup);
        oneToFourStarBtn?.OnClick.AddListener(OneToFourStarBtnClick);
        fiveStarBtn?.OnClick.AddListener(FiveStarBtnClick);
        closeBtn?.OnClick.AddListener(CloseBtnClick);
    }

    /// <summary>
    /// Runs at every enabling, so each showing plays the opening animation and is reported as an
    /// automatic opening.
    /// </summary>
    protected override void OnEnable()
    {
        popupAnimatorController?.OpenAnimator(true);
        TrackingGameScreenAutoOpen(ScreenName.PopupRate, ScreenName.None);
    }

    public void OneToFourStarBtnClick()
    {
        Answer();
        TrackingGameScreenButtonClick(ButtonName.BtnOneToFourStar, ScreenName.None, ScreenName.PopupRate);
    }

    public void FiveStarBtnClick()
    {
        Answer();
        Application.OpenURL(FirebaseRemote.IsInstanceValid() ? FirebaseRemote.Instance!.GetStoreConfig().GooglePlayLinkGame : string.Empty);
        TrackingGameScreenButtonClick(ButtonName.BtnFiveStar, ScreenName.None, ScreenName.PopupRate);
    }

    /// <summary>Closes without an answer: nothing is stored, so the popup may come again at its next moment.</summary>
    public void CloseBtnClick()
    {
        popupAnimatorController?.CloseAnimator(true);
        TrackingGameScreenButtonClick(ButtonName.BtnClose, ScreenName.None, ScreenName.PopupRate);
    }

    public void EventEndAnimClosePopup() => Pop();

    private void Answer()
    {
        // The answer is stored before the animation starts, so it does not depend on the closing
        // running to its end. Without game data only the closing happens.
        if (GameData.Instance is { } data)
            data.Rated = true;
        popupAnimatorController?.CloseAnimator(true);
    }
}
