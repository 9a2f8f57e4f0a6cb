using Engine.Core;
using Engine.UI;

namespace Quorel.PubScale;

/// <summary>A screen area (a popup) that hides the native units it covers while its object is enabled.</summary>
public sealed class ObjectCanDisableNativeAD : MonoBehaviour
{
    public RectTransform? rectTransform;

    private RectTransform Area => rectTransform ??= RectTransform.Of(GameObject);

    protected override void OnEnable()
    {
        if (PubScaleNativeAdManager.IsInstanceValid())
            PubScaleNativeAdManager.Instance!.PushUICanDisableNativeAD(Area);
    }

    protected override void OnDisable()
    {
        if (PubScaleNativeAdManager.IsInstanceValid())
            PubScaleNativeAdManager.Instance!.PopUICanDisableNativeAD(Area);
    }
}
