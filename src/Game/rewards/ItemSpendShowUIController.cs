/*
 * Plays one short message on a label that is reused: Show fills it in, cancels whatever is still
 * running and starts a move and a fade side by side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;

namespace Quorel;

/// <summary>A small value label that floats up beside a counter when an amount is spent (red) or earned (green).</summary>
public sealed class ItemSpendShowUIController : MonoBehaviour
{
    /// <summary>
    /// Anchored Y at which childRect ends its move; each one starts from zero.
    /// </summary>
    public const float RiseTo = -100f;

    public CanvasGroup? canvasGroup;
    public Image? iconImg;
    public Text? valueTxt;
    public RectTransform? childRect;

    public void Show(Sprite? icon, string value, bool isSpend)
    {
        if (iconImg is not null)
            iconImg.Sprite = icon;
        if (valueTxt is not null)
        {
            valueTxt.Value = value;
            valueTxt.Color = isSpend ? new Color(1f, 0f, 0f) : new Color(0f, 1f, 0f);
        }
        // Must precede the resets below, or a tween from an earlier call would keep overwriting
        // them.
        StopTweens();
        if (childRect is not null)
        {
            childRect.AnchoredPosition = Vector2.Zero;
            childRect.TweenAnchorPosY(RiseTo, 0.5f).SetEase(Ease.OutBack).SetUpdate(true);
        }
        if (canvasGroup is null)
            return;
        canvasGroup.Alpha = 0f;
        var group = canvasGroup;
        // The label is visible for about 1.75 seconds: 0.25 fading in, 1 held, 0.5 fading out.
        group.TweenFade(1f, 0.25f).SetEase(Ease.Linear).SetUpdate(true)
            .OnComplete(() => group.TweenFade(0f, 0.5f).SetEase(Ease.Linear).SetDelay(1f).SetUpdate(true));
    }

    /// <summary>
    /// Leaves no tween running on a disabled label.
    /// </summary>
    protected override void OnDisable()
    {
        StopTweens();
        if (childRect is not null)
            childRect.AnchoredPosition = Vector2.Zero;
    }

    private void StopTweens()
    {
        if (childRect is not null)
            Tweens.Kill(childRect);
        if (canvasGroup is not null)
            Tweens.Kill(canvasGroup);
    }
}
