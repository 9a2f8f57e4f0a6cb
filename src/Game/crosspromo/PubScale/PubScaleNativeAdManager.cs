using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel.Services;

namespace Quorel.PubScale;

/// <summary>
/// The stack of native units: only the last one pushed may show. Screen areas registered here (popups) hide
/// the units they cover. Creates the native-ads SDK's manager once the ad layer is ready.
/// </summary>
public sealed class PubScaleNativeAdManager : SingletonMonoBehaviour<PubScaleNativeAdManager>
{
    public List<PubscaleAdItemController> listNativeAd = [];
    public List<RectTransform> listUICanDisableNativeAd = [];

    public void PushNaviteAD(PubscaleAdItemController newNativeAd)
    {
        if (listNativeAd.Count > 0)
            listNativeAd[^1].HideAd();
        listNativeAd.Add(newNativeAd);
    }

    public void PopNativeAd(PubscaleAdItemController deleteNativeAd)
    {
        listNativeAd.Remove(deleteNativeAd);
        if (listNativeAd.Count > 0)
            listNativeAd[^1].ShowAd();
    }

    public bool CheckLastNativeAd(PubscaleAdItemController nativeAd) => listNativeAd.Count == 0 || listNativeAd[^1] == nativeAd;

    public void PushUICanDisableNativeAD(RectTransform rectTransform)
    {
        if (!listUICanDisableNativeAd.Contains(rectTransform))
            listUICanDisableNativeAd.Add(rectTransform);
    }

    public void PopUICanDisableNativeAD(RectTransform rectTransform) => listUICanDisableNativeAd.Remove(rectTransform);

    /// <summary>Empties the stack; the units themselves are left as they are.</summary>
    public void DisableAllNativeAd() => listNativeAd.Clear();

    /// <summary>
    /// Whether any registered area covers <paramref name="unit"/>: the unit's centre (its corner plus half its size)
    /// lies inside the area, or a corner of the area lies inside the unit.
    /// </summary>
    public bool IsCovered(RectTransform unit)
    {
        Span<Vector3> a = stackalloc Vector3[4];
        Span<Vector3> b = stackalloc Vector3[4];
        unit.GetWorldCorners(a);
        var origin = new Vector2(a[0].X, a[0].Y);
        var size = new Vector2(a[2].X, a[2].Y) - origin;
        var centre = origin + size / 2f;
        foreach (var area in listUICanDisableNativeAd)
        {
            if (!EngineObject.Exists(area))
                continue;
            area.GetWorldCorners(b);
            var areaOrigin = new Vector2(b[0].X, b[0].Y);
            var areaSize = new Vector2(b[2].X, b[2].Y) - areaOrigin;
            if (Contains(areaOrigin, areaSize, centre))
                return true;
            foreach (var corner in b)
            {
                if (Contains(origin, size, new Vector2(corner.X, corner.Y)))
                    return true;
            }
        }
        return false;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this))
            return;
        this.RegisterListener(EventID.DisableNativeAdPubScale, DisableNativeAdPubScaleEventRegisterListener);
        StartCoroutine(CreateSdkManagerWhenReady());
    }

    protected override void OnDestroy() => this.RemoveListener(EventID.DisableNativeAdPubScale, DisableNativeAdPubScaleEventRegisterListener);

    private void DisableNativeAdPubScaleEventRegisterListener(object? sender, object[]? param) => DisableAllNativeAd();

    private IEnumerator CreateSdkManagerWhenReady()
    {
        yield return new WaitUntil(() => API.apiStarted && AdsConsent.AdsMayBeRequested);
        if (EngineObject.FindObjectOfType<AdmobManager>() is { } admob)
            yield return new WaitUntil(() => !EngineObject.Exists(admob) || admob.adsInitializationCompleted);
        var settings = API.IsInstanceValid() ? API.Instance!.GetQuorelSettings() : QuorelSettings.Load();
        PlatformServices.HouseNative?.CreateManager(settings?.pubscaleAppId ?? string.Empty, settings?.pubscaleUseTestAds ?? true);
    }

    /// <summary>Containment that also takes rectangles of negative width or height.</summary>
    private static bool Contains(Vector2 origin, Vector2 size, Vector2 point)
    {
        var min = Vector2.Min(origin, origin + size);
        var max = Vector2.Max(origin, origin + size);
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }
}
