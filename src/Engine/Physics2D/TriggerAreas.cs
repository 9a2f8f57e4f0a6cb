namespace Engine.Physics2D;

/// <summary>
/// The enabled trigger areas and the pairs of them that overlapped at the last step. Each frame's step compares the
/// overlaps now with those of the last step and tells both areas of every pair that left, then of every pair that
/// entered, in the order the areas were enabled.
/// </summary>
internal static class TriggerAreas
{
    private static readonly List<TriggerArea2D> enabled = [];
    private static List<(TriggerArea2D A, TriggerArea2D B)> overlapping = [];
    private static List<(TriggerArea2D A, TriggerArea2D B)> spare = [];
    private static readonly List<(TriggerArea2D A, TriggerArea2D B)> left = [];
    private static readonly List<(TriggerArea2D A, TriggerArea2D B)> entered = [];

    internal static void Add(TriggerArea2D area) => enabled.Add(area);

    internal static void Remove(TriggerArea2D area) => enabled.Remove(area);

    internal static void Step()
    {
        if (enabled.Count == 0 && overlapping.Count == 0)
            return;
        var now = spare;
        now.Clear();
        for (var i = 0; i < enabled.Count; i++)
        {
            for (var j = i + 1; j < enabled.Count; j++)
            {
                if (enabled[i].Overlaps(enabled[j]))
                    now.Add((enabled[i], enabled[j]));
            }
        }
        var before = overlapping;
        overlapping = now;
        spare = before;
        // Both lists are settled before any listener runs, so a listener may enable, disable or move areas.
        Missing(before, now, left);
        Missing(now, before, entered);
        foreach (var (a, b) in left)
        {
            if (!a.IsDestroyed)
                a.RaiseLeft(b);
            if (!b.IsDestroyed)
                b.RaiseLeft(a);
        }
        foreach (var (a, b) in entered)
        {
            a.RaiseEntered(b);
            b.RaiseEntered(a);
        }
        left.Clear();
        entered.Clear();
    }

    internal static void Reset()
    {
        enabled.Clear();
        overlapping.Clear();
        spare.Clear();
        left.Clear();
        entered.Clear();
    }

    /// <summary>Fills <paramref name="missing"/> with the pairs of <paramref name="pairs"/> that <paramref name="other"/> lacks.</summary>
    private static void Missing(List<(TriggerArea2D A, TriggerArea2D B)> pairs, List<(TriggerArea2D A, TriggerArea2D B)> other,
        List<(TriggerArea2D A, TriggerArea2D B)> missing)
    {
        foreach (var pair in pairs)
        {
            if (!Holds(other, pair))
                missing.Add(pair);
        }
    }

    // An area re-enabled goes to the end of the list, so a pair may be met in either order.
    private static bool Holds(List<(TriggerArea2D A, TriggerArea2D B)> pairs, (TriggerArea2D A, TriggerArea2D B) pair)
    {
        foreach (var p in pairs)
        {
            if ((p.A == pair.A && p.B == pair.B) || (p.A == pair.B && p.B == pair.A))
                return true;
        }
        return false;
    }
}
