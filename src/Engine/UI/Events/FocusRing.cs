/*
 * Outlines the selected button's screen bounds with two rounded strokes, reading the selection
 * afresh on each call and never changing it.
 */
using Engine.Graphics;

namespace Engine.UI;

/// <summary>The ring drawn round the button with the keyboard focus, over everything, so the player sees where Tab has got to.</summary>
internal static class FocusRing
{
    private const float Gap = 5f;
    private const float Thickness = 4f;
    private static readonly Color Ring = new(1f, 1f, 1f);
    private static readonly Color Shade = new(0.1f, 0.05f, 0.2f, 0.7f);

    public static void Draw(IRenderer renderer)
    {
        // The selection can outlast the button's being usable, so a failed test only hides the
        // ring; it returns once all hold again.
        if (EventSystem.Selected is not { IsAlive: true } selected || !selected.ActiveInHierarchy
            || selected.GetComponent<Button>() is not { IsActiveAndEnabled: true } button || !button.IsInteractable() || !DrawOrder.IsClickable(selected))
            return;
        var rect = button.RectTransform.GetScreenRect();
        // Grows 9 pixels on each side: a 100 by 40 button gives 118 by 58, hence a radius of 17.4.
        var outer = new RectF(rect.X - Gap - Thickness, rect.Y - Gap - Thickness, rect.Width + 2 * (Gap + Thickness), rect.Height + 2 * (Gap + Thickness));
        var radius = MathF.Min(outer.Width, outer.Height) * 0.3f;
        // The wider dark stroke goes first so the white ring lies over it.
        renderer.StrokeRoundedRect(outer with { X = outer.X - 2, Y = outer.Y - 2, Width = outer.Width + 4, Height = outer.Height + 4 }, radius + 2, Thickness + 4, Shade);
        renderer.StrokeRoundedRect(outer, radius, Thickness, Ring);
    }
}
