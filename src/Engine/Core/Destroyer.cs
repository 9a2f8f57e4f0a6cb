/*
 * Keeps objects with the scaled time at which they fall due, and destroys them when the engine
 * loop calls Flush after the late updates. DestroyNow also serves immediate destruction, and skips
 * objects already destroyed, so one scheduled twice is destroyed once.
 */
namespace Engine.Core;

/// <summary>Deferred destruction: objects destroyed during a frame go away when the frame's updates end.</summary>
internal static class Destroyer
{
    private static readonly List<(EngineObject Target, float DueTime)> pending = [];

    internal static void Schedule(EngineObject obj, float delay)
    {
        pending.Add((obj, Time.ScaledTime + delay));
    }

    internal static void Flush()
    {
        if (pending.Count == 0)
            return;
        var now = Time.ScaledTime;
        var due = new List<EngineObject>();
        // Going backwards keeps RemoveAt from shifting unvisited entries but fills due in reverse,
        // so the second loop also runs backwards to restore scheduling order. Objects scheduled
        // during that loop wait for a later Flush.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].DueTime > now)
                continue;
            due.Add(pending[i].Target);
            pending.RemoveAt(i);
        }
        for (var i = due.Count - 1; i >= 0; i--)
            DestroyNow(due[i]);
    }

    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
            return;
        switch (obj)
        {
            case GameObject go:
                go.DestroyHierarchy();
                break;
            case Transform:
                throw new InvalidOperationException("A transform cannot be destroyed; destroy its game object.");
            case Component component:
                component.GameObject.RemoveComponent(component);
                break;
        }
    }

    internal static void Reset() => pending.Clear();
}
