using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quorel;

/// <summary>
/// Keeps a UI rectangle clear of the bottom banner: while a banner is shown it applies the banner insets (or the
/// banner anchored position), and puts the rectangle back when the banner goes. With <see cref="keepPosition"/>
/// the banner layout stays until ads are removed, so a banner that is only being replaced causes no jump.
/// </summary>
public sealed class CanvasDetechBanner : MonoBehaviour
{
    private const float BackToNormalDelay = 0.5f;

    /// <summary>The last banner state seen in this run, applied to every layout that is enabled later.</summary>
    public static bool isShowBanner;

    public RectTransform? rectTransform;
    public float top;
    public float bottom;
    public Vector2 anchorPosBanner;
    public Vector2 anchorPosNormal;
    public bool useForAnchor;
    public bool keepPosition;

    protected override void OnEnable()
    {
        CheckBanner(isShowBanner);
        EventDispatcher.RegisterListener(EventID.BannerShowing, OnBannerShowing);
        if (keepPosition && IsRemoveAds)
            keepPosition = false;
    }

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.BannerShowing, OnBannerShowing);

    public void CheckBanner(bool isShow)
    {
        isShowBanner = isShow;
        if (isShow)
        {
            if (useForAnchor)
            {
                SetAnchoredPosition(anchorPosBanner);
                return;
            }
            SetInsets(bottom, top);
            if (keepPosition)
                CancelInvoke(nameof(BackToNormal));
            return;
        }
        if (useForAnchor)
            SetAnchoredPosition(anchorPosNormal);
        else if (keepPosition)
            Invoke(nameof(BackToNormal), BackToNormalDelay);
        else
            BackToNormal();
    }

    /// <summary>Clears the insets once ads are removed; until then the banner layout stays.</summary>
    public void BackToNormal()
    {
        if (IsRemoveAds)
            SetInsets(0f, 0f);
    }

    private static bool IsRemoveAds => API.Instance?.IsRemoveAds ?? false;

    private void OnBannerShowing(object? sender, object[]? param)
    {
        if (param is { Length: > 0 } && param[0] is bool isShow)
            CheckBanner(isShow);
    }

    private void SetAnchoredPosition(Vector2 position)
    {
        if (rectTransform is not null)
            rectTransform.AnchoredPosition = position;
    }

    private void SetInsets(float lower, float upper)
    {
        if (rectTransform is null)
            return;
        rectTransform.OffsetMin = new Vector2(0f, lower);
        rectTransform.OffsetMax = new Vector2(0f, -upper);
    }
}
