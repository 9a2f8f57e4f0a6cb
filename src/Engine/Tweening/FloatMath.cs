namespace Engine.Tweening;

internal sealed class FloatMath : IValueMath<float>
{
    public static readonly FloatMath Instance = new();

    // This form returns the end value exactly at t = 1, where from + (to - from) * t may miss it by a rounding.
    public float Lerp(float from, float to, float t) => from * (1f - t) + to * t;

    public float Distance(float from, float to) => MathF.Abs(to - from);
}
