namespace Engine.UI;

/// <summary>One axis of a rectangle, for sizing along it.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
