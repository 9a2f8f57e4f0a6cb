/*
 * Checks the loudness meter against tones whose loudness can be worked out by hand. Every signal
 * comes from one sine generator as interleaved samples, sometimes joined to silence or a much
 * quieter tone. Integrated loudness is tested for level, frequency weighting and gating, and the
 * loudest momentary block for sounds shorter than a block.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class LoudnessMeterTests
{
    private static float[] Sine(double amplitude, double hz, double seconds, int channels, bool leftOnly = false)
    {
        var frames = (int)(seconds * AudioSettings.SampleRate);
        var samples = new float[frames * channels];
        for (var f = 0; f < frames; f++)
        {
            var value = (float)(amplitude * Math.Sin(2 * Math.PI * hz * f / AudioSettings.SampleRate));
            for (var c = 0; c < channels; c++)
                samples[f * channels + c] = leftOnly && c == 1 ? 0f : value;
        }
        return samples;
    }

    /// <summary>
    /// Amplitude 0.1 has an RMS level of -23.01 dB, and two equal channels add 3.01 dB, giving -20.
    /// The mono row expects -20 as well, so a single channel counts as if it played on both.
    /// </summary>
    [Theory]
    [InlineData(1.0, 2, true, -3.01)]
    [InlineData(0.1, 2, false, -20.0)]
    [InlineData(0.1, 1, false, -20.0)]
    [InlineData(0.01, 2, false, -40.0)]
    public void ASineOfKnownLevelMeasuresAsTheStandardSays(double amplitude, int channels, bool leftOnly, double expected)
    {
        // A 997 Hz full-scale sine on one channel reads -3.01 LUFS; one on both channels reads its RMS level + 3 dB.
        var samples = Sine(amplitude, 997, 3, channels, leftOnly);

        Assert.Equal(expected, LoudnessMeter.Integrated(samples, channels), 1);
    }

    [Fact]
    public void TheWeightingHearsBassLessAndPresenceMore()
    {
        var bass = LoudnessMeter.Integrated(Sine(0.1, 40, 3, 1), 1);
        var presence = LoudnessMeter.Integrated(Sine(0.1, 3000, 3, 1), 1);

        Assert.InRange(bass, -27.0, -25.0);
        Assert.InRange(presence, -17.5, -16.3);
    }

    [Fact]
    public void SilenceAndQuietPassagesAreGatedOut()
    {
        var tone = Sine(0.1, 997, 3, 2);
        var withSilence = tone.Concat(new float[tone.Length]).ToArray();
        // The whisper lies 40 dB under the tone, near -60. Without gating, either quiet half would
        // halve the mean power and pull the result to about -23.
        var withWhisper = tone.Concat(Sine(0.001, 997, 3, 2)).ToArray();

        // Only the few blocks that straddle the end of the tone count beside it.
        Assert.InRange(LoudnessMeter.Integrated(withSilence, 2), -20.3, -19.9);
        Assert.InRange(LoudnessMeter.Integrated(withWhisper, 2), -20.3, -19.9);
        Assert.Equal(LoudnessMeter.Silent, LoudnessMeter.Integrated(new float[96000], 2));
        // 0.3 s is shorter than one 0.4 s block, so there is nothing to measure.
        Assert.Equal(LoudnessMeter.Silent, LoudnessMeter.Integrated(Sine(0.1, 997, 0.3, 2), 2));
    }

    [Fact]
    public void TheLoudestBlockOfAShortSoundCountsItsSilencePadding()
    {
        var burst = Sine(0.1, 997, 0.1, 2);

        // The burst fills 0.1 s of a 0.4 s block, a quarter of its power: -20 - 6.02 = -26.02.
        Assert.Equal(-20.0 + 10 * Math.Log10(0.25), LoudnessMeter.MaxMomentary(burst, 2), 1);
        Assert.Equal(-20.0, LoudnessMeter.MaxMomentary(Sine(0.1, 997, 2, 2), 2), 1);
    }
}
