/*
 * Wires two buttons to the two ways out of the popup. Quitting acts at once, while playing on only
 * starts the closing animation, whose end callback then pops the popup.
 */
using Engine.Core;
using Engine.UI;
using Quorel.UIManager;

namespace Quorel;

/// <summary>Asks whether to leave the game: quit ends the program, play on closes the popup.</summary>
public sealed class QuitPopup : BaseUI
{
    public const string OpenedLog = "Quit popup open";
    public const string QuitLog = "Quit asked for from the home menu";

    public PopupAnimatorController? popupAnimatorController;
    public Button? quitBtn;
    public Button? playOnBtn;

    protected override void Start()
    {
        // Pop is tied to the animation's end, so the popup stays up until it has finished closing.
        popupAnimatorController?.SetEventEndAnimClosePopup(Pop);
        popupAnimatorController?.SetEventEndAnimOpenPopup(() => Log.Info(OpenedLog));
        quitBtn?.OnClick.AddListener(QuitBtnClick);
        playOnBtn?.OnClick.AddListener(PlayOnBtnClick);
    }

    protected override void OnEnable() => popupAnimatorController?.OpenAnimator(true);

    public void QuitBtnClick()
    {
        Log.Info(QuitLog);
        Application.Quit();
    }

    public void PlayOnBtnClick() => popupAnimatorController?.CloseAnimator(true);
}
