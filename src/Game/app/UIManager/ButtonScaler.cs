using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Quorel.Audio;

namespace Quorel.UIManager;

/// <summary>
/// Shrinks a button while it is held and plays the click sound on press. A button under the pointer or with the
/// keyboard focus stands a little larger, so the player sees what a click or Enter would press.
/// </summary>
public sealed class ButtonScaler : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private Tween? scaling;
    private Button? button;
    private bool held;
    private bool lifted;

    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = new(0.9f);
    public float highlightScale = 1.06f;
    public bool useAudio = true;
    public bool useScaleEffect = true;

    private Vector3 RestingScale => lifted ? startScale * highlightScale : startScale;

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        if (useScaleEffect)
            ScaleTo(endScale, 0.05f);
        if (useAudio && AudioManager.IsInstanceValid())
            AudioManager.Instance!.Shot(eSoundName.ButtonClick, 1f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        held = false;
        if (useScaleEffect)
            ScaleTo(RestingScale, 0.1f);
    }

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        var lift = button is { IsHighlighted: true };
        if (lift == lifted)
            return;
        lifted = lift;
        if (useScaleEffect && !held)
            ScaleTo(RestingScale, 0.1f);
    }

    /// <summary>A hidden button comes back at its own size, not held or lifted.</summary>
    protected override void OnDisable()
    {
        held = false;
        if (!lifted)
            return;
        lifted = false;
        scaling?.Kill();
        if (useScaleEffect)
            Transform.LocalScale = startScale;
    }

    private void ScaleTo(Vector3 scale, float duration)
    {
        // Only the press's own tween is replaced: other tweens of the button (a pulse) keep running.
        scaling?.Kill();
        scaling = Transform.TweenScale(scale, duration).SetEase(Ease.Linear).SetUpdate(true);
    }
}
