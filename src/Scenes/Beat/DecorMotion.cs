using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Scenes.Beat;

/// <summary>
/// Keeps a stage decoration alive: drifts it (wrapping round a span so it comes back at the other side), bobs it,
/// sways it, spins it and pulses its alpha, all as functions of unscaled time from its place when it started, so
/// nothing accumulates and it moves on while an advertisement holds game time.
/// </summary>
public sealed class DecorMotion : MonoBehaviour
{
    public Vector2 velocity;

    /// <summary>Width and height of the span a drifting piece wraps round, centred on <see cref="wrapCentre"/>; 0 leaves that axis unwrapped.</summary>
    public Vector2 wrap;

    public Vector2 wrapCentre;

    public Vector2 bob;
    public float bobSpeed = 1f;
    public float swayDegrees;
    public float swaySpeed = 1f;
    public float spinDegreesPerSecond;
    public float phase;

    /// <summary>Alpha moves between these on <see cref="pulseSpeed"/>; equal values keep the alpha.</summary>
    public float pulseMin = 1f;
    public float pulseMax = 1f;
    public float pulseSpeed = 1f;
    public Graphic? pulsed;

    private Vector2 origin;
    private RectTransform? rect;

    protected override void Start()
    {
        rect = RectTransform.Of(GameObject);
        origin = rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (rect is null)
            return;
        var t = Time.UnscaledTime + phase;
        var place = origin + velocity * t - wrapCentre;
        place = new Vector2(Wrap(place.X, wrap.X), Wrap(place.Y, wrap.Y)) + wrapCentre;
        var wave = MathF.Sin(t * bobSpeed * MathF.Tau);
        rect.AnchoredPosition = place + bob * wave;
        if (swayDegrees != 0f || spinDegreesPerSecond != 0f)
            Transform.LocalEulerAngles = new Vector3(0f, 0f, swayDegrees * MathF.Sin(t * swaySpeed * MathF.Tau) + spinDegreesPerSecond * t % 360f);
        if (pulsed is not null && pulseMax != pulseMin)
        {
            var level = 0.5f + 0.5f * MathF.Sin(t * pulseSpeed * MathF.Tau);
            pulsed.Color = pulsed.Color with { A = pulseMin + (pulseMax - pulseMin) * level };
        }
    }

    /// <summary>Into −span/2..span/2, so a piece leaving one edge of its span comes in at the other.</summary>
    private static float Wrap(float value, float span) => span <= 0f ? value : ((value + span / 2f) % span + span) % span - span / 2f;
}
