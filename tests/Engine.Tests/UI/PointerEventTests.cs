/*
 * Drives the event system with simulated pointer and key input and checks which objects are
 * notified, in what order, and how buttons look meanwhile. Input is set on Host.Input and takes
 * effect in the next Host.Step. Probes on the test objects write to one shared list, so the order
 * between different objects can be checked; button tests count clicks through OnClick and read
 * tints from the recorded draw calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : UIFixture
{
    private readonly List<string> events = [];
    private readonly Canvas canvas;

    /// <summary>
    /// The base constructor has finished when this body runs, so the canvas is created in the
    /// engine state it has set up.
    /// </summary>
    public PointerEventTests() => canvas = CreateCanvas();

    /// <summary>
    /// Adds a probe and points it at the shared list. Without that step a probe would write to its
    /// own private list and the test would see nothing; a component of another type is added
    /// unchanged.
    /// </summary>
    private T Probe<T>(Component on) where T : Component, new()
    {
        var probe = on.AddComponent<T>();
        switch (probe)
        {
            case PointerProbe p:
                p.Events = events;
                break;
            case DragProbe d:
                d.Events = events;
                break;
        }
        return probe;
    }

    [Fact]
    public void Down_bubbles_to_the_nearest_handler_and_click_needs_the_release_over_it()
    {
        var button = CreateImage(canvas, "button", Vector2.Zero, new Vector2(200, 100));
        Probe<PointerProbe>(button);
        CreateImage(button, "label", Vector2.Zero, new Vector2(100, 50));
        CreateImage(canvas, "elsewhere", new Vector2(500, 0), new Vector2(100, 100));
        Host.Step();

        Host.Input.PressPointer(ScreenCentre);
        Host.Step();
        // The label is on top and takes the raw press, but it has no press handler, so the press
        // itself goes to its parent.
        Assert.Equal("label", EventSystem.CurrentPointer!.RawPointerPress!.Name);
        Assert.Equal("button", EventSystem.CurrentPointer.PointerPress!.Name);
        // 80 pixels to the right is outside the label (half width 50) but still on the button
        // (half width 100), so the click counts.
        Host.Input.ReleasePointer(ScreenCentre + new Vector2(80, 0));
        Host.Step();
        Assert.Equal(["button:down", "button:up", "button:click"], events);

        events.Clear();
        Host.Input.PressPointer(ScreenCentre);
        Host.Step();
        // Released over "elsewhere": the button still gets its up, as it holds the press, but no
        // click.
        Host.Input.ReleasePointer(ScreenCentre + new Vector2(500, 0));
        Host.Step();
        Assert.Equal(["button:down", "button:up"], events);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_takes_the_press_from_the_parent()
    {
        var cell = CreateImage(canvas, "cell", Vector2.Zero, new Vector2(200, 200));
        Probe<PointerProbe>(cell);
        var item = CreateImage(cell, "item", Vector2.Zero, new Vector2(100, 100));
        Probe<DragProbe>(item);
        CreateImage(canvas, "slot", new Vector2(400, 0), new Vector2(100, 100));
        Host.Step();

        Host.Input.PressPointer(ScreenCentre);
        Host.Step();
        // 4 pixels is under the drag threshold, so nothing but the cell's down may have been
        // written so far.
        Host.Input.MovePointer(ScreenCentre + new Vector2(4, 0));
        Host.Step();
        Assert.Equal(["cell:down"], events);

        Host.Input.MovePointer(ScreenCentre + new Vector2(30, -10));
        Host.Step();
        // A step without movement, which must add no drag event.
        Host.Step();
        Host.Input.MovePointer(ScreenCentre + new Vector2(400, -10));
        Host.Step();
        Host.Input.ReleasePointer(ScreenCentre + new Vector2(400, 0));
        Host.Step();

        // Starting the drag releases the cell's press, so its up comes right after the begin and
        // no click follows. Each drag reports the movement since the previous pointer position: 30
        // - 4 = 26 first, then 400 - 30 = 370. The release also moves the pointer by 10, which is
        // reported before the end.
        Assert.Equal(
            ["cell:down", "item:begin", "cell:up", "item:drag 26,-10", "item:drag 370,0", "item:drag 0,10", "item:end over slot"],
            events);
    }

    [Fact]
    public void Buttons_call_their_handlers_only_while_interactable()
    {
        var image = CreateImage(canvas, "button", Vector2.Zero, new Vector2(200, 100));
        var button = image.AddComponent<Button>();
        var clicks = 0;
        // A named function, so that RemoveListener can be given a delegate equal to the one that
        // was added.
        void Count() => clicks++;
        button.OnClick.AddListener(Count);
        var group = canvas.AddComponent<CanvasGroup>();
        Host.Step();

        // Press and release are both set before a single step, so a click has to work even when
        // the two fall in the same frame.
        void Tap()
        {
            Host.Input.PressPointer(ScreenCentre);
            Host.Input.ReleasePointer(ScreenCentre);
            Host.Step();
        }

        Tap();
        Assert.Equal(1, clicks);
        button.Interactable = false;
        Tap();
        // The button is made interactable again while the group above it is not, so this tap tests
        // the group alone.
        group.Interactable = false;
        button.Interactable = true;
        Tap();
        Assert.Equal(1, clicks);
        Host.Step();
        // The image is white, so its drawn alpha is that of the disabled tint. The button shows as
        // disabled because of its group, although its own flag is on.
        Assert.Equal(ColorBlock.Default.DisabledColor.A, DrawnColorOf(image).A, 3);

        group.Interactable = true;
        button.OnClick.RemoveListener(Count);
        Tap();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_button_is_tinted_and_a_failing_handler_is_logged()
    {
        var image = CreateImage(canvas, "button", Vector2.Zero, new Vector2(200, 100), Color.Green);
        var button = image.AddComponent<Button>();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        Host.Step();

        Host.Input.PressPointer(ScreenCentre);
        Host.Step();
        // The tint is multiplied in when drawing; the next check makes sure that the image's own
        // colour is left as it was.
        Assert.Equal(Color.Green * ColorBlock.Default.PressedColor, DrawnColorOf(image));
        Assert.Equal(Color.Green, image.Color);

        using var log = new LogCapture();
        Host.Input.ReleasePointer(ScreenCentre);
        Host.Step();
        // The exception ends up in the log and does not escape from Host.Step, so the frame
        // carries on and the button's tint is still updated.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Exception && l.Text.Contains("boom"));
        // Released, the pointer still over it: highlighted, until the pointer leaves.
        Assert.Equal(Color.Green * ColorBlock.Default.HighlightedColor, DrawnColorOf(image));
        Host.Input.MovePointer(Vector2.Zero);
        Host.Step();
        Assert.Equal(Color.Green, DrawnColorOf(image));
    }

    [Fact]
    public void Tab_moves_the_keyboard_focus_along_the_buttons_in_reading_order_shown_by_a_ring_and_Enter_or_Space_clicks_it()
    {
        var clicks = new List<string>();
        Button Make(string name, Vector2 at)
        {
            var made = CreateImage(canvas, name, at, new Vector2(100, 60), Color.White).AddComponent<Button>();
            made.OnClick.AddListener(() => clicks.Add(name));
            return made;
        }
        // Created in a different order from the expected one, so that following creation order
        // would fail. Anchored y grows upwards, so 300 is the top row.
        Make("top right", new Vector2(300, 300));
        var left = Make("top left", new Vector2(-300, 300));
        Make("below", new Vector2(0, -300));
        var hidden = Make("hidden", new Vector2(0, 0));
        hidden.GameObject.SetActive(false);
        // Moves the pointer off the screen, so that the highlight checked later can only come from
        // the keyboard focus.
        Host.Input.MovePointer(new Vector2(-1000, -1000));
        Host.Step();

        var order = new List<string?>();
        // Three buttons are active, so the fourth Tab shows that the focus wraps round to the
        // first. The inactive one is skipped.
        for (var i = 0; i < 4; i++)
        {
            Host.Input.PressKey(Key.Tab);
            Host.Step();
            order.Add(EventSystem.Selected?.Name);
        }
        Assert.Equal(["top left", "top right", "below", "top left"], order);
        Assert.Equal(Color.White * ColorBlock.Default.HighlightedColor, DrawnColorOf(left.GetComponent<Image>()!));
        var ring = Host.Renderer.Calls.Last(c => c.Kind == "rounded-rect-outline");
        Assert.True(ring.Bounds.Contains(left.RectTransform.GetScreenRect().Center) && ring.Bounds.Width > left.RectTransform.GetScreenRect().Width,
            "no ring round the focused button");

        Host.Input.PressKey(Key.Enter);
        Host.Step();
        Assert.Equal(["top left"], clicks);
        Host.Input.PressKey(Key.Space);
        Host.Step();
        Assert.Equal(["top left", "top left"], clicks);
        Assert.False(Input.GetKeyDown(Key.Space));
        // The focus is on this button after the wrap. Once it is not interactable, Enter adds no
        // click and the ring is no longer drawn.
        left.Interactable = false;
        Host.Input.PressKey(Key.Enter);
        Host.Step();
        Assert.Equal(["top left", "top left"], clicks);
        Assert.DoesNotContain(Host.Renderer.Calls, c => c.Kind == "rounded-rect-outline");
    }

    /// <summary>
    /// Finds the image's colour as drawn, tint included, by matching its screen rectangle exactly.
    /// It works for images drawn as plain rectangles; if two share the same bounds the one drawn
    /// last wins, and Last throws if none was drawn.
    /// </summary>
    private Color DrawnColorOf(Image image)
    {
        var bounds = image.RectTransform.GetScreenRect();
        return Host.Renderer.Calls.Last(c => c.Kind == "rect" && c.Bounds == bounds).Color;
    }
}
