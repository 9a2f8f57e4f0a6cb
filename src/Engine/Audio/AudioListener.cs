namespace Engine.Audio;

/// <summary>The ears of the game: a global volume over the whole mix, a pause of every source, and the mix's spectrum.</summary>
public static class AudioListener
{
    private static float volume = 1f;
    private static bool pause;
    private static float[]? capture;

    /// <summary>0..1 over everything that plays; the ad layer sets it to 0 while a full-screen ad is shown.</summary>
    public static float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == volume)
                return;
            volume = clamped;
            AudioEngine.Send(MixCommand.SetListenerVolume(clamped));
        }
    }

    /// <summary>While set, the mix fades out and holds: no source advances or sounds, and the output clock stands still.</summary>
    public static bool Pause
    {
        get => pause;
        set
        {
            if (value == pause)
                return;
            pause = value;
            AudioEngine.Send(MixCommand.SetListenerPause(value));
        }
    }

    /// <summary>
    /// Fills <paramref name="samples"/> (64 to 8192 bins, a power of two) with the magnitude spectrum of the whole mix
    /// most recently heard on <paramref name="channel"/> (0 left, 1 right): every source after its groups, the
    /// listener volume and the limiter. The first call starts the capture, so it reads silence.
    /// </summary>
    public static void GetSpectrumData(float[] samples, int channel, FFTWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (!Spectrum.IsValidBinCount(samples.Length))
            throw new ArgumentException($"The spectrum needs a power of two from {Spectrum.MinBins} to {Spectrum.MaxBins} bins.", nameof(samples));
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)channel, 1u, nameof(channel));
        var frames = samples.Length * 2;
        if (capture is null || capture.Length < frames * 2)
        {
            capture = new float[frames * 2];
            AudioEngine.Send(MixCommand.ListenerCapture(capture));
            Array.Clear(samples);
            return;
        }
        Spectrum.Compute(capture, AudioEngine.Mixer.MasterCaptured, channel, window, samples);
    }

    internal static void Reset()
    {
        volume = 1f;
        pause = false;
        capture = null;
    }
}
