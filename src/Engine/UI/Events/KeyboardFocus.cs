using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Buttons driven from the keyboard: Tab moves the focus to the next button a click could reach, in reading order
/// (rows top to bottom, each left to right, wrapping round); Enter or Space clicks the focused button, and the key
/// is then used up, so nothing else this frame takes it as well.
/// </summary>
internal static class KeyboardFocus
{
    /// <summary>Centres closer than this in height read as one row.</summary>
    private const float RowHeight = 24f;

    private static readonly Key[] PressKeys = [Key.Enter, Key.Space];

    public static void Process()
    {
        if (Input.GetKeyDown(Key.Tab))
            EventSystem.Selected = Next(EventSystem.Selected);
        if (EventSystem.Selected is not { } selected || !DrawOrder.IsClickable(selected) || selected.GetComponent<Button>() is not { } button)
            return;
        foreach (var key in PressKeys)
        {
            if (!Input.GetKeyDown(key))
                continue;
            Input.Current.KeysPressed.Remove(key);
            button.Submit();
            return;
        }
    }

    private static GameObject? Next(GameObject? current)
    {
        var buttons = EngineObject.FindObjectsOfType<Button>()
            .Where(b => b.IsActiveAndEnabled && b.IsInteractable() && DrawOrder.IsClickable(b.GameObject))
            .Select(b => (b.GameObject, Centre: b.RectTransform.GetScreenRect().Center))
            .OrderBy(b => MathF.Round(b.Centre.Y / RowHeight))
            .ThenBy(b => b.Centre.X)
            .Select(b => b.GameObject)
            .ToList();
        if (buttons.Count == 0)
            return null;
        var at = current is null ? -1 : buttons.IndexOf(current);
        return buttons[(at + 1) % buttons.Count];
    }
}
