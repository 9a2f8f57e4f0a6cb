/*
 * Checks that ToastMgr shows messages posted through EventDispatcher and recycles its display
 * items. The constructor builds the service by hand: a canvas object, a spawn parent and a factory
 * that wires up one item. The tests then post ShowToast events, step the host where time must
 * pass, and inspect listToastDisplayItem.
 */
using Engine.Core;
using Engine.UI;
using Quorel;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

public sealed class ToastMgrTests : EngineTestBase
{
    private readonly ToastMgr toasts;

    public ToastMgrTests()
    {
        var go = new GameObject("toasts");
        go.AddComponent<Canvas>();
        toasts = go.AddComponent<ToastMgr>();
        toasts.posSpawnToast = new GameObject("spawn", go.Transform).Transform;
        toasts.toastDisplayItemPrefab = parent =>
        {
            var item = new GameObject("toast", parent);
            var group = item.AddComponent<CanvasGroup>();
            var animator = item.AddComponent<ToastAnimator>();
            animator.group = group;
            var controller = item.AddComponent<ToastDisplayItemController>();
            controller.animator = animator;
            controller.canvasGroup = group;
            controller.toastText = new GameObject("text", item.Transform).AddComponent<Text>();
            return controller;
        };
    }

    [Fact]
    public void TwoQuickToastsUseTwoItemsAndALaterOneReusesTheFirst()
    {
        // Only the first payload element becomes the text: "ignored" never shows up below, and the
        // number 42 is shown as its string.
        EventDispatcher.PostEvent(EventID.ShowToast, null, ["Saved", "ignored"]);
        // Ten steps are too few for the first toast to finish, so the second post finds no hidden
        // item and has to create one.
        Host.Step(10);
        EventDispatcher.PostEvent(EventID.ShowToast, null, [42]);
        Host.Step();

        var items = toasts.listToastDisplayItem;
        Assert.Equal(2, items.Count);
        Assert.Equal(["Saved", "42"], items.Select(i => i.toastText!.Value));
        Assert.Same(toasts.posSpawnToast, items[0].Transform.Parent);
        Assert.True(items.All(i => i.GameObject.ActiveSelf));

        Assert.True(Host.StepUntil(() => items.All(i => !i.GameObject.ActiveSelf), 600));
        // Both items are hidden by now, so this post takes the first in the list and the count
        // stays at two.
        EventDispatcher.PostEvent(EventID.ShowToast, null, ["Again"]);

        Assert.Equal(2, items.Count);
        Assert.True(items[0].GameObject.ActiveSelf);
        Assert.Equal("Again", items[0].toastText!.Value);
    }

    [Fact]
    public void AnAbsentOrEmptyPayloadShowsNothingAndADisabledServiceStopsListening()
    {
        EventDispatcher.PostEvent(EventID.ShowToast, null);
        EventDispatcher.PostEvent(EventID.ShowToast, null, []);
        Assert.Empty(toasts.listToastDisplayItem);

        // Deactivating the object must end its subscription; otherwise the next post would still
        // create an item.
        toasts.GameObject.SetActive(false);
        EventDispatcher.PostEvent(EventID.ShowToast, null, ["Hidden"]);
        Assert.Empty(toasts.listToastDisplayItem);
    }
}
