using Engine.Graphics;

namespace Engine.UI;

/// <summary>The tints a control gives its target graphic in each state.</summary>
public readonly record struct ColorBlock(Color NormalColor, Color PressedColor, Color DisabledColor)
{
    /// <summary>Under the pointer or with the keyboard focus.</summary>
    public Color HighlightedColor { get; init; } = new(0.96f, 0.96f, 0.96f);

    public static ColorBlock Default => new(Color.White, new Color(0.784f, 0.784f, 0.784f), new Color(0.784f, 0.784f, 0.784f, 0.5f));
}
