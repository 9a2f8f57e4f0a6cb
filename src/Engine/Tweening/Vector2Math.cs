/*
 * Blends and measures 2D vectors for tweens.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector2Math : IValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    /// <summary>
    /// Weighting both ends gives exactly the finite end value at t = 1.
    /// </summary>
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;

    public float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
