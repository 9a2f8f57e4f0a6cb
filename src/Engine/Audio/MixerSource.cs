namespace Engine.Audio;

/// <summary>
/// The mixer's side of one <see cref="AudioSource"/>: its settings as of the current output sample and its voices.
/// Only the audio thread touches it, apart from <see cref="Status"/>.
/// </summary>
internal sealed class MixerSource
{
    private readonly List<(long At, Voice Voice)> scheduled = new(4);
    private Voice main;
    private Voice[] others = new Voice[4];
    private int otherCount;
    private float[]? capture;
    private long captured;

    public VoiceStatus Status { get; } = new();

    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1f;

    /// <summary>Index of the mixer group it plays through; -1 for none.</summary>
    public int Group { get; set; } = -1;

    public bool Paused { get; set; }

    public bool IsCapturing => capture is not null;

    public void Play(AudioClip clip, double position, int generation)
    {
        // The new voice fades in from silence. Replacing an audible voice crossfades: the old one fades out at the same
        // rate, so a restart at the position the old voice had reached sounds exactly as if nothing had happened.
        scheduled.Clear();
        if (!Paused)
            Retire(ref main);
        main = new Voice { Clip = clip, Position = position, Scale = 1f, Generation = generation, Gain = 0f };
        Paused = false;
        Status.Generation = generation;
    }

    /// <summary>
    /// Starts the clip from its first frame on output sample <paramref name="at"/>: until then the main voice plays on,
    /// and it stops on that same sample. A sample already rendered (<paramref name="now"/> is the next one) starts the
    /// clip at once where it would be had it started there. A start replaces those scheduled at or after its sample.
    /// </summary>
    public void PlayAt(AudioClip clip, long at, long now, int generation)
    {
        if (at <= now)
        {
            Play(clip, StartPosition(clip, now - at), generation);
            return;
        }
        while (scheduled.Count > 0 && scheduled[^1].At >= at)
            scheduled.RemoveAt(scheduled.Count - 1);
        scheduled.Add((at, new Voice { Clip = clip, Scale = 1f, Generation = generation }));
        Paused = false;
        Status.Generation = generation;
    }

    public void StopMain(int generation)
    {
        scheduled.Clear();
        if (!Paused)
            Retire(ref main);
        main = default;
        Status.Generation = generation;
    }

    public void Stop(int generation)
    {
        StopMain(generation);
        for (var i = 0; i < otherCount; i++)
            others[i].Retiring = true;
        Paused = false;
    }

    /// <summary>
    /// Holds every voice where it is. What was sounding fades out as a copy that plays on for the ramp, so the pause
    /// does not click; the held voices come back from silence when the source is unpaused.
    /// </summary>
    public void Pause()
    {
        if (Paused)
            return;
        Paused = true;
        Hold(ref main, Loop);
        var count = otherCount;
        for (var i = 0; i < count; i++)
        {
            if (!others[i].Retiring)
                Hold(ref others[i], others[i].Loops);
        }
    }

    public void PlayOneShot(AudioClip clip, float scale, int serial)
    {
        Add(new Voice { Clip = clip, Scale = scale, Gain = float.NaN });
        Status.OneShotSerial = serial;
    }

    public void StartCapture(float[] ring)
    {
        capture = ring;
        captured = 0;
        Status.Captured = 0;
    }

    /// <summary>
    /// Adds this source's voices into the block, whose first frame is output sample <paramref name="start"/>;
    /// <paramref name="bus"/> is the gain of its group and the listener.
    /// </summary>
    public void Render(Span<float> block, float bus, long start)
    {
        if (Paused)
        {
            RenderOthers(block, 0f, retiringOnly: true);
            return;
        }
        var gain = (Mute ? 0f : Volume) * bus;
        var frames = block.Length / 2;
        var done = 0;
        while (scheduled.Count > 0 && scheduled[0].At < start + frames)
        {
            var (at, next) = scheduled[0];
            scheduled.RemoveAt(0);
            var switchAt = (int)Math.Max(done, at - start);
            RenderMain(block[(done * 2)..(switchAt * 2)], gain);
            done = switchAt;
            // The outgoing voice stops on this sample and the new one takes over its level: a loop that ran to its end
            // meets its own start, so nothing is faded. A voice that joins from silence fades in, as its first sample
            // is where the loop's wrapped tail left it, seldom near zero.
            next.Position = StartPosition(next.Clip!, start + done - at);
            next.Gain = main.IsActive ? main.Gain : 0f;
            main = next;
        }
        RenderMain(block[(done * 2)..], gain);
        RenderOthers(block, gain, retiringOnly: false);
    }

    private void RenderOthers(Span<float> block, float gain, bool retiringOnly)
    {
        for (var i = otherCount - 1; i >= 0; i--)
        {
            ref var voice = ref others[i];
            if (retiringOnly && !voice.Retiring)
                continue;
            var target = voice.Retiring ? 0f : gain * voice.Scale;
            if (float.IsNaN(voice.Gain))
                voice.Gain = target;
            var ended = VoiceRenderer.Render(ref voice, block, target, Pitch, voice.Loops);
            if (ended || (voice.Retiring && voice.Gain == 0f))
            {
                others[i] = others[--otherCount];
                others[otherCount] = default;
            }
        }
    }

    private void RenderMain(Span<float> block, float gain)
    {
        if (!main.IsActive || block.IsEmpty)
            return;
        if (VoiceRenderer.Render(ref main, block, gain, Pitch, Loop))
        {
            Status.FinishedGeneration = main.Generation;
            main = default;
        }
    }

    /// <summary>Where a clip started <paramref name="elapsed"/> output frames ago has got to, wrapped when looping.</summary>
    private double StartPosition(AudioClip clip, long elapsed)
    {
        var position = elapsed * (double)Pitch;
        return Loop && clip.FrameCount > 0 ? position % clip.FrameCount : position;
    }

    /// <summary>Keeps the block just rendered by this source for its spectrum.</summary>
    public void Record(ReadOnlySpan<float> block)
    {
        var ring = capture!;
        var mask = ring.Length / 2 - 1;
        var frames = block.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            var at = (int)((captured + i) & mask) * 2;
            ring[at] = block[i * 2];
            ring[at + 1] = block[i * 2 + 1];
        }
        captured += frames;
    }

    /// <summary>After each block: where the main voice is, how many one-shots sound, how much was captured.</summary>
    public void Publish()
    {
        if (main.IsActive)
            Status.Position = main.Position % Math.Max(1, main.Clip!.FrameCount);
        var active = 0;
        for (var i = 0; i < otherCount; i++)
        {
            if (!others[i].Retiring)
                active++;
        }
        Status.ActiveOneShots = active;
        Status.Captured = captured;
    }

    /// <summary>Leaves a fading copy of an audible voice and holds the voice itself silent, to come back from there.</summary>
    private void Hold(ref Voice voice, bool loops)
    {
        if (!voice.IsActive || !(voice.Gain > 0f))
            return;
        var fading = voice;
        fading.Retiring = true;
        fading.Loops = loops;
        // Before the copy is added, which may move the voices to a larger array.
        voice.Gain = 0f;
        Add(fading);
    }

    /// <summary>Moves an audible voice to the fading ones; false when it leaves nothing to fade.</summary>
    private bool Retire(ref Voice voice)
    {
        // A voice that has not sounded yet leaves nothing to fade.
        if (!voice.IsActive || !(voice.Gain > 0f))
            return false;
        voice.Retiring = true;
        voice.Loops = Loop;
        Add(voice);
        return true;
    }

    private void Add(Voice voice)
    {
        if (otherCount == others.Length)
            Array.Resize(ref others, others.Length * 2);
        others[otherCount++] = voice;
    }
}
