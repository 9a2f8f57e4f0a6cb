using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves in a straight line to the end while hopping: each jump is a parabola rising <c>jumpPower</c> above the line.</summary>
internal sealed class JumpTween : PositionTween
{
    private readonly Vector3 end;
    private readonly float jumpPower;
    private readonly int jumps;

    internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int jumps, float duration)
        : base(getter, setter, duration)
    {
        this.end = end;
        this.jumpPower = jumpPower;
        this.jumps = Math.Max(1, jumps);
    }

    private protected override void Apply(float progress)
    {
        var position = Vector3Math.Instance.Lerp(Start, end, progress);
        // Overshooting eases bend the line, not the hops: the hop phase stays within the jumps.
        var phase = Math.Clamp(progress, 0f, 1f) * jumps;
        var f = phase - MathF.Floor(phase);
        position.Y += jumpPower * 4f * f * (1f - f);
        Set(position);
    }

    private protected override float? Distance() => Vector3.Distance(Start, end);
}
