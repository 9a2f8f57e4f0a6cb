namespace Assets.Audio.Synth;

/// <summary>Level measurements and the two level fixes every clip gets: equal loudness and a ceiling on its peaks.</summary>
public static class Loudness
{
    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += (double)s * s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Decibels(double level) => 20.0 * Math.Log10(Math.Max(level, 1e-12));

    /// <summary>Scales the samples so their RMS is <paramref name="targetRms"/>; silence stays silent.</summary>
    public static void NormalizeRms(Span<float> samples, double targetRms)
    {
        var rms = Rms(samples);
        if (rms <= 0)
            return;
        var gain = (float)(targetRms / rms);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    public static void NormalizePeak(Span<float> samples, float targetPeak)
    {
        var peak = Peak(samples);
        if (peak <= 0)
            return;
        var gain = targetPeak / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>
    /// Leaves samples up to <paramref name="knee"/> alone and bends louder ones smoothly towards <paramref name="ceiling"/>,
    /// so a few drum hits do not set the level of a whole loop.
    /// </summary>
    public static void SoftLimit(Span<float> samples, float knee, float ceiling)
    {
        var range = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = Math.Abs(samples[i]);
            if (magnitude <= knee)
                continue;
            var bent = knee + range * MathF.Tanh((magnitude - knee) / range);
            samples[i] = MathF.CopySign(bent, samples[i]);
        }
    }
}
