namespace Engine.Audio;

/// <summary>The changes of one frame and the output sample they take effect on. Reused once the mixer is done with it.</summary>
internal sealed class MixBatch
{
    private MixCommand[] commands = new MixCommand[16];

    public long Frame { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<MixCommand> Commands => commands.AsSpan(0, Count);

    public void Fill(long frame, List<MixCommand> source)
    {
        if (commands.Length < source.Count)
            commands = new MixCommand[Math.Max(source.Count, commands.Length * 2)];
        source.CopyTo(commands);
        Count = source.Count;
        Frame = frame;
    }

    /// <summary>Drops the references to clips and sources so a pooled batch keeps nothing alive.</summary>
    public void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
    }
}
