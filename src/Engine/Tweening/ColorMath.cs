using Engine.Graphics;

namespace Engine.Tweening;

/// <summary>Channel by channel; unlike <see cref="Color.Lerp"/> it does not clamp t.</summary>
internal sealed class ColorMath : IValueMath<Color>
{
    public static readonly ColorMath Instance = new();

    public Color Lerp(Color from, Color to, float t)
    {
        var s = 1f - t;
        return new Color(from.R * s + to.R * t, from.G * s + to.G * t, from.B * s + to.B * t, from.A * s + to.A * t);
    }

    /// <summary>Euclidean over the four channels.</summary>
    public float Distance(Color from, Color to)
    {
        float r = to.R - from.R, g = to.G - from.G, b = to.B - from.B, a = to.A - from.A;
        return MathF.Sqrt(r * r + g * g + b * b + a * a);
    }
}
