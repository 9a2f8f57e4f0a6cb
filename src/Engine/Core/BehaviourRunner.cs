/*
 * Holds the registered behaviours in one list and those awaiting their first Start in another. The
 * engine loop calls RunStarts, RunUpdates, RunLateUpdates and Compact in that order each frame.
 * Destroying a behaviour only sets a flag here, so list positions stay valid during the update
 * passes until Compact drops the dead entries.
 */
namespace Engine.Core;

/// <summary>Calls Start, Update and LateUpdate of every live behaviour, in creation order.</summary>
internal static class BehaviourRunner
{
    private static readonly List<MonoBehaviour> behaviours = [];
    private static readonly List<MonoBehaviour> awaitingStart = [];
    private static bool hasDestroyed;

    internal static int Count => behaviours.Count;

    internal static void Register(MonoBehaviour behaviour) => behaviours.Add(behaviour);

    internal static void NoteEnabled(MonoBehaviour behaviour)
    {
        if (!behaviour.StartCalled && !awaitingStart.Contains(behaviour))
            awaitingStart.Add(behaviour);
    }

    internal static void NoteDestroyed() => hasDestroyed = true;

    internal static void RunStarts()
    {
        if (awaitingStart.Count == 0)
            return;
        // Copying and clearing first means a behaviour noted while these Starts run waits for the
        // next call. One that is inactive now is dropped and comes back only through NoteEnabled.
        var batch = awaitingStart.ToArray();
        awaitingStart.Clear();
        foreach (var behaviour in batch)
        {
            if (behaviour.IsDestroyed || behaviour.StartCalled)
                continue;
            if (behaviour.IsActiveAndEnabled)
                behaviour.RunStart();
        }
    }

    internal static void RunUpdates()
    {
        // The count is fixed before the loop: with three behaviours registered, one added by an
        // update lands at index 3 and is not visited in this pass.
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.StartCalled && b.EnableInvoked && !b.IsDestroyed)
                b.RunUpdate();
        }
    }

    internal static void RunLateUpdates()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.StartCalled && b.EnableInvoked && !b.IsDestroyed)
                b.RunLateUpdate();
        }
    }

    internal static void Compact()
    {
        if (!hasDestroyed)
            return;
        hasDestroyed = false;
        behaviours.RemoveAll(b => b.IsDestroyed);
        awaitingStart.RemoveAll(b => b.IsDestroyed);
    }

    internal static void Reset()
    {
        behaviours.Clear();
        awaitingStart.Clear();
        hasDestroyed = false;
    }
}
