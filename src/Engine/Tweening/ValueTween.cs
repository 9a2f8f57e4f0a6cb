/*
 * Supplies the value-specific steps of a tween: the base class calls Begin once after the delay,
 * then Distance if the tween is speed-based, then Apply with eased progress on each step.
 */
namespace Engine.Tweening;

/// <summary>A tween of a value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T end;
    private readonly IValueMath<T> math;
    /// <summary>
    /// Holds only the default until Begin reads the getter, so Apply and Distance must come after
    /// it.
    /// </summary>
    private T start = default!;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, IValueMath<T> math)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.math = math;
    }

    private protected override void Begin() => start = getter();

    private protected override void Apply(float progress) => setter(math.Lerp(start, end, progress));

    private protected override float? Distance() => math.Distance(start, end);
}
