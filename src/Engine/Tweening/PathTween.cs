using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves along a Catmull-Rom path from the start value through the waypoints.</summary>
internal sealed class PathTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] waypoints;
    private CatmullRomPath? path;

    internal PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.waypoints = [.. waypoints];
    }

    private protected override void Begin() => path = new CatmullRomPath([getter(), .. waypoints]);

    private protected override void Apply(float progress) => setter(path!.Evaluate(progress));

    private protected override float? Distance() => path!.Length;
}
