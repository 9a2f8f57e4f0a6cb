using Engine.Core;
using Engine.UI;
using Quorel;

namespace Scenes.Screens;

/// <summary>
/// The part of a screen that stays clear of the bottom banner: a rectangle inset by the banner's height while one
/// is shown (and after, as the banner-aware layout keeps it), with the 1920×1080 layout fitted inside it.
/// </summary>
public static class BannerLayout
{
    /// <summary>Under <paramref name="parent"/>, the rectangle that the screen's content is placed on.</summary>
    public static RectTransform Create(Transform parent)
    {
        var area = UiFactory.Full(parent, "BannerArea");
        var layout = area.GameObject.AddComponent<CanvasDetechBanner>();
        layout.rectTransform = area;
        layout.keepPosition = true;
        area.GameObject.AddComponent<BannerClearance>().layout = layout;
        var fitted = UiFactory.Full(area, "Fitted");
        fitted.GameObject.AddComponent<FitReference>();
        return fitted;
    }
}
