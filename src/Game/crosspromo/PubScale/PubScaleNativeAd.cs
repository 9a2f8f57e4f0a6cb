using Engine.Core;
using Engine.UI;
using Platform.Ads.HouseNative;
using Quorel.Services;

namespace Quorel.PubScale;

/// <summary>
/// The native-ads SDK's slot in one screen area: the SDK draws its ad over <see cref="adDisplayObject"/> while the
/// display is enabled, and <see cref="placeholderObject"/> stands there until the first ad has loaded.
/// </summary>
public sealed class PubScaleNativeAd : MonoBehaviour
{
    public string adTag = string.Empty;

    /// <summary>Seconds between the refreshes the SDK is asked for, or null for none.</summary>
    public float? refreshDelay;

    public GameObject? adDisplayObject;
    public GameObject? placeholderObject;

    private IHouseNativeAdHolder? holder;
    private bool created;

    /// <summary>The SDK's holder, made on first use; null where the platform has no native-ads SDK.</summary>
    public IHouseNativeAdHolder? Holder
    {
        get
        {
            if (!created)
            {
                created = true;
                holder = PlatformServices.HouseNative?.CreateHolder(adTag, NativeUnitId(), refreshDelay);
                if (holder is not null)
                    holder.OnAdLoaded += _ => ShowAdTemplate();
            }
            return holder;
        }
    }

    public void FetchAd() => Holder?.FetchAd();

    public void SetDisplayEnabled(bool enabled) => Holder?.SetDisplayEnabled(enabled);

    /// <summary>Until an ad has loaded: the display object hidden and the placeholder shown.</summary>
    public void ShowPlaceholder()
    {
        adDisplayObject?.SetActive(false);
        placeholderObject?.SetActive(true);
    }

    protected override void LateUpdate()
    {
        if (holder is null)
            return;
        var shown = adDisplayObject is { ActiveInHierarchy: true } && IsActiveAndEnabled;
        holder.DisplayArea = shown ? RectTransform.Of(adDisplayObject!).GetScreenRect() : default;
    }

    protected override void OnDisable()
    {
        if (holder is not null)
            holder.DisplayArea = default;
    }

    protected override void OnDestroy() => holder?.Destroy();

    private void ShowAdTemplate()
    {
        placeholderObject?.SetActive(false);
        adDisplayObject?.SetActive(true);
    }

    private static string NativeUnitId() =>
        (API.IsInstanceValid() ? API.Instance!.GetQuorelSettings() : QuorelSettings.Load())?.pubscaleNativeId ?? string.Empty;
}
