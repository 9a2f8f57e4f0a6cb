/*
 * Checks how a CanvasManager pushes, pops, pools and layers screens. Each test builds a fresh
 * manager through Standard, which hands a three-item catalogue to CreateManager in the base class,
 * then drives it with Push and Pop and reads its public dictionaries or the active flags of the
 * game objects. StackScreen serves as the screen: it records its Init arguments and fills the
 * canvas with one colour, so both reuse and drawing order can be observed.
 */
using Engine.Core;
using Engine.Graphics;
using Quorel;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

public sealed class CanvasManagerTests : UIManagerTestBase
{
    private static readonly Color MenuColor = Color.Red;
    private static readonly Color PopupColor = Color.Green;

    /// <summary>
    /// SettingPopup appears twice, first as Popup and then as AlwaysOnTop. The popup tests rely on
    /// the first entry winning, so swapping the two would move the popup to another layer.
    /// </summary>
    private static CanvasManager Standard(params eUIName[] startMenus) => CreateManager(
    [
        Item(eUIName.HomeMenu, eUIType.Menu, StackScreen.Template(MenuColor)),
        Item(eUIName.SettingPopup, eUIType.Popup, StackScreen.Template(PopupColor)),
        Item(eUIName.SettingPopup, eUIType.AlwaysOnTop, StackScreen.Template(Color.White)),
    ], startMenus);

    [Fact]
    public void CreationBuildsTheThreeLayersInDrawingOrderAndTheFirstCatalogueItemWins()
    {
        var manager = Standard();

        Assert.Equal(["Menu", "Popup", "AlwaysOnTop"], manager.Transform.Children.Select(c => c.Name));
        // Enum.GetValues returns values in ascending numeric order, so this ties the numbering of
        // eUIType to the sibling order of the layers.
        Assert.Equal(manager.Transform.Children, Enum.GetValues<eUIType>().Select(t => manager.DictMenu[t]));
        Assert.Equal(eUIType.Popup, manager.DictUIType[eUIName.SettingPopup]);
        Assert.Equal(16f / 9f, manager.aspect, 3);
    }

    [Fact]
    public void PushPopPushShowsTheSameInstanceAndInitRunsEachTime()
    {
        var manager = Standard();
        var first = (StackScreen)manager.Push(eUIName.SettingPopup, ["a"])!;
        manager.Pop(first);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(manager.IsShowing(eUIName.SettingPopup));

        var second = manager.Push(eUIName.SettingPopup, ["b"]);
        Assert.Same(first, second);
        Assert.True(first.GameObject.ActiveSelf);
        // One instance but two Init calls: a reused screen must still receive the arguments of the
        // new push.
        Assert.Equal([["a"], ["b"]], first.Inits);
        Assert.Single(manager.ListUI[eUIName.SettingPopup]);
        Assert.Equal((eUIName.SettingPopup, eUIType.Popup), (first.uiName, first.uiType));
        Assert.Same(manager.DictMenu[eUIType.Popup], first.Transform.Parent);
    }

    [Fact]
    public void PushingAShownNameShowsASecondInstanceAndItShowsUntilBothArePopped()
    {
        var manager = Standard();
        var first = manager.Push(eUIName.SettingPopup)!;
        var second = manager.Push(eUIName.SettingPopup)!;

        Assert.NotSame(first, second);
        // With two instances shown, FindEnabling reports the older one, and popping by name hides
        // that same one, which leaves the second push visible.
        Assert.Same(first, manager.FindEnabling(eUIName.SettingPopup));
        manager.Pop(eUIName.SettingPopup);
        Assert.True(manager.IsShowing(eUIName.SettingPopup));
        Assert.Same(second, manager.FindEnabling(eUIName.SettingPopup));
        manager.Pop(eUIName.SettingPopup);
        Assert.False(manager.IsShowing(eUIName.SettingPopup));
        Assert.Equal(2, manager.DictUIDisabled[eUIName.SettingPopup].Count);
    }

    [Fact]
    public void PoppingTheSameInstanceTwiceDoesNotHandItOutTwice()
    {
        var manager = Standard();
        var screen = manager.Push(eUIName.SettingPopup)!;
        manager.Pop(screen);
        // The repeated pop must not pool the screen again; otherwise both pushes below would
        // return it and one object would stand for two shown screens.
        manager.Pop(screen);

        Assert.Same(screen, manager.Push(eUIName.SettingPopup));
        Assert.NotSame(screen, manager.Push(eUIName.SettingPopup));
    }

    [Fact]
    public void PopOfThePopupLayerLeavesMenusShown()
    {
        var manager = Standard();
        var menu = manager.Push(eUIName.HomeMenu)!;
        manager.Push(eUIName.SettingPopup);

        manager.Pop(eUIType.Popup);

        Assert.True(menu.GameObject.ActiveSelf);
        Assert.False(manager.IsShowing(eUIName.SettingPopup));
        Assert.True(manager.IsHaveUIShowing(eUIType.Menu));
        Assert.False(manager.IsHaveUIShowing(eUIType.Popup));
    }

    [Fact]
    public void APopupDrawsInFrontOfAMenuMovedToTheFrontOfItsLayerLater()
    {
        var manager = Standard();
        manager.Push(eUIName.HomeMenu);
        manager.Push(eUIName.SettingPopup);
        // HomeMenu is already shown, so this creates a second instance, which is why two menu
        // fills are expected below.
        var laterMenu = manager.Push(eUIName.HomeMenu)!;
        // The move to the front stays inside the Menu layer, so the popup's fill must still come
        // last.
        manager.GotoTop(laterMenu);
        Host.Step();

        var fills = Host.Renderer.Calls.Where(c => c.Color == MenuColor || c.Color == PopupColor).Select(c => c.Color).ToList();
        Assert.Equal([MenuColor, MenuColor, PopupColor], fills);
    }

    [Fact]
    public void StartMenusArePushedInOrderThenTheCanvasIsAskedToUpdate()
    {
        var order = new List<string>();
        EventDispatcher.RegisterListener(EventID.UpdateCanvas, (_, _) => order.Add("UpdateCanvas"));
        // ScreenShown is a static event, so the handler would outlive this test; the finally block
        // removes it even when an assertion fails.
        CanvasManager.ScreenShown += Shown;
        try
        {
            // None must be skipped: it leaves no entry in the expected order.
            var manager = Standard(eUIName.None, eUIName.HomeMenu, eUIName.SettingPopup);
            Host.Step();

            Assert.Equal(["HomeMenu", "SettingPopup", "UpdateCanvas"], order);
            Assert.True(manager.IsShowing(eUIName.HomeMenu));
        }
        finally
        {
            CanvasManager.ScreenShown -= Shown;
        }

        void Shown(BaseUI ui) => order.Add(ui.uiName.ToString());
    }

    [Fact]
    public void ANameMissingFromTheSceneCatalogueIsRegisteredFromTheTableWhenFirstUsed()
    {
        CanvasResources.RegisterTable(new CanvasPrefTable
        {
            Serializers = { new UISerializer { key = "RatePopup", settingUI = new SettingUI { UIType = eUIType.AlwaysOnTop, resourcePath = "UI/Rate" } } },
        });
        CanvasResources.Register("UI/Rate", StackScreen.Template(Color.White));
        var manager = Standard();

        // Asking IsShowing already counts as first use: nothing has been pushed, yet the type from
        // the table is in DictUIType on the next line.
        Assert.False(manager.IsShowing(eUIName.RatePopup));
        Assert.Equal(eUIType.AlwaysOnTop, manager.DictUIType[eUIName.RatePopup]);
        var rate = manager.Push(eUIName.RatePopup)!;
        Assert.Same(manager.DictMenu[eUIType.AlwaysOnTop], rate.Transform.Parent);
    }

    [Fact]
    public void ANameNoCatalogueKnowsShowsNothingAndIsReported()
    {
        var manager = Standard();
        using var log = new LogCapture();

        Assert.Null(manager.Push(eUIName.GameBeatMenu));
        Assert.Contains((LogLevel.Error, "No screen template for GameBeatMenu"), log.Lines);
        // A failed push must not leave an empty list behind for the name.
        Assert.False(manager.ListUI.ContainsKey(eUIName.GameBeatMenu));
    }

    [Fact]
    public void AHiddenInstanceDestroyedMeanwhileIsSkippedForANewOne()
    {
        var manager = Standard();
        var screen = manager.Push(eUIName.HomeMenu)!;
        manager.Pop(screen);
        // The popped screen is still pooled when it is destroyed, so the next push meets a dead
        // entry and has to pass over it.
        EngineObject.DestroyImmediate(screen.GameObject);

        var next = manager.Push(eUIName.HomeMenu)!;

        Assert.NotSame(screen, next);
        Assert.True(next.GameObject.ActiveSelf);
    }
}
