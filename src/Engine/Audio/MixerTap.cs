namespace Engine.Audio;

/// <summary>
/// Keeps the finished stream, exactly as the mixer hands it to the output, between two output samples: from
/// <see cref="CaptureFrom"/> up to (not including) <see cref="EndAt"/>. Blocks arrive on whichever thread renders;
/// the span is set and read on the main thread.
/// </summary>
public sealed class MixerTap
{
    /// <summary>Frames in one stored piece: a second, so a long take never needs one huge array.</summary>
    private const int PieceFrames = AudioSettings.SampleRate;

    private const int Channels = AudioSettings.OutputChannels;

    private readonly Lock gate = new();
    private readonly List<float[]> pieces = [];
    private readonly ManualResetEventSlim ended = new();
    private long startFrame = long.MaxValue;
    private long endFrame = long.MaxValue;
    private long captured;
    private long firstKept = long.MaxValue;
    private long renderedTo;

    /// <summary>Output sample of the first frame kept; <see cref="long.MaxValue"/> until set.</summary>
    public long StartFrame
    {
        get
        {
            lock (gate)
                return startFrame;
        }
    }

    /// <summary>Frames kept so far.</summary>
    public long CapturedFrames
    {
        get
        {
            lock (gate)
                return captured;
        }
    }

    /// <summary>The end is set and the mixer has rendered past it: nothing more will come.</summary>
    public bool IsComplete
    {
        get
        {
            lock (gate)
                return endFrame != long.MaxValue && renderedTo >= endFrame;
        }
    }

    /// <summary>Waits, at most <paramref name="timeout"/>, until the tap is complete; true if it is.</summary>
    public bool WaitForEnd(TimeSpan timeout) => ended.Wait(timeout);

    /// <summary>Keeps frames from this output sample on; a sample already rendered keeps only what comes after it.</summary>
    public void CaptureFrom(long frame)
    {
        lock (gate)
            startFrame = frame;
    }

    /// <summary>
    /// Stops keeping at this output sample, which is not kept itself; frames already kept from there on (a device
    /// renders ahead of the game) are let go.
    /// </summary>
    public void EndAt(long frame)
    {
        lock (gate)
        {
            endFrame = Math.Max(frame, startFrame == long.MaxValue ? frame : startFrame);
            if (firstKept != long.MaxValue)
                captured = Math.Clamp(endFrame - firstKept, 0, captured);
            if (renderedTo >= endFrame)
                ended.Set();
        }
    }

    /// <summary>The kept stream, interleaved stereo.</summary>
    public float[] ToArray()
    {
        lock (gate)
        {
            var result = new float[captured * Channels];
            // Pieces past the kept count may hold frames let go by the end.
            var at = 0L;
            foreach (var piece in pieces)
            {
                var n = (int)Math.Min(piece.Length, result.Length - at);
                Array.Copy(piece, 0, result, at, n);
                at += n;
            }
            return result;
        }
    }

    /// <summary>One finished block whose first frame is output sample <paramref name="firstFrame"/>.</summary>
    internal void Take(long firstFrame, ReadOnlySpan<float> interleaved)
    {
        lock (gate)
        {
            var frames = interleaved.Length / Channels;
            renderedTo = firstFrame + frames;
            if (renderedTo >= endFrame)
                ended.Set();
            var from = Math.Max(firstFrame, captured == 0 ? startFrame : firstKept + captured);
            var to = Math.Min(firstFrame + frames, endFrame);
            if (to <= from)
                return;
            if (captured == 0)
                firstKept = from;
            Append(interleaved.Slice((int)(from - firstFrame) * Channels, (int)(to - from) * Channels));
        }
    }

    private void Append(ReadOnlySpan<float> samples)
    {
        while (!samples.IsEmpty)
        {
            var offset = (int)(captured % PieceFrames) * Channels;
            if (offset == 0)
                pieces.Add(new float[PieceFrames * Channels]);
            var piece = pieces[^1];
            var n = Math.Min(samples.Length, piece.Length - offset);
            samples[..n].CopyTo(piece.AsSpan(offset));
            captured += n / Channels;
            samples = samples[n..];
        }
    }
}
