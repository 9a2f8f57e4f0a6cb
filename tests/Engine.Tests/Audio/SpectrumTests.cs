/*
 * Checks the spectrum of a single source: a sine must peak in its own bin at its own amplitude,
 * and unusable arguments must throw. As the first request returns zeros, two more steps pass
 * before the reading that counts.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SpectrumTests : AudioTestBase
{
    [Fact]
    public void TheSpectrumOfASinePeaksInItsBin()
    {
        // 64 bins of a 128-point transform: 375 Hz per bin, so 3750 Hz sits in the middle of bin 10.
        var sine = Mono("sine", 48000, i => 0.5f * MathF.Sin(2f * MathF.PI * 3750f * i / AudioSettings.SampleRate));
        var source = NewSource("sine", sine, loop: true);
        var bins = new float[64];
        source.Play();
        Host.Step();
        source.GetSpectrumData(bins, 0, FFTWindow.BlackmanHarris);
        var beforeCapture = bins.Max();
        Host.Step(2);

        source.GetSpectrumData(bins, 0, FFTWindow.BlackmanHarris);

        Assert.Equal(0f, beforeCapture);
        Assert.Equal(10, Array.IndexOf(bins, bins.Max()));
        Assert.Equal(0.5f, bins[10], 2);
        Assert.All(bins.Where((_, k) => Math.Abs(k - 10) > 3), b => Assert.True(b < 1e-3f, $"leak {b}"));
    }

    /// <summary>
    /// 63 and 100 are not powers of two. 16384 is one but exceeds the largest size accepted.
    /// Channels 2 and -1 lie outside a stereo signal.
    /// </summary>
    [Theory]
    [InlineData(63, 0)]
    [InlineData(100, 0)]
    [InlineData(16384, 0)]
    [InlineData(64, 2)]
    [InlineData(64, -1)]
    public void BadBinCountsAndChannelsAreRefused(int bins, int channel)
    {
        var source = NewSource("any", Constant(0f, 0f, 10));

        Assert.ThrowsAny<ArgumentException>(() => source.GetSpectrumData(new float[bins], channel, FFTWindow.BlackmanHarris));
    }
}
