using System.Numerics;

namespace Engine.Animation;

/// <summary>Sampling of two-component keys between the located key and the next.</summary>
internal static class VectorKeys
{
    public static Vector2 Sample(Vector2[] values, (int key, float progress) at)
    {
        if (at.key < 0)
            return values[0];
        if (at.key == values.Length - 1)
            return values[at.key];
        return Vector2.Lerp(values[at.key], values[at.key + 1], at.progress);
    }
}
