namespace Platform.Analytics;

/// <summary>
/// The hand-off from the calling thread to the writer. Rows go into fixed chunks small enough to stay off the
/// large-object heap, so a burst never copies or regrows a big array on the calling thread; the writer takes
/// the filled chunks whole and hands them back empty for reuse.
/// </summary>
internal sealed class PendingQueue
{
    private const int ChunkSize = 512;

    // Enough reuse for the bursts of a busy second; the chunks of a rarer, larger burst are left to the collector.
    private const int MaxSpareChunks = 32;

    private readonly Lock gate = new();
    private readonly Stack<PendingWrite[]> spare = new();
    private List<PendingWrite[]> full = [];
    private List<PendingWrite[]> taken = [];
    private PendingWrite[] current = new PendingWrite[ChunkSize];
    private int count;

    public void Add(in PendingWrite entry)
    {
        lock (gate)
        {
            if (count == ChunkSize)
            {
                full.Add(current);
                current = spare.Count > 0 ? spare.Pop() : new PendingWrite[ChunkSize];
                count = 0;
            }
            current[count++] = entry;
        }
    }

    /// <summary>Appends every queued row to <paramref name="into"/> in queue order. Writer side only.</summary>
    public void TakeAll(List<PendingWrite> into)
    {
        PendingWrite[] partial;
        int partialCount;
        lock (gate)
        {
            (full, taken) = (taken, full);
            partial = current;
            partialCount = count;
            current = spare.Count > 0 ? spare.Pop() : new PendingWrite[ChunkSize];
            count = 0;
        }
        foreach (var chunk in taken)
            into.AddRange(chunk);
        into.AddRange(partial.AsSpan(0, partialCount));
        taken.Add(partial);
        foreach (var chunk in taken)
            Array.Clear(chunk);
        lock (gate)
        {
            foreach (var chunk in taken)
            {
                if (spare.Count < MaxSpareChunks)
                    spare.Push(chunk);
            }
        }
        taken.Clear();
    }
}
