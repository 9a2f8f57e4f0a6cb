using System.Collections.Concurrent;

namespace Engine.Audio;

/// <summary>
/// The software mixer: renders every live source into one interleaved stereo stream, through the soft limiter.
/// The main thread hands it each frame's changes as one batch stamped with an output sample; the mixer applies
/// the batch exactly there, so everything started in one frame starts on one sample. <see cref="Render"/> runs
/// on whichever thread pulls the stream (a device thread, or the main thread for the offline and null outputs).
/// </summary>
public sealed class Mixer
{
    /// <summary>Largest run mixed at once; device blocks are split into runs of at most this many frames.</summary>
    public const int ChunkFrames = 1024;

    /// <summary>
    /// Samples a voice's gain takes to move across full scale (5.3 ms): a voice that starts from silence fades in over
    /// them, one that stops fades out, and a volume or mute change ramps at that rate.
    /// </summary>
    public const int FadeFrames = 256;

    private readonly ConcurrentQueue<MixBatch> pending = new();
    private readonly ConcurrentQueue<MixBatch> spent = new();
    private readonly List<MixerSource> sources = new(64);
    private readonly float[] groupGains = new float[AudioMixer.GroupCount];
    private readonly float[] scratch = new float[ChunkFrames * 2];
    private readonly float[] frameBuffer = new float[ChunkFrames * 2];
    private float listenerVolume = 1f;
    private bool listenerPaused;
    private int pauseFade = PauseFadeFrames;
    private long position;
    private float[]? masterCapture;
    private long masterCaptured;
    private MixerTap? tap;

    /// <summary>Frames over which the mix fades out when the listener pauses, and back in when it resumes: 5 ms.</summary>
    public const int PauseFadeFrames = AudioSettings.SampleRate / 200;

    public Mixer() => Array.Fill(groupGains, 1f);

    /// <summary>Output frames rendered so far: the output clock, which stands still while the mix is held.</summary>
    public long Position => Volatile.Read(ref position);

    /// <summary>Paused and faded out: nothing plays and the output clock stands still until the listener resumes.</summary>
    private bool Held => listenerPaused && pauseFade == 0;

    /// <summary>Frames of the finished stream written to the listener's spectrum capture so far.</summary>
    internal long MasterCaptured => Volatile.Read(ref masterCaptured);

    /// <summary>Hands every finished block to <paramref name="capture"/> from now on, in place of any tap before it.</summary>
    public void AttachTap(MixerTap capture) => Volatile.Write(ref tap, capture);

    /// <summary>Takes the tap off if it is the one attached.</summary>
    public void DetachTap(MixerTap capture) => Interlocked.CompareExchange(ref tap, null, capture);

    /// <summary>
    /// Renders the next frames of the stream into an interleaved stereo block. While the listener is paused the mix fades
    /// out over <see cref="PauseFadeFrames"/> and then holds: the rest is silence and the output clock stands still, so
    /// on resume every voice and every scheduled start goes on from the very sample it had reached.
    /// </summary>
    public void Render(Span<float> interleaved) => Mix(interleaved);

    /// <summary>Renders, on the calling thread, every frame up to <paramref name="frame"/> and hands them to the sink; a held mix renders none.</summary>
    internal void RenderTo(long frame, IAudioSink? sink)
    {
        while (position < frame)
        {
            var block = frameBuffer.AsSpan(0, (int)Math.Min(frame - position, ChunkFrames) * 2);
            var mixed = Mix(block);
            if (mixed == 0)
                return;
            sink?.Write(block[..(mixed * 2)]);
        }
    }

    /// <returns>How many frames of the block are stream time: the rest of the block is the silence of a held mix.</returns>
    private int Mix(Span<float> interleaved)
    {
        interleaved.Clear();
        var first = position;
        var frames = interleaved.Length / 2;
        var done = 0;
        while (done < frames)
        {
            ApplyDue();
            if (Held)
                break;
            var n = Math.Min(frames - done, ChunkFrames);
            if (pending.TryPeek(out var next))
                n = (int)Math.Clamp(next.Frame - position, 0, n);
            // A fade out ends the chunk, so the hold begins on the next frame.
            if (listenerPaused)
                n = Math.Min(n, pauseFade);
            var chunk = interleaved.Slice(done * 2, n * 2);
            MixChunk(chunk);
            FadeForPause(chunk);
            Volatile.Write(ref position, position + n);
            done += n;
        }
        ApplyDue();
        SoftLimiter.Apply(interleaved);
        if (masterCapture is not null)
            RecordMaster(interleaved);
        Volatile.Read(ref tap)?.Take(first, interleaved[..(done * 2)]);
        foreach (var source in sources)
            source.Publish();
        return done;
    }

    internal void Submit(MixBatch batch) => pending.Enqueue(batch);

    /// <summary>A batch the mixer has finished with, for the main thread to fill again.</summary>
    internal bool TryReuse(out MixBatch batch) => spent.TryDequeue(out batch!);

    private void ApplyDue()
    {
        // A batch that arrives late (its sample already rendered) takes effect at once; so does every batch while the
        // mix is held, since its clock does not move until one of them resumes it.
        while (pending.TryPeek(out var batch) && (batch.Frame <= position || Held) && pending.TryDequeue(out _))
        {
            foreach (ref readonly var command in batch.Commands)
                Apply(command);
            batch.Clear();
            spent.Enqueue(batch);
        }
    }

    private void MixChunk(Span<float> chunk)
    {
        foreach (var source in sources)
        {
            var bus = (source.Group < 0 ? 1f : groupGains[source.Group]) * listenerVolume;
            if (!source.IsCapturing)
            {
                source.Render(chunk, bus, position);
                continue;
            }
            var own = scratch.AsSpan(0, chunk.Length);
            own.Clear();
            source.Render(own, bus, position);
            source.Record(own);
            VoiceRenderer.AddScaled(own, chunk, 1f);
        }
    }

    /// <summary>
    /// Ramps the chunk towards silence while the listener is paused and back to full level once it is not. No frame of
    /// either ramp is silent, so the held silence is exactly the frames the clock stood still for.
    /// </summary>
    private void FadeForPause(Span<float> chunk)
    {
        if (!listenerPaused && pauseFade == PauseFadeFrames)
            return;
        for (var i = 0; i < chunk.Length; i += 2)
        {
            if (listenerPaused)
            {
                Scale(chunk.Slice(i, 2), pauseFade);
                pauseFade = Math.Max(0, pauseFade - 1);
            }
            else
            {
                pauseFade = Math.Min(PauseFadeFrames, pauseFade + 1);
                Scale(chunk.Slice(i, 2), pauseFade);
            }
        }
    }

    private static void Scale(Span<float> frame, int fade)
    {
        var gain = fade / (float)PauseFadeFrames;
        frame[0] *= gain;
        frame[1] *= gain;
    }

    /// <summary>Keeps the block just finished, as the device hears it, for the listener's spectrum.</summary>
    private void RecordMaster(ReadOnlySpan<float> block)
    {
        var ring = masterCapture!;
        var mask = ring.Length / 2 - 1;
        var frames = block.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            var at = (int)((masterCaptured + i) & mask) * 2;
            ring[at] = block[i * 2];
            ring[at + 1] = block[i * 2 + 1];
        }
        Volatile.Write(ref masterCaptured, masterCaptured + frames);
    }

    private void Apply(in MixCommand command)
    {
        var source = command.Source;
        switch (command.Kind)
        {
            case MixCommandKind.AddSource:
                sources.Add(source!);
                break;
            case MixCommandKind.RemoveSource:
                sources.Remove(source!);
                break;
            case MixCommandKind.Volume:
                source!.Volume = command.Volume;
                break;
            case MixCommandKind.Mute:
                source!.Mute = command.Mute;
                break;
            case MixCommandKind.Loop:
                source!.Loop = command.Loop;
                break;
            case MixCommandKind.Pitch:
                source!.Pitch = command.Pitch;
                break;
            case MixCommandKind.Group:
                source!.Group = command.GroupIndex;
                break;
            case MixCommandKind.Play when command.IsScheduled:
                source!.PlayAt(command.Clip!, command.At, position, command.Generation);
                break;
            case MixCommandKind.Play:
                source!.Play(command.Clip!, 0, command.Generation);
                break;
            case MixCommandKind.StopMain:
                source!.StopMain(command.Generation);
                break;
            case MixCommandKind.Stop:
                source!.Stop(command.Generation);
                break;
            case MixCommandKind.Pause:
                source!.Pause();
                break;
            case MixCommandKind.UnPause:
                source!.Paused = false;
                break;
            case MixCommandKind.OneShot:
                source!.PlayOneShot(command.Clip!, command.VolumeScale, command.Serial);
                break;
            case MixCommandKind.Capture:
                source!.StartCapture(command.Buffer!);
                break;
            case MixCommandKind.GroupGain:
                groupGains[command.GroupIndex] = command.GroupGain;
                break;
            case MixCommandKind.ListenerVolume:
                listenerVolume = command.Volume;
                break;
            case MixCommandKind.ListenerPause:
                listenerPaused = command.Paused;
                break;
            case MixCommandKind.ListenerCapture:
                masterCapture = command.Buffer;
                Volatile.Write(ref masterCaptured, 0);
                break;
        }
    }
}
