using System.Diagnostics;
using System.Runtime;

namespace Engine.Core;

/// <summary>
/// Hands memory let go in bulk (a mode's clips, a scene's objects, pictures now held by the window library) back to
/// the system at once rather than over the next minutes: one compacting collection of every generation, run at the
/// end of the frame after it was asked for, so it lands where a scene change already pauses the game.
/// </summary>
public static class HeapCompaction
{
    private static int requested;

    /// <summary>Told of every compaction run: how long the game was held up.</summary>
    public static event Action<TimeSpan>? Compacted;

    /// <summary>Asks for a compaction at the end of the current frame; several asks make one.</summary>
    public static void Request() => Volatile.Write(ref requested, 1);

    /// <summary>Runs the compaction asked for, if any. Called by the frame loop once a frame is drawn.</summary>
    public static void RunIfRequested()
    {
        if (Interlocked.Exchange(ref requested, 0) == 0)
            return;
        var watch = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Compacted?.Invoke(watch.Elapsed);
    }

    internal static void Reset()
    {
        Volatile.Write(ref requested, 0);
        Compacted = null;
    }
}
