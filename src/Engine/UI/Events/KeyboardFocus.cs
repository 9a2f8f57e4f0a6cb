using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Buttons driven from the keyboard: Tab moves the focus to the next button a click could reach, in reading order
/// (rows top to bottom, each left to right, wrapping round); Enter clicks the focused button.
/// </summary>
internal static class KeyboardFocus
{
    /// <summary>Centres closer than this in height read as one row.</summary>
    private const float RowHeight = 24f;

    public static void Process()
    {
        if (Input.GetKeyDown(Key.Tab))
            EventSystem.Selected = Next(EventSystem.Selected);
        if (Input.GetKeyDown(Key.Enter) && EventSystem.Selected is { } selected && DrawOrder.IsClickable(selected))
            selected.GetComponent<Button>()?.Submit();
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
