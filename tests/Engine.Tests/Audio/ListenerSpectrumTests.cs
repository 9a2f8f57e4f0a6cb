/*
 * Checks the spectrum of the whole mix as heard at the listener, using sine clips whose
 * frequencies fall on known bins. The tests play looping sources, step the host to render audio,
 * then read the bins into an array that the next read overwrites. The first request yields zeros,
 * and the tones are read only after two more steps.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class ListenerSpectrumTests : AudioTestBase
{
    /// <summary>
    /// The clip lasts one second, so 3750 or 7500 whole cycles fit and the loop has no seam to
    /// smear the spectrum.
    /// </summary>
    private static AudioClip Sine(string name, float hertz, float amplitude) =>
        Mono(name, 48000, i => amplitude * MathF.Sin(2f * MathF.PI * hertz * i / AudioSettings.SampleRate));

    [Fact]
    public void TheListenerHearsEverySourceOfTheMixTogether()
    {
        // 375 Hz per bin: 3750 Hz is bin 10 and 7500 Hz bin 20.
        var low = NewSource("low", Sine("low", 3750f, 0.2f), loop: true);
        var high = NewSource("high", Sine("high", 7500f, 0.1f), loop: true);
        var bins = new float[64];
        low.Play();
        high.Play();
        Host.Step();
        AudioListener.GetSpectrumData(bins, 0, FFTWindow.BlackmanHarris);
        var beforeCapture = bins.Max();
        Host.Step(2);

        AudioListener.GetSpectrumData(bins, 0, FFTWindow.BlackmanHarris);

        Assert.Equal(0f, beforeCapture);
        Assert.Equal(0.2f, bins[10], 2);
        Assert.Equal(0.1f, bins[20], 2);
        // The window spreads each tone into its neighbours, so bins 7 to 13 and 17 to 23 are
        // exempt.
        Assert.All(bins.Where((_, k) => Math.Abs(k - 10) > 3 && Math.Abs(k - 20) > 3), b => Assert.True(b < 1e-3f, $"leak {b}"));
    }

    [Fact]
    public void TheListenerHearsTheMixAfterItsVolumeAndStartsAgainAfterAReset()
    {
        var source = NewSource("low", Sine("low", 3750f, 0.2f), loop: true);
        var bins = new float[64];
        source.Play();
        AudioListener.GetSpectrumData(bins, 1, FFTWindow.BlackmanHarris);
        Host.Step(2);
        AudioListener.Volume = 0f;
        // Two steps render 1600 frames, far more than the 128 the transform reads, so the tone has
        // left it.
        Host.Step(2);

        AudioListener.GetSpectrumData(bins, 1, FFTWindow.BlackmanHarris);
        var silenced = bins.Max();
        EngineLoop.Reset();
        AudioListener.GetSpectrumData(bins, 1, FFTWindow.BlackmanHarris);

        Assert.True(silenced < 1e-6f, $"heard {silenced} with the listener at 0");
        Assert.Equal(0f, bins.Max());
    }

    [Theory]
    [InlineData(32, 0)]
    [InlineData(96, 0)]
    [InlineData(64, 2)]
    public void BadBinCountsAndChannelsAreRefused(int bins, int channel) =>
        Assert.ThrowsAny<ArgumentException>(() => AudioListener.GetSpectrumData(new float[bins], channel, FFTWindow.BlackmanHarris));
}
