using Engine.Core;
using Engine.Physics2D;

namespace Quorel.PubScale;

/// <summary>
/// An in-game area that offers a native unit when an object with the given tag enters it: the first such entry marks
/// the unit as in its show area and tries to show it; leaving clears the mark, so the next entry tries again. The area
/// is the <see cref="TriggerArea2D"/> on the same object, which is there before this component is enabled.
/// </summary>
public sealed class RequestAdWithCollision : MonoBehaviour
{
    public string tagName = string.Empty;
    public PubscaleAdItemController? nativeAd;

    private TriggerArea2D? area;

    protected override void OnEnable()
    {
        area = GetComponent<TriggerArea2D>();
        if (area is null)
            return;
        area.Entered += OnTriggerEnter2D;
        area.Left += OnTriggerExit2D;
    }

    protected override void OnDisable()
    {
        if (area is null)
            return;
        area.Entered -= OnTriggerEnter2D;
        area.Left -= OnTriggerExit2D;
    }

    private void OnTriggerEnter2D(TriggerArea2D other)
    {
        if (nativeAd is null || other.GameObject.Tag != tagName || nativeAd.isNativeAdInShowAreaInGame)
            return;
        nativeAd.isNativeAdInShowAreaInGame = true;
        nativeAd.AddAd();
    }

    private void OnTriggerExit2D(TriggerArea2D other)
    {
        if (nativeAd is not null && other.GameObject.Tag == tagName)
            nativeAd.isNativeAdInShowAreaInGame = false;
    }
}
