/*
 * Builds the curve in Began, because its first point is the start value read only then; Apply and
 * Distance rely on that having run.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves along a Catmull-Rom path from the start value through the waypoints.</summary>
internal sealed class PathTween : PositionTween
{
    private readonly Vector3[] waypoints;
    private CatmullRomPath? path;

    internal PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration)
        : base(getter, setter, duration)
    {
        // Copied, so later changes to the caller's array cannot alter the motion.
        this.waypoints = [.. waypoints];
    }

    private protected override void Began() => path = new CatmullRomPath([Start, .. waypoints]);

    private protected override void Apply(float progress) => Set(path!.Evaluate(progress));

    private protected override float? Distance() => path!.Length;
}
