namespace Engine.Audio;

/// <summary>
/// What the mixer reports back about one source after each block, for the main thread to read.
/// Each field is written and read whole; two fields read together may come from neighbouring blocks.
/// </summary>
internal sealed class VoiceStatus
{
    private int generation;
    private int finishedGeneration;
    private double position;
    private int oneShotSerial;
    private int activeOneShots;
    private long captured;

    /// <summary>The last play, stop or clip change the mixer has applied.</summary>
    public int Generation
    {
        get => Volatile.Read(ref generation);
        set => Volatile.Write(ref generation, value);
    }

    /// <summary>The generation whose main voice ran to its end.</summary>
    public int FinishedGeneration
    {
        get => Volatile.Read(ref finishedGeneration);
        set => Volatile.Write(ref finishedGeneration, value);
    }

    /// <summary>Clip frame of the main voice.</summary>
    public double Position
    {
        get => Volatile.Read(ref position);
        set => Volatile.Write(ref position, value);
    }

    /// <summary>The last one-shot the mixer has started.</summary>
    public int OneShotSerial
    {
        get => Volatile.Read(ref oneShotSerial);
        set => Volatile.Write(ref oneShotSerial, value);
    }

    public int ActiveOneShots
    {
        get => Volatile.Read(ref activeOneShots);
        set => Volatile.Write(ref activeOneShots, value);
    }

    /// <summary>Frames written to the spectrum capture so far.</summary>
    public long Captured
    {
        get => Volatile.Read(ref captured);
        set => Volatile.Write(ref captured, value);
    }
}
