using Engine.Core;

namespace Quorel;

/// <summary>
/// Gives the banner-aware layout on the same object the banner's real height as its lower inset, and applies it again
/// whenever the banner's height changes (a window of another shape, another banner).
/// </summary>
public sealed class BannerClearance : MonoBehaviour
{
    public CanvasDetechBanner? layout;

    protected override void LateUpdate()
    {
        if (layout is null)
            return;
        var height = BannerArea.Height;
        if (height == layout.bottom)
            return;
        layout.bottom = height;
        layout.CheckBanner(CanvasDetechBanner.isShowBanner);
    }
}
