namespace Engine.UI;

/// <summary>What the canvas walk does with a component, read once in place of a test against each type.</summary>
internal enum DrawRole : byte
{
    None,
    Canvas,
    CanvasGroup,
    Mask,
    RectMask,
    Graphic,
}
