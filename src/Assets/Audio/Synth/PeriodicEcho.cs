
namespace Assets.Audio.Synth;

/// <summary>
/// Feedback echo computed as a sum of decaying taps. In a looping buffer the taps read around the loop, which is the
/// echo's steady state: the repeats of the last beats land on the first ones. In stereo the repeats alternate sides.
/// </summary>
public sealed class PeriodicEcho(int delayFrames, float feedback, float wet)
{
    private const float Audible = 0.002f;

    public void Apply(SignalBuffer buffer)
    {
        if (wet <= 0 || delayFrames <= 0)
            return;
        var dry = SynthesisScratch.Rent(buffer.Samples.Length);
        buffer.Samples.CopyTo(dry, 0);
        var frames = buffer.Frames;
        var channels = buffer.Channels;
        var gain = wet;
        for (var tap = 1; gain > Audible && tap * (long)delayFrames < frames * 4L; tap++, gain *= feedback)
        {
            var offset = (int)(buffer.Loops ? tap * (long)delayFrames % frames : Math.Min(tap * (long)delayFrames, frames));
            var swap = channels == 2 && tap % 2 == 1;
            for (var c = 0; c < channels; c++)
            {
                var from = swap ? 1 - c : c;
                // Frames after the offset hear the frames before them; in a loop the first ones hear the end.
                for (var frame = offset; frame < frames; frame++)
                    buffer.Samples[frame * channels + c] += dry[(frame - offset) * channels + from] * gain;
                if (!buffer.Loops)
                    continue;
                for (var frame = 0; frame < offset; frame++)
                    buffer.Samples[frame * channels + c] += dry[(frame + frames - offset) * channels + from] * gain;
            }
        }
        SynthesisScratch.Return(dry);
    }
}
