using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Physics2D;

/// <summary>
/// A rectangle on its object that reports, once per frame, the other trigger areas that began or stopped overlapping it.
/// The rectangle is <see cref="Size"/> centred at <see cref="Offset"/> in the object's own space, taken to the world
/// as the bounds of its four corners. An area that is disabled, deactivated or destroyed leaves every area it overlapped.
/// </summary>
public sealed class TriggerArea2D : MonoBehaviour
{
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;

    /// <summary>Another area began to overlap this one.</summary>
    public event Action<TriggerArea2D>? Entered;

    /// <summary>An area that overlapped this one no longer does.</summary>
    public event Action<TriggerArea2D>? Left;

    public RectF WorldRect
    {
        get
        {
            var toWorld = Transform.LocalToWorld;
            var half = Size / 2f;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-half.X, -half.Y), new(half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y)])
            {
                var world = Vector3.Transform(new Vector3(Offset + corner, 0f), toWorld);
                min = Vector2.Min(min, new Vector2(world.X, world.Y));
                max = Vector2.Max(max, new Vector2(world.X, world.Y));
            }
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>The two rectangles share some area; touching edges do not count.</summary>
    public bool Overlaps(TriggerArea2D other)
    {
        RectF a = WorldRect, b = other.WorldRect;
        return a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
    }

    internal void RaiseEntered(TriggerArea2D other) => Entered?.Invoke(other);

    internal void RaiseLeft(TriggerArea2D other) => Left?.Invoke(other);

    protected override void OnEnable() => TriggerAreas.Add(this);

    protected override void OnDisable() => TriggerAreas.Remove(this);
}
