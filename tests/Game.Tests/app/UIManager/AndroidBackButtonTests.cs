/*
 * Presses Escape against screens whose close button carries AndroidBackButton and records in
 * clicked which screen's button fired. WithBackButton makes the templates: a click logs the
 * screen's name and then pops the screen, so a press shows both in the list and in what the
 * manager still displays. The cases are a single press, two stacked screens, and buttons that a
 * pointer could not reach.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

public sealed class AndroidBackButtonTests : UIManagerTestBase
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<eUIName> clicked = [];

    [Fact]
    public void OnePressClicksTheBackButtonOnScreenOnce()
    {
        var manager = CreateManager([Item(eUIName.SettingPopup, eUIType.Popup, WithBackButton(Color.Green))]);
        manager.Push(eUIName.SettingPopup);
        Host.Step();

        Host.Input.PressKey(Key.Escape);
        // Five frames instead of one, so that a press handled again on a later frame would add a
        // second entry.
        Host.Step(5);

        Assert.Equal([eUIName.SettingPopup], clicked);
        Assert.False(manager.IsShowing(eUIName.SettingPopup));
    }

    [Fact]
    public void OnePressIsOneStep_TheTopPopupCloses_TheNextPressReachesTheScreenUnderIt()
    {
        var manager = CreateManager(
        [
            Item(eUIName.HomeMenu, eUIType.Menu, WithBackButton(Color.Red)),
            Item(eUIName.SettingPopup, eUIType.Popup, WithBackButton(Color.Green)),
        ]);
        manager.Push(eUIName.HomeMenu);
        manager.Push(eUIName.SettingPopup);
        Host.Step();

        Host.Input.PressKey(Key.Escape);
        Host.Step();
        // Copied, because clicked goes on growing with the second press.
        var first = clicked.ToList();
        Host.Input.PressKey(Key.Escape);
        Host.Step();

        Assert.Equal([eUIName.SettingPopup], first);
        Assert.Equal([eUIName.SettingPopup, eUIName.HomeMenu], clicked);
    }

    /// <summary>
    /// Each text selects a case in the switch below; "popup animating" is handled by the default
    /// branch, which would also take a new text that has no case.
    /// </summary>
    public static TheoryData<string> Unreachable => ["hidden screen", "not interactable", "covered by a popup without one", "popup animating"];

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void ABackButtonThatAClickCouldNotReachDoesNotReact(string situation)
    {
        var manager = CreateManager(
        [
            Item(eUIName.HomeMenu, eUIType.Menu, WithBackButton(Color.Red)),
            Item(eUIName.RatePopup, eUIType.Popup, StackScreen.Template(Color.Blue)),
        ]);
        var home = manager.Push(eUIName.HomeMenu)!;
        var button = home.GetComponentInChildren<Button>()!;
        switch (situation)
        {
            case "hidden screen":
                manager.Pop(home);
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            case "covered by a popup without one":
                // This popup's template has no back button, so the press must stop here and not
                // fall through to the home screen's button.
                manager.Push(eUIName.RatePopup);
                break;
            default:
                UiBlocker(home.Transform);
                break;
        }
        Host.Step();

        Host.Input.PressKey(Key.Escape);
        Host.Step();

        Assert.Empty(clicked);
    }

    /// <summary>What a popup driver shows while a clip plays: a transparent overlay that takes every press.</summary>
    private static void UiBlocker(Transform parent)
    {
        // Added as the last child of the screen, after its back button, so that it covers the
        // button although nothing of it is visible.
        var blocker = new GameObject("BlockClick", parent);
        CanvasManager.SetFullRect(blocker);
        blocker.AddComponent<Image>().Color = Color.Clear;
    }

    /// <summary>
    /// Returns a factory that builds the screen only when called with a parent, so each call gives
    /// a separate screen and button.
    /// </summary>
    private Func<Transform, BaseUI> WithBackButton(Color color) => parent =>
    {
        var screen = StackScreen.Template(color)(parent);
        var close = new GameObject("back", screen.Transform);
        var rect = RectTransform.Of(close);
        rect.SizeDelta = new Vector2(100f, 100f);
        close.AddComponent<Image>();
        var button = close.AddComponent<Button>();
        close.AddComponent<AndroidBackButton>();
        button.OnClick.AddListener(() =>
        {
            // The name is read at the click, so it is the one the screen carries by then, not the
            // one it had when the template was built.
            clicked.Add(screen.uiName);
            screen.Pop();
        });
        return screen;
    };
}
