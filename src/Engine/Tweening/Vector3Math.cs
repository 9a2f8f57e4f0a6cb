/*
 * Blends and measures 3D vectors for tweens.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector3Math : IValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    /// <summary>
    /// Unclamped, so overshooting eases pass the end: 0 to 10 at 1.1 gives 11.
    /// </summary>
    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

    public float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}
