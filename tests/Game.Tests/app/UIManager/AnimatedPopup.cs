/*
 * Supplies a popup whose opening and closing run through a PopupAnimatorController. Template
 * returns a factory that builds the object tree, wires the driver to its animator and blocker, and
 * adds the popup last. If a list is passed in, each of the four animation events appends its name
 * and whether the blocker was active at that moment, so a test can check both order and blocking.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

/// <summary>
/// A popup wired the way the game's popups are: it opens each time it is enabled, its close button starts the
/// close, and the end of the close pops it. A full-screen button sits under a click blocker.
/// </summary>
public sealed class AnimatedPopup : BaseUI
{
    public PopupAnimatorController Driver => GetComponent<PopupAnimatorController>()!;

    public Button Background { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    protected override void OnEnable() => Driver.OpenAnimator(true);

    public void Close() => Driver.CloseAnimator(true);

    public static Func<Transform, BaseUI> Template(List<string>? events = null) => parent =>
    {
        var go = new GameObject("popup", parent);
        CanvasManager.SetFullRect(go);
        var background = new GameObject("background", go.Transform);
        CanvasManager.SetFullRect(background);
        background.AddComponent<Image>().Color = Color.Blue;
        var closeButton = new GameObject("close", go.Transform);
        closeButton.AddComponent<Image>();
        // Created after the background and the close button so that it lies over both when active;
        // it starts inactive, which leaves them clickable.
        var blocker = new GameObject("block", go.Transform);
        CanvasManager.SetFullRect(blocker);
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.SetActive(false);

        var animator = go.AddComponent<PopupAnimator>();
        animator.group = go.AddComponent<CanvasGroup>();
        var driver = go.AddComponent<PopupAnimatorController>();
        driver.animator = animator;
        driver.blockClickObj = blocker;
        if (events is not null)
        {
            driver.SetEventStartAnimOpenPopup(() => events.Add("start-open block:" + blocker.ActiveSelf));
            driver.SetEventEndAnimOpenPopup(() => events.Add("end-open block:" + blocker.ActiveSelf));
            driver.SetEventStartAnimClosePopup(() => events.Add("start-close block:" + blocker.ActiveSelf));
        }
        // Added once the driver has its animator and blocker, because OnEnable looks the driver up
        // and starts the opening at once.
        var popup = go.AddComponent<AnimatedPopup>();
        popup.Background = background.AddComponent<Button>();
        popup.CloseButton = closeButton.AddComponent<Button>();
        popup.CloseButton.OnClick.AddListener(popup.Close);
        // Registered even without an events list, since this is what pops the popup. The entry is
        // written before the pop, so it holds the blocker's state at the end of the close.
        driver.SetEventEndAnimClosePopup(() =>
        {
            events?.Add("end-close block:" + blocker.ActiveSelf);
            popup.Pop();
        });
        return popup;
    };
}
