using Engine.Core;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>One toast on screen; its animation deactivates it at the end so the toast service can reuse it.</summary>
public sealed class ToastDisplayItemController : MonoBehaviour
{
    public ToastAnimator? animator;
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;
    public Text? toastText;

    /// <summary>Shows the first message (empty text for none) and starts the toast animation.</summary>
    public void ShowToast(List<string> mess)
    {
        var text = mess.Count > 0 ? mess[0] : string.Empty;
        if (toastText is not null)
            toastText.Value = text;
        if (animator is not null)
            animator.holdDuration = ToastAnimator.HoldFor(text);
        animator?.SetTrigger("open");
    }

    public void Disable() => GameObject.SetActive(false);
}
