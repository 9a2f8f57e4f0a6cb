using System.Numerics;
using Engine.Graphics;

namespace Engine.Tweening;

/// <summary>Creates tweens and kills them by target.</summary>
public static class Tweens
{
    /// <summary>Number of tweens that have neither completed nor been killed.</summary>
    public static int ActiveCount => TweenRunner.ActiveCount;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(getter, setter, end, duration, FloatMath.Instance);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(getter, setter, end, duration, Vector2Math.Instance);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(getter, setter, end, duration, Vector3Math.Instance);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value(getter, setter, end, duration, ColorMath.Instance);

    /// <summary>Kills every active tween of the target; returns how many.</summary>
    public static int Kill(object? target, bool complete = false) =>
        target is null ? 0 : TweenRunner.Kill(target, complete);

    /// <summary>Kills every active tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenRunner.KillAll(complete);

    /// <summary>True while the target has an active tween, playing or paused.</summary>
    public static bool IsTweening(object? target) => target is not null && TweenRunner.IsTweening(target);

    internal static Tween Run(Tween tween)
    {
        TweenRunner.Add(tween);
        return tween;
    }

    private static Tween Value<T>(Func<T> getter, Action<T> setter, T end, float duration, IValueMath<T> math)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Run(new ValueTween<T>(getter, setter, end, duration, math));
    }
}
