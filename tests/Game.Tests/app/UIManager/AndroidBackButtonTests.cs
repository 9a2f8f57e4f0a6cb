using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.UIManager;

namespace Game.Tests.app.UIManager;

public sealed class AndroidBackButtonTests : UIManagerTestBase
{
    private readonly List<eUIName> clicked = [];

    [Fact]
    public void OnePressClicksTheBackButtonOnScreenOnce()
    {
        var manager = CreateManager([Item(eUIName.SettingPopup, eUIType.Popup, WithBackButton(Color.Green))]);
        manager.Push(eUIName.SettingPopup);
        Host.Step();

        Host.Input.PressKey(Key.Escape);
        Host.Step(5);

        Assert.Equal([eUIName.SettingPopup], clicked);
        Assert.False(manager.IsShowing(eUIName.SettingPopup));
    }

    [Fact]
    public void EveryActiveBackButtonReactsToTheSamePress()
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

        Assert.Equal([eUIName.HomeMenu, eUIName.SettingPopup], clicked.Order().ToList());
    }

    [Fact]
    public void ABackButtonOnAHiddenScreenDoesNotReact()
    {
        var manager = CreateManager([Item(eUIName.HomeMenu, eUIType.Menu, WithBackButton(Color.Red))]);
        manager.Pop(manager.Push(eUIName.HomeMenu)!);

        Host.Input.PressKey(Key.Escape);
        Host.Step();

        Assert.Empty(clicked);
    }

    private Func<Transform, BaseUI> WithBackButton(Color color) => parent =>
    {
        var screen = StackScreen.Template(color)(parent);
        var close = new GameObject("back", screen.Transform);
        var button = close.AddComponent<Button>();
        close.AddComponent<AndroidBackButton>();
        button.OnClick.AddListener(() =>
        {
            clicked.Add(screen.uiName);
            screen.Pop();
        });
        return screen;
    };
}
