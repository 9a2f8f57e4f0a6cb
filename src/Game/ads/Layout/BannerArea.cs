using Engine.Core;
using Engine.UI;

namespace Quorel;

/// <summary>
/// How much of the bottom of the window the banner takes, in the units of the game's canvases (the 1920×1080
/// reference fitted inside the window). The last banner seen is remembered, so a layout that keeps its banner
/// insets after the banner hides keeps the same ones.
/// </summary>
public static class BannerArea
{
    private const float ReferenceWidth = 1920f;
    private const float ReferenceHeight = 1080f;

    private static float lastHeight;

    /// <summary>The height of the banner on screen now, or of the last one shown; 0 before any.</summary>
    public static float Height
    {
        get
        {
            if (Current() is { } height and > 0f)
                lastHeight = height;
            return lastHeight;
        }
    }

    /// <summary>Forgets the last banner: a fresh run, for tests.</summary>
    public static void Reset() => lastHeight = 0f;

    private static float? Current()
    {
        if (!API.IsInstanceValid())
            return null;
        var api = API.Instance!;
        if (api.bannerAdsFake is { ActiveInHierarchy: true } placeholder)
            return RectTransform.Of(placeholder).SizeDelta.Y;
        if (!api.HaveBannerShowing || api.adsManager is not { } manager)
            return null;
        // A network banner's height is given in units of a 1080-high screen; the game's canvases may be scaled by the width.
        var heightScale = Screen.Height / ReferenceHeight;
        var canvasScale = MathF.Min(Screen.Width / ReferenceWidth, heightScale);
        return canvasScale > 0f ? manager.bannerSize.Y * heightScale / canvasScale : null;
    }
}
