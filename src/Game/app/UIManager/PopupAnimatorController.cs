using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>
/// Drives a popup's open and close animations and blocks clicks on it while one plays. Popups call
/// <see cref="OpenAnimator"/> when enabled, <see cref="CloseAnimator"/> from their close buttons, and set the end
/// of the close to their own pop, so a popup leaves the stack only once its close animation has ended.
/// </summary>
public sealed class PopupAnimatorController : MonoBehaviour
{
    public PopupAnimator? animator;

    /// <summary>An overlay that takes every tap while an animation plays.</summary>
    public GameObject? blockClickObj;

    public RectTransform? mainContentRect;

    public Action? eventStartAnimOpenPopup;
    public Action? eventEndAnimOpenPopup;
    public Action? eventStartAnimClosePopup;
    public Action? eventEndAnimClosePopup;

    public string openBool = "open";
    public string closeBool = "close";

    /// <summary>Clears both flags when a close ends, so the animator rests idle.</summary>
    public bool changeIdleEndClose = true;

    public void SetEventStartAnimOpenPopup(Action? callback) => eventStartAnimOpenPopup = callback;

    public void SetEventEndAnimOpenPopup(Action? callback) => eventEndAnimOpenPopup = callback;

    public void SetEventStartAnimClosePopup(Action? callback) => eventStartAnimClosePopup = callback;

    public void SetEventEndAnimClosePopup(Action? callback) => eventEndAnimClosePopup = callback;

    public void OpenAnimator(bool isRebind) => SetFlags(isRebind, open: true);

    public void CloseAnimator(bool isRebind) => SetFlags(isRebind, open: false);

    public void StartEventAnimOpenPopup()
    {
        eventStartAnimOpenPopup?.Invoke();
        blockClickObj?.SetActive(true);
    }

    public void EndEventAnimOpenPopup()
    {
        blockClickObj?.SetActive(false);
        eventEndAnimOpenPopup?.Invoke();
    }

    public void StartEventAnimClosePopup()
    {
        eventStartAnimClosePopup?.Invoke();
        blockClickObj?.SetActive(true);
    }

    public void EndEventAnimClosePopup()
    {
        blockClickObj?.SetActive(false);
        eventEndAnimClosePopup?.Invoke();
        if (changeIdleEndClose && animator is not null)
        {
            animator.SetBool(openBool, false);
            animator.SetBool(closeBool, false);
        }
    }

    public void SetEnableAnimator(bool value)
    {
        if (animator is not null)
            animator.Enabled = value;
    }

    public void PauseAnim()
    {
        if (animator is not null)
            animator.Speed = 0f;
    }

    public void ResumeAnim()
    {
        if (animator is not null)
            animator.Speed = 1f;
    }

    /// <summary>Shakes the content from its centred position, fading the shake out.</summary>
    public void Shake(float duration, float strength, int vibratio, float randomness, Ease easeMove)
    {
        if (mainContentRect is null)
            return;
        Tweens.Kill(mainContentRect);
        mainContentRect.AnchoredPosition = Vector2.Zero;
        mainContentRect.TweenShakeAnchorPos(duration, new Vector2(strength), vibratio, randomness, snapping: false, fadeOut: true)
            .SetEase(easeMove);
    }

    /// <summary>A popup hidden while open is left in its closed state for the next time it shows.</summary>
    protected override void OnDisable()
    {
        if (animator is not null && animator.GetBool(openBool) && !animator.GetBool(closeBool))
            CloseAnimator(true);
    }

    private void SetFlags(bool isRebind, bool open)
    {
        if (animator is null)
            return;
        if (isRebind)
            animator.Rebind();
        animator.SetBool(openBool, open);
        animator.SetBool(closeBool, !open);
    }
}
