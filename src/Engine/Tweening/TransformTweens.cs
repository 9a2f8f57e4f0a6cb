using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a transform; each one's target is the transform, so <see cref="Tweens.Kill"/> on it stops them.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tween TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>Scales all three axes to the same value.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>Turns the world Euler angles (degrees) to the end angles, each axis straight there: 0 to 270 turns 270 degrees.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 eulerEnd, float duration) =>
        Tweens.To(() => transform.EulerAngles, v => transform.EulerAngles = v, eulerEnd, duration).SetTarget(transform);

    public static Tween TweenLocalRotate(this Transform transform, Vector3 eulerEnd, float duration) =>
        Tweens.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, eulerEnd, duration).SetTarget(transform);

    /// <summary>Moves the world position along a Catmull-Rom curve through the current position and the waypoints.</summary>
    public static Tween TweenPath(this Transform transform, Vector3[] waypoints, float duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        return Tweens.Run(new PathTween(() => transform.Position, v => transform.Position = v, waypoints, duration)).SetTarget(transform);
    }

    /// <summary>Moves the world position to the end in <paramref name="numJumps"/> hops rising <paramref name="jumpPower"/> high.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Tweens.Run(new JumpTween(() => transform.Position, v => transform.Position = v, end, jumpPower, numJumps, duration)).SetTarget(transform);

    /// <summary>
    /// Shakes the world position: <paramref name="vibrato"/> shakes per second, each up to
    /// <paramref name="strength"/> away and turned up to <paramref name="randomness"/> degrees off the
    /// opposite of the last; <paramref name="snapping"/> keeps offsets whole; <paramref name="fadeOut"/>
    /// shrinks them towards the end. Ends exactly at the start position.
    /// </summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        Tweens.Run(new ShakeTween(() => transform.Position, v => transform.Position = v, duration, strength, vibrato, randomness, snapping, fadeOut)).SetTarget(transform);
}
