/*
 * Checks how a short phrase is cut from the start of a voice loop, using a generated sine so that
 * lengths and samples can be compared exactly.
 */
using Engine.Audio;
using GuessVoice;

namespace Game.Tests.Quiz;

public sealed class VoiceQuestionPhraseTests
{
    /// <summary>
    /// A bar is a quarter of the loop: 9.6 s gives 2.4 s bars, so one is enough, while 2 s gives
    /// half-second bars and needs all four.
    /// </summary>
    [Theory]
    [InlineData(9.6, 1, 2.4)]
    [InlineData(8.0, 2, 2.0)]
    [InlineData(12.0, 1, 3.0)]
    [InlineData(2.0, 2, 2.0)]
    public void The_phrase_is_the_fewest_opening_bars_lasting_two_seconds_silent_at_both_cuts(double loopSeconds, int channels, double phraseSeconds)
    {
        // A loud sine whose first and last samples are far from zero, as a loop's wrapped tail leaves them.
        var frames = (int)Math.Round(loopSeconds * AudioSettings.SampleRate);
        var samples = new float[frames * channels];
        // Integer division gives the frame number, so interleaved channels carry equal values; the
        // phase of 1 starts the wave near 0.42.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * 220f * (i / channels) / AudioSettings.SampleRate + 1f);
        var loop = new AudioClip("loop", samples, channels);

        var phrase = VoiceQuestionPhrase.Of(loop, bars: 4);

        Assert.Equal((int)Math.Round(phraseSeconds * AudioSettings.SampleRate), phrase.FrameCount);
        // A second request for the same loop and bar count must return the same clip object.
        Assert.Same(phrase, VoiceQuestionPhrase.Of(loop, bars: 4));
        var cut = phrase.ToArray();
        var usual = LoopSeam.LargestStep(samples, channels);
        for (var c = 0; c < channels; c++)
        {
            Assert.Equal(0f, cut[c]);
            Assert.Equal(0f, cut[(phrase.FrameCount - 1) * channels + c]);
        }
        Assert.True(LoopSeam.LargestStep(cut, channels) <= usual, "the fades step further than the loop itself");
        // Between the fades, the loop as it is.
        var middle = phrase.FrameCount / 2 * channels;
        Assert.Equal(samples[middle], cut[middle]);
    }
}
