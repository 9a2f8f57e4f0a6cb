namespace Engine.Tweening;

/// <summary>Interpolation and distance for one kind of tweened value.</summary>
internal interface IValueMath<T>
{
    /// <summary>Unclamped, so overshooting eases overshoot; exact at 0 and 1.</summary>
    T Lerp(T from, T to, float t);

    float Distance(T from, T to);
}
