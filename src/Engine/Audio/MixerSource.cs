namespace Engine.Audio;

/// <summary>
/// The mixer's side of one <see cref="AudioSource"/>: its settings as of the current output sample and its voices.
/// Only the audio thread touches it, apart from <see cref="Status"/>.
/// </summary>
internal sealed class MixerSource
{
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

    public void Play(AudioClip clip, double position, long delay, int generation)
    {
        // Replacing an audible voice crossfades: the old one fades out while the new one fades in at the same rate,
        // so a restart at the position the old voice had reached sounds exactly as if nothing had happened.
        var fadeIn = !Paused && Retire(ref main);
        main = new Voice { Clip = clip, Position = position, Delay = delay, Scale = 1f, Generation = generation };
        main.Gain = fadeIn ? 0f : float.NaN;
        Paused = false;
        Status.Generation = generation;
    }

    public void StopMain(int generation)
    {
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
        if (Paused)
            otherCount = 0;
        Paused = false;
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

    /// <summary>Adds this source's voices into the block; <paramref name="bus"/> is the gain of its group and the listener.</summary>
    public void Render(Span<float> block, float bus)
    {
        if (Paused)
            return;
        var gain = (Mute ? 0f : Volume) * bus;
        if (main.IsActive && float.IsNaN(main.Gain))
            main.Gain = gain;
        if (main.IsActive && VoiceRenderer.Render(ref main, block, gain, Pitch, Loop))
        {
            Status.FinishedGeneration = main.Generation;
            main = default;
        }
        for (var i = otherCount - 1; i >= 0; i--)
        {
            ref var voice = ref others[i];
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

    /// <summary>Moves an audible voice to the fading ones; false when it leaves nothing to fade.</summary>
    private bool Retire(ref Voice voice)
    {
        // A voice that has not sounded yet (still waiting, or not rendered at all) leaves nothing to fade.
        if (!voice.IsActive || voice.Delay > 0 || !(voice.Gain > 0f))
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
