namespace Engine.Audio;

/// <summary>
/// Perceived loudness the broadcast way (ITU-R BS.1770): each channel K-weighted (a high shelf for the head, a high
/// pass for the ear's weak bass), mean squares over 400 ms blocks taken every 100 ms, blocks below -70 LUFS and then
/// those more than 10 LU under the ungated level left out. A mono signal is measured as heard: on both speakers.
/// Works at <see cref="AudioSettings.SampleRate"/> (48 kHz), for which the filter coefficients are given.
/// </summary>
public static class LoudnessMeter
{
    private const int SegmentFrames = AudioSettings.SampleRate / 10;
    private const int SegmentsPerBlock = 4;
    private const double AbsoluteGate = -70.0;
    private const double RelativeGate = -10.0;

    /// <summary>The loudness of silence, or of a signal shorter than one block.</summary>
    public const double Silent = double.NegativeInfinity;

    /// <summary>Integrated loudness in LUFS of interleaved samples with one or two channels.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int channels)
    {
        var blocks = BlockPowers(samples, channels);
        var sum = 0.0;
        var count = 0;
        foreach (var power in blocks)
        {
            if (Lufs(power) > AbsoluteGate)
            {
                sum += power;
                count++;
            }
        }
        if (count == 0)
            return Silent;
        var gate = Lufs(sum / count) + RelativeGate;
        sum = 0;
        count = 0;
        foreach (var power in blocks)
        {
            if (Lufs(power) > AbsoluteGate && Lufs(power) > gate)
            {
                sum += power;
                count++;
            }
        }
        return count == 0 ? Silent : Lufs(sum / count);
    }

    /// <summary>The loudest 400 ms block in LUFS (the highest momentary loudness); a shorter signal counts as one block padded with silence.</summary>
    public static double MaxMomentary(ReadOnlySpan<float> samples, int channels)
    {
        var frames = samples.Length / channels;
        if (frames < SegmentFrames * SegmentsPerBlock)
        {
            var padded = new float[SegmentFrames * SegmentsPerBlock * channels];
            samples.CopyTo(padded);
            return MaxMomentary(padded, channels);
        }
        var loudest = 0.0;
        foreach (var power in BlockPowers(samples, channels))
            loudest = Math.Max(loudest, power);
        return Lufs(loudest);
    }

    /// <summary>Loudness of a channel-summed block power, with the -0.691 dB that puts a 1 kHz sine at its RMS level.</summary>
    private static double Lufs(double power) => power <= 0 ? Silent : -0.691 + 10.0 * Math.Log10(power);

    /// <summary>Channel-summed K-weighted mean square of every 400 ms block, one every 100 ms.</summary>
    private static double[] BlockPowers(ReadOnlySpan<float> samples, int channels)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "One or two channels.");
        var frames = samples.Length / channels;
        var segments = new double[frames / SegmentFrames];
        for (var c = 0; c < channels; c++)
        {
            var shelf = new Biquad(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
            var highPass = new Biquad(1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621);
            for (var s = 0; s < segments.Length; s++)
            {
                var sum = 0.0;
                for (var f = s * SegmentFrames; f < (s + 1) * SegmentFrames; f++)
                {
                    var weighted = highPass.Process(shelf.Process(samples[f * channels + c]));
                    sum += weighted * weighted;
                }
                segments[s] += sum;
            }
        }
        // Mono plays on both speakers: two equal channels.
        var speakers = channels == 1 ? 2.0 : 1.0;
        var blocks = new double[Math.Max(0, segments.Length - SegmentsPerBlock + 1)];
        for (var b = 0; b < blocks.Length; b++)
        {
            var sum = 0.0;
            for (var s = b; s < b + SegmentsPerBlock; s++)
                sum += segments[s];
            blocks[b] = speakers * sum / (SegmentFrames * SegmentsPerBlock);
        }
        return blocks;
    }

    /// <summary>A second-order filter section in direct form I, in double precision.</summary>
    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1;
        private double x2;
        private double y1;
        private double y2;

        public double Process(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
