/*
 * Checks how an animated popup opens, closes, pauses and is reused through CanvasManager. Each
 * test pushes an AnimatedPopup whose template appends to the events list, then steps the host
 * until the expected events have arrived or the popup is hidden. Taps on the background show
 * whether clicks get through while an animation runs.
 */
using System.Numerics;
using Engine.Core;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

public sealed class PopupAnimatorControllerTests : UIManagerTestBase
{
    private static readonly Vector2 Tap = new(100, 100);

    private readonly List<string> events = [];
    private readonly CanvasManager manager;

    public PopupAnimatorControllerTests() =>
        manager = CreateManager([Item(eUIName.SettingPopup, eUIType.Popup, AnimatedPopup.Template(events))]);

    [Fact]
    public void OpenAndCloseRaiseTheirEventsAroundTheBlockerAndTheCloseEndPopsThePopup()
    {
        var popup = (AnimatedPopup)manager.Push(eUIName.SettingPopup)!;
        var clicks = 0;
        popup.Background.OnClick.AddListener(() => clicks++);
        Host.Step();
        Assert.Equal(["start-open block:False"], events);

        // This tap falls inside the opening animation and must not reach the background; the same
        // tap after end-open counts.
        TapAt(Tap);
        Assert.Equal(0, clicks);
        Assert.True(Host.StepUntil(() => events.Count == 2, 60));
        Assert.Equal("end-open block:False", events[1]);
        TapAt(Tap);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);

        popup.Close();
        Host.Step();
        // Close only starts the animation: a step later the popup is still shown and blocks taps
        // again, and it is popped when the animation ends.
        Assert.True(manager.IsShowing(eUIName.SettingPopup));
        TapAt(Tap);
        Assert.Equal(1, clicks);
        Assert.True(Host.StepUntil(() => !manager.IsShowing(eUIName.SettingPopup), 60));

        Assert.Equal(["start-open block:False", "end-open block:False", "start-close block:False", "end-close block:False"], events);
        var animator = popup.Driver.animator!;
        Assert.False(animator.GetBool("open") || animator.GetBool("close"));
        Assert.Same(popup, manager.DictUIDisabled[eUIName.SettingPopup].Peek());
    }

    [Fact]
    public void APopupHiddenWhileOpenIsLeftClosedAndOpensAgainWhenReused()
    {
        var popup = (AnimatedPopup)manager.Push(eUIName.SettingPopup)!;
        Host.Step(30);
        manager.Pop(popup);

        var animator = popup.Driver.animator!;
        // Pop bypasses Close here, so the animator itself must be left in the closed state for the
        // next push to open from.
        Assert.True(animator.GetBool("close"));
        Assert.False(animator.GetBool("open"));

        // Clearing drops the events of the first opening, so the count of two below can come only
        // from the second.
        events.Clear();
        Assert.Same(popup, manager.Push(eUIName.SettingPopup));
        Assert.True(Host.StepUntil(() => events.Count == 2, 60));
        Assert.Equal(["start-open block:False", "end-open block:False"], events);
    }

    [Fact]
    public void APausedAnimationHoldsItsEndUntilResumed()
    {
        var popup = (AnimatedPopup)manager.Push(eUIName.SettingPopup)!;
        Host.Step(3);
        popup.Driver.PauseAnim();
        Host.Step(120);
        // Only start-open has been raised: a paused animation holds back its end, and the blocker
        // stays active with it.
        Assert.Single(events);
        Assert.True(popup.Driver.blockClickObj!.ActiveSelf);

        popup.Driver.ResumeAnim();
        Assert.True(Host.StepUntil(() => events.Count == 2, 60));
        Assert.False(popup.Driver.blockClickObj.ActiveSelf);
    }

    private void TapAt(Vector2 point)
    {
        // Press and release are each followed by a step, so one tap also advances any running
        // animation by two steps.
        Host.Input.PressPointer(point);
        Host.Step();
        Host.Input.ReleasePointer(point);
        Host.Step();
    }
}
