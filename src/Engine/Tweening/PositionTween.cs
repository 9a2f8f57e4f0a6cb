using System.Numerics;

namespace Engine.Tweening;

/// <summary>A tween of a position reached through a getter and a setter; the start is read when the tween begins.</summary>
internal abstract class PositionTween(Func<Vector3> getter, Action<Vector3> setter, float duration) : Tween(duration)
{
    private protected Vector3 Start { get; private set; }

    private protected sealed override void Begin()
    {
        Start = getter();
        Began();
    }

    /// <summary>Sets up what the motion needs once <see cref="Start"/> is known.</summary>
    private protected virtual void Began()
    {
    }

    private protected void Set(Vector3 position) => setter(position);
}
