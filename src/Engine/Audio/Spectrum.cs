namespace Engine.Audio;

/// <summary>
/// Magnitude spectrum of the newest captured frames of one channel: an FFT of twice as many frames as bins,
/// windowed, scaled so that a sine centred in a bin reads about its amplitude. Main thread only.
/// </summary>
internal static class Spectrum
{
    public const int MinBins = 64;
    public const int MaxBins = 8192;

    private static readonly Dictionary<(int, FFTWindow), (float[] Window, float Scale)> windows = [];
    private static double[] real = [];
    private static double[] imaginary = [];

    public static bool IsValidBinCount(int bins) => bins is >= MinBins and <= MaxBins && (bins & (bins - 1)) == 0;

    /// <param name="ring">Interleaved stereo ring of a power-of-two frame count, at least twice the bins.</param>
    /// <param name="captured">Frames written to the ring so far; missing frames count as silence.</param>
    public static void Compute(float[] ring, long captured, int channel, FFTWindow kind, float[] bins)
    {
        var size = bins.Length * 2;
        if (real.Length < size)
        {
            real = new double[size];
            imaginary = new double[size];
        }
        var (window, scale) = WindowOf(size, kind);
        var mask = ring.Length / 2 - 1;
        for (var i = 0; i < size; i++)
        {
            var frame = captured - size + i;
            real[i] = frame < 0 ? 0.0 : ring[(int)(frame & mask) * 2 + channel] * window[i];
            imaginary[i] = 0.0;
        }
        Transform(size);
        for (var k = 0; k < bins.Length; k++)
            bins[k] = (float)(Math.Sqrt(real[k] * real[k] + imaginary[k] * imaginary[k]) * scale);
    }

    /// <summary>In-place iterative radix-2 FFT of the first <paramref name="size"/> values.</summary>
    private static void Transform(int size)
    {
        for (int i = 1, j = 0; i < size; i++)
        {
            var bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }
        for (var length = 2; length <= size; length <<= 1)
        {
            var angle = -2.0 * Math.PI / length;
            var stepRe = Math.Cos(angle);
            var stepIm = Math.Sin(angle);
            for (var start = 0; start < size; start += length)
            {
                double wRe = 1.0, wIm = 0.0;
                for (var k = 0; k < length / 2; k++)
                {
                    var a = start + k;
                    var b = a + length / 2;
                    var tRe = real[b] * wRe - imaginary[b] * wIm;
                    var tIm = real[b] * wIm + imaginary[b] * wRe;
                    real[b] = real[a] - tRe;
                    imaginary[b] = imaginary[a] - tIm;
                    real[a] += tRe;
                    imaginary[a] += tIm;
                    (wRe, wIm) = (wRe * stepRe - wIm * stepIm, wRe * stepIm + wIm * stepRe);
                }
            }
        }
    }

    private static (float[] Window, float Scale) WindowOf(int size, FFTWindow kind)
    {
        if (windows.TryGetValue((size, kind), out var cached))
            return cached;
        var window = new float[size];
        var sum = 0.0;
        for (var i = 0; i < size; i++)
        {
            window[i] = (float)Coefficient(kind, i, size);
            sum += window[i];
        }
        // 2 / Σw: the window's gain is divided out, and a real sine's energy is split between two mirrored bins.
        var entry = (window, (float)(2.0 / sum));
        windows[(size, kind)] = entry;
        return entry;
    }

    private static double Coefficient(FFTWindow kind, int i, int size)
    {
        var x = 2.0 * Math.PI * i / (size - 1);
        return kind switch
        {
            FFTWindow.Rectangular => 1.0,
            FFTWindow.Triangle => 1.0 - Math.Abs((i - (size - 1) / 2.0) / ((size - 1) / 2.0)),
            FFTWindow.Hamming => 0.54 - 0.46 * Math.Cos(x),
            FFTWindow.Hanning => 0.5 - 0.5 * Math.Cos(x),
            FFTWindow.Blackman => 0.42 - 0.5 * Math.Cos(x) + 0.08 * Math.Cos(2 * x),
            FFTWindow.BlackmanHarris => 0.35875 - 0.48829 * Math.Cos(x) + 0.14128 * Math.Cos(2 * x) - 0.01168 * Math.Cos(3 * x),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown window."),
        };
    }
}
