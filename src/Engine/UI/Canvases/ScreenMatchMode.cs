namespace Engine.UI;

/// <summary>How a canvas scaler reconciles a screen whose aspect differs from the reference.</summary>
public enum ScreenMatchMode
{
    MatchWidthOrHeight,
    Expand,
    Shrink,
}
