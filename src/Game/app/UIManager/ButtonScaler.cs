using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Quorel.Audio;

namespace Quorel.UIManager;

/// <summary>Shrinks a button while it is held and plays the click sound on press.</summary>
public sealed class ButtonScaler : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private Tween? scaling;

    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = new(0.9f);
    public bool useAudio = true;
    public bool useScaleEffect = true;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (useScaleEffect)
            ScaleTo(endScale, 0.05f);
        if (useAudio && AudioManager.IsInstanceValid())
            AudioManager.Instance!.Shot(eSoundName.ButtonClick, 1f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (useScaleEffect)
            ScaleTo(startScale, 0.1f);
    }

    private void ScaleTo(Vector3 scale, float duration)
    {
        // Only the press's own tween is replaced: other tweens of the button (a pulse) keep running.
        scaling?.Kill();
        scaling = Transform.TweenScale(scale, duration).SetEase(Ease.Linear).SetUpdate(true);
    }
}
