using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Quorel;

/// <summary>
/// Frame-driven motion routines for a transform; start them with StartCoroutine. Each sets up its motion, then
/// steps once per frame on scaled time, runs <c>onUpdate</c> at the start of every frame after the first, and
/// when its duration is reached puts the object exactly on its end value and runs <c>onComplete</c>.
/// </summary>
public static class Animation2DUlts
{
    /// <summary>
    /// A scale pulse: the multiplier rises from 1 to <paramref name="endMutiple"/> at half the time and is back
    /// to 1 at <paramref name="time"/>; <paramref name="onMax"/> runs in the step where it turns.
    /// </summary>
    public static IEnumerator Elastic(Transform transform, float time, Vector3 startScale, float endMutiple,
        Action? onComplete = null, Action? onUpdate = null, Action? onMax = null) => Lazily(() =>
    {
        var half = time / 2f;
        var u = 2f * (endMutiple - 1f) / half;
        var a = -2f * (endMutiple - 1f) / (half * half);
        var multiplier = 1f;
        var velocity = u;
        return Frames(time, onUpdate, onComplete, (dt, t) =>
        {
            transform.LocalScale = startScale * multiplier;
            var next = u + a * t;
            if (next > 0f != velocity > 0f)
                onMax?.Invoke();
            velocity = next;
            multiplier += velocity * dt;
        }, () => transform.LocalScale = startScale);
    });

    /// <summary>A straight move to <paramref name="posEnd"/> in <paramref name="time"/> seconds with constant acceleration.</summary>
    public static IEnumerator MoveFastTime(Transform transform, float startVelo, float time, Vector3 posEnd,
        Action? onComplete = null, Action? onUpdate = null) => Lazily(() =>
    {
        var distance = Vector3.Distance(transform.Position, posEnd);
        var a = 2f * (distance - startVelo * time) / (time * time);
        var velocity = startVelo;
        return Frames(time, onUpdate, onComplete, (dt, t) =>
        {
            transform.Position = MoveTowards(transform.Position, posEnd, velocity * dt);
            velocity = startVelo + a * t;
        }, () => transform.Position = posEnd);
    });

    /// <summary>A move from <paramref name="startVelo"/> to <paramref name="endVelo"/>: <see cref="MoveFastTime"/> over 2d / (start + end) seconds.</summary>
    public static IEnumerator MoveFast(Transform transform, float startVelo, float endVelo, Vector3 posEnd,
        Action? onComplete = null, Action? onUpdate = null)
    {
        var distance = Vector3.Distance(transform.Position, posEnd);
        yield return MoveFastTime(transform, startVelo, 2f * distance / (startVelo + endVelo), posEnd, onComplete, onUpdate);
    }

    /// <summary>Turns the z angle to <paramref name="angleEnd"/> degrees in <paramref name="time"/> seconds with constant acceleration.</summary>
    public static IEnumerator RotateFastTime(Transform transform, float startVelo, float time, float angleEnd,
        Action? onComplete = null, Action? onUpdate = null) => Lazily(() =>
    {
        var angle = transform.EulerAngles.Z;
        var a = 2f * (angleEnd - angle - startVelo * time) / (time * time);
        var velocity = startVelo;
        return Frames(time, onUpdate, onComplete, (dt, t) =>
        {
            SetZ(transform, angle);
            angle += velocity * dt;
            velocity = startVelo + a * t;
        }, () => SetZ(transform, angleEnd));
    });

    /// <summary>
    /// From <paramref name="startPoint"/> to <paramref name="endPoint"/> in x and y in <paramref name="timeTaken"/>
    /// seconds, leaving with <paramref name="initVelo"/> and accelerating evenly; z keeps the constant velocity
    /// <c>initVelo.Z</c>, so it ends where that velocity has carried it.
    /// </summary>
    public static IEnumerator Pull(Transform transform, Vector3 startPoint, Vector3 endPoint, Vector3 initVelo, float timeTaken,
        Action? onComplete = null, Action? onUpdate = null) => Lazily(() =>
    {
        transform.Position = startPoint;
        var a = 2f * (Flat(endPoint) - Flat(startPoint) - Flat(initVelo) * timeTaken) / (timeTaken * timeTaken);
        var velocity = initVelo;
        return Frames(timeTaken, onUpdate, onComplete, (dt, t) =>
        {
            transform.Position += velocity * dt;
            velocity = new Vector3(Flat(initVelo) + a * t, initVelo.Z);
        }, () => transform.Position = new Vector3(endPoint.X, endPoint.Y, startPoint.Z + initVelo.Z * timeTaken));
    });

    /// <summary>
    /// The frame loop every routine shares: <paramref name="step"/> gets each frame's scaled delta and the time reached
    /// with it; once <paramref name="time"/> is reached <paramref name="finish"/> puts the object on its end value.
    /// </summary>
    private static IEnumerator Frames(float time, Action? onUpdate, Action? onComplete, Action<float, float> step, Action finish)
    {
        var t = 0f;
        var first = true;
        while (t < time)
        {
            if (!first)
                onUpdate?.Invoke();
            first = false;
            var dt = Time.DeltaTime;
            t += dt;
            step(dt, t);
            if (t < time)
                yield return null;
        }
        finish();
        onComplete?.Invoke();
    }

    /// <summary>The routine <paramref name="start"/> makes, set up only when it first runs.</summary>
    private static IEnumerator Lazily(Func<IEnumerator> start)
    {
        var routine = start();
        while (routine.MoveNext())
            yield return routine.Current;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void SetZ(Transform transform, float z)
    {
        var angles = transform.EulerAngles;
        transform.EulerAngles = new Vector3(angles.X, angles.Y, z);
    }

    /// <summary>A step of <paramref name="delta"/> toward the target, landing on it when the step would reach or pass it.</summary>
    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float delta)
    {
        var offset = target - current;
        var remaining = offset.Length();
        if (remaining <= delta || remaining == 0f)
            return target;
        return current + offset / remaining * delta;
    }
}
