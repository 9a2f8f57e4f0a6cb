using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>
/// The popup's animation state machine, driven by the flags "open" and "close": the open clip scales the content
/// up with an overshoot and fades it in, the close clip does the reverse, and with neither flag it rests idle in
/// the closed pose. Each clip reports its first and last frame to the <see cref="PopupAnimatorController"/> on
/// the same object. Runs on unscaled time by default, so popups animate while the game is paused.
/// </summary>
public sealed class PopupAnimator : MonoBehaviour
{
    private readonly Dictionary<string, bool> flags = [];
    private readonly List<Tween> running = [];
    private PopupClip state = PopupClip.Idle;
    private float speed = 1f;

    /// <summary>What the clips scale; the animator's own object when not set.</summary>
    public Transform? content;

    /// <summary>What the clips fade; optional.</summary>
    public CanvasGroup? group;

    public float openDuration = 0.3f;
    public float closeDuration = 0.2f;
    public bool unscaledTime = true;

    public string openBool = "open";
    public string closeBool = "close";

    /// <summary>Playback speed: 0 holds the running clip where it is, 1 plays it on.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            foreach (var tween in running)
            {
                if (speed == 0f)
                    tween.Pause();
                else
                    tween.Play();
            }
        }
    }

    public bool GetBool(string name) => flags.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => flags[name] = value;

    /// <summary>Back to the default state, evaluated at its first frame: idle, closed pose, no clip running.</summary>
    public void Rebind()
    {
        StopClip();
        state = PopupClip.Idle;
        flags.Clear();
        ApplyPose(0f, 0f);
    }

    protected override void Update()
    {
        var wanted = GetBool(openBool) ? PopupClip.Open : GetBool(closeBool) ? PopupClip.Close : PopupClip.Idle;
        if (wanted == state)
            return;
        StopClip();
        state = wanted;
        var driver = GetComponent<PopupAnimatorController>();
        switch (wanted)
        {
            case PopupClip.Open:
                driver?.StartEventAnimOpenPopup();
                Play(1f, Ease.OutBack, openDuration, () => driver?.EndEventAnimOpenPopup());
                break;
            case PopupClip.Close:
                driver?.StartEventAnimClosePopup();
                Play(0f, Ease.InBack, closeDuration, () => driver?.EndEventAnimClosePopup());
                break;
            default:
                ApplyPose(0f, 0f);
                break;
        }
    }

    protected override void OnDestroy() => StopClip();

    private Transform Content => content ?? Transform;

    private void Play(float end, Ease ease, float duration, Action lastFrame)
    {
        if (end > 0f)
            ApplyPose(0f, 0f);
        var scale = Content.TweenScale(new Vector3(end), duration).SetEase(ease).SetUpdate(unscaledTime).OnComplete(lastFrame);
        running.Add(scale);
        if (group is not null)
            running.Add(group.TweenFade(end, duration).SetUpdate(unscaledTime));
        Speed = speed;
    }

    private void StopClip()
    {
        foreach (var tween in running)
            tween.Kill();
        running.Clear();
    }

    private void ApplyPose(float scale, float alpha)
    {
        Content.LocalScale = new Vector3(scale);
        if (group is not null)
            group.Alpha = alpha;
    }
}
