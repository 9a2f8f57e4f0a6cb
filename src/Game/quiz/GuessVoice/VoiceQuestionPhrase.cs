using System.Runtime.CompilerServices;
using Engine.Audio;

namespace GuessVoice;

/// <summary>
/// The voice quiz's question clip: the opening of the character's loop, as few whole bars as last
/// <see cref="ShortestSeconds"/>, cut on its bar lines and faded in and out there, so the question neither clicks nor
/// waits out a whole loop. Each loop clip is cut once.
/// </summary>
public static class VoiceQuestionPhrase
{
    public const float ShortestSeconds = 2f;

    /// <summary>Long enough to take the click off a cut, short enough to keep the first note's attack.</summary>
    public const float FadeInSeconds = 0.005f;

    /// <summary>The notes still ringing at the last bar line die away instead of stopping dead.</summary>
    public const float FadeOutSeconds = 0.03f;

    private static readonly ConditionalWeakTable<AudioClip, AudioClip> Phrases = new();

    /// <param name="loop">A character loop of <paramref name="bars"/> bars.</param>
    public static AudioClip Of(AudioClip loop, int bars) => Phrases.GetValue(loop, clip => Cut(clip, bars));

    private static AudioClip Cut(AudioClip loop, int bars)
    {
        var barFrames = (double)loop.FrameCount / bars;
        var count = Math.Min(bars, (int)Math.Ceiling(ShortestSeconds * AudioSettings.SampleRate / barFrames));
        var frames = (int)Math.Round(count * barFrames);
        var channels = loop.Channels;
        var samples = new float[frames * channels];
        loop.CopyTo(0, samples);
        Fade(samples, channels, (int)(FadeInSeconds * AudioSettings.SampleRate), frame => frame);
        Fade(samples, channels, (int)(FadeOutSeconds * AudioSettings.SampleRate), frame => frames - 1 - frame);
        return new AudioClip(loop.Name + " phrase", samples, channels);
    }

    /// <summary>A raised-cosine fade over <paramref name="length"/> frames, silent on the frame <paramref name="at"/> maps 0 to.</summary>
    private static void Fade(float[] samples, int channels, int length, Func<int, int> at)
    {
        for (var i = 0; i < length; i++)
        {
            var gain = (float)(0.5 * (1 - Math.Cos(Math.PI * i / length)));
            var frame = at(i);
            for (var c = 0; c < channels; c++)
                samples[frame * channels + c] *= gain;
        }
    }
}
