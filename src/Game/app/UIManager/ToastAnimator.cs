using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>
/// The toast's animation: on the trigger "open" it fades the toast in, holds it and fades it out, then tells the
/// <see cref="ToastDisplayItemController"/> on the same object that it has ended. Runs on unscaled time.
/// </summary>
public sealed class ToastAnimator : MonoBehaviour
{
    private Tween? running;

    public CanvasGroup? group;

    public float fadeInDuration = 0.2f;
    public float holdDuration = 1.5f;
    public float fadeOutDuration = 0.3f;

    /// <summary>The shortest hold, and how long each character of a longer message adds to it: time to read it.</summary>
    public const float MinHoldDuration = 1.5f;
    public const float HoldPerCharacter = 0.05f;

    /// <summary>How long a toast holds <paramref name="text"/>: long enough to read a file's path.</summary>
    public static float HoldFor(string text) => MathF.Max(MinHoldDuration, text.Length * HoldPerCharacter);

    /// <summary>Starts the clip named by the trigger from its first frame; other names are ignored.</summary>
    public void SetTrigger(string name)
    {
        if (name != "open")
            return;
        running?.Kill();
        if (group is not null)
            group.Alpha = 0f;
        var length = fadeInDuration + holdDuration + fadeOutDuration;
        running = Tweens.To(() => 0f, Evaluate, length, length).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this)
            .OnComplete(() => GetComponent<ToastDisplayItemController>()?.Disable());
    }

    protected override void OnDisable() => running?.Kill();

    private void Evaluate(float time)
    {
        if (group is null)
            return;
        var fadeOutStart = fadeInDuration + holdDuration;
        group.Alpha = time < fadeInDuration ? time / fadeInDuration
            : time < fadeOutStart ? 1f
            : 1f - Math.Min(1f, (time - fadeOutStart) / fadeOutDuration);
    }
}
