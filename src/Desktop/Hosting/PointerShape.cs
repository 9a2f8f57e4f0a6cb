using Engine.UI;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The mouse pointer becomes a hand over anything a click would press, and the arrow elsewhere.</summary>
internal sealed class PointerShape
{
    private MouseCursor shown = MouseCursor.Default;

    public void Update()
    {
        var hovered = EventSystem.Hovered;
        var pressable = hovered is not null && (hovered.GetComponent<Button>() is not { } button || button.IsInteractable());
        var wanted = pressable ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted == shown)
            return;
        shown = wanted;
        Raylib.SetMouseCursor(wanted);
    }
}
