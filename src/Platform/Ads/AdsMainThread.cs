using Engine.Core;

namespace Platform.Ads;

/// <summary>
/// Hands SDK events to the main thread at the end of a frame, as the mobile SDKs do when told to raise
/// their events there. An event may be held until a moment of real time, which is how the simulated
/// networks model load latency without threads: on the headless host the outcome depends only on the frames.
/// </summary>
public static class AdsMainThread
{
    private static readonly Lock Gate = new();
    private static readonly List<(double DueAt, long Order, Action Action)> Pending = [];
    private static long nextOrder;

    /// <summary>Runs the action at the end of the current frame.</summary>
    public static void Post(Action action) => PostAt(double.NegativeInfinity, action);

    /// <summary>Runs the action at the end of the first frame whose real time has reached <paramref name="seconds"/> from now.</summary>
    public static void PostAfter(double seconds, Action action) => PostAt(Time.RealtimeSinceStartupAsDouble + seconds, action);

    /// <summary>Events not yet delivered.</summary>
    public static int PendingCount
    {
        get
        {
            lock (Gate)
                return Pending.Count;
        }
    }

    /// <summary>Drops every event not yet delivered, so one run's callbacks never reach the next.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Pending.Clear();
            nextOrder = 0;
        }
    }

    private static void PostAt(double dueAt, Action action)
    {
        lock (Gate)
            Pending.Add((dueAt, nextOrder++, action));
        // The engine forgets its listeners when it is reset; joining again each time keeps exactly one.
        EngineLoop.FrameEnded -= Drain;
        EngineLoop.FrameEnded += Drain;
    }

    private static void Drain()
    {
        var now = Time.RealtimeSinceStartupAsDouble;
        List<(double DueAt, long Order, Action Action)> due;
        lock (Gate)
        {
            due = Pending.Where(p => p.DueAt <= now).OrderBy(p => p.DueAt).ThenBy(p => p.Order).ToList();
            Pending.RemoveAll(p => p.DueAt <= now);
        }
        foreach (var item in due)
        {
            try
            {
                item.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
