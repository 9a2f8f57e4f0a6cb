/*
 * Renders a shaken burst by passing random noise through one band-pass filter and shaping it with
 * a swell that depends only on time.
 */
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>High band of noise with a soft swell-in, like beads thrown against a shell.</summary>
public sealed class Shaker(double length = 0.07, double centerHz = 6500) : IInstrument
{
    public double Duration(in Note note) => length * 2.0;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var filter = new StateVariableFilter(FilterMode.BandPass, centerHz, 1.2);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            // Both branches equal 1 where they meet, so there is no click; with length 0.07 the
            // peak comes at 0.021 s.
            var swell = t < length * 0.3 ? t / (length * 0.3) : Math.Exp(-(t - length * 0.3) / (length * 0.35));
            output[i] = note.Velocity * filter.Process(noise.Bipolar()) * (float)swell * 1.6f;
        }
    }
}
