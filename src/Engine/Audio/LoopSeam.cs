namespace Engine.Audio;

/// <summary>
/// How a looping clip sounds where it meets itself, compared with its own bar lines: the level dip in a short window
/// around a point against the level around it, and the sample step across the seam against the clip's own largest step.
/// </summary>
public static class LoopSeam
{
    /// <summary>4 ms: the window a click or a gap shows in.</summary>
    public const int DipFrames = 192;

    /// <summary>40 ms of context the short window is compared with.</summary>
    public const int ContextFrames = 1920;

    /// <summary>Context quieter than this (-60 dBFS RMS) has no level to dip from.</summary>
    private const double Quiet = 0.001;

    /// <summary>
    /// Level in dB of the <see cref="DipFrames"/> centred on <paramref name="frame"/> against the <see cref="ContextFrames"/>
    /// centred there (or the <paramref name="window"/> given), reading the clip as a circle; negative is a dip.
    /// </summary>
    public static double DipAt(ReadOnlySpan<float> samples, int channels, long frame, int window = DipFrames)
    {
        var near = CircularRms(samples, channels, frame, window);
        var around = CircularRms(samples, channels, frame, ContextFrames);
        return around < Quiet ? 0 : 20.0 * Math.Log10(Math.Max(near, 1e-9) / around);
    }

    /// <summary>
    /// The deepest dip at the loop's own divisions inside it (its bar lines or beats: points 1 to
    /// <paramref name="divisions"/> − 1 of as many equal parts), for comparing with the seam at 0.
    /// </summary>
    public static double DeepestDip(ReadOnlySpan<float> samples, int channels, int divisions, int window = DipFrames)
    {
        var frames = samples.Length / channels;
        var deepest = 0.0;
        for (var point = 1; point < divisions; point++)
            deepest = Math.Min(deepest, DipAt(samples, channels, (long)Math.Round((double)point * frames / divisions), window));
        return deepest;
    }

    /// <summary>The largest change from the last frame to the first, over the channels.</summary>
    public static float SeamStep(ReadOnlySpan<float> samples, int channels)
    {
        var frames = samples.Length / channels;
        var step = 0f;
        for (var c = 0; c < channels; c++)
            step = Math.Max(step, Math.Abs(samples[c] - samples[(frames - 1) * channels + c]));
        return step;
    }

    /// <summary>The largest change between neighbouring frames inside the clip, over the channels.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples, int channels)
    {
        var step = 0f;
        for (var i = channels; i < samples.Length; i++)
            step = Math.Max(step, Math.Abs(samples[i] - samples[i - channels]));
        return step;
    }

    private static double CircularRms(ReadOnlySpan<float> samples, int channels, long centre, int width)
    {
        var frames = samples.Length / channels;
        var sum = 0.0;
        for (var i = -width / 2; i < width / 2; i++)
        {
            var frame = (int)(((centre + i) % frames + frames) % frames);
            for (var c = 0; c < channels; c++)
            {
                var s = samples[frame * channels + c];
                sum += (double)s * s;
            }
        }
        return Math.Sqrt(sum / (width * channels));
    }
}
