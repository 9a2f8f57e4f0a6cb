/*
 * Renders a snare hit from two fading sines and twice-filtered noise; of the note, only its
 * velocity has any effect.
 */
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>Two detuned tone partials under a band of noise; <paramref name="brightness"/> sets where the noise sits.</summary>
public sealed class SnareDrum(double toneHz = 190, double decay = 0.18, double brightness = 4200, float toneMix = 0.45f) : IInstrument
{
    /// <summary>
    /// At 2.2 times decay the hiss has fallen to exp(-2.2 / 0.6), about 0.026 of its start, and the
    /// tone further, so the cut is small.
    /// </summary>
    public double Duration(in Note note) => decay * 2.2;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var filter = new StateVariableFilter(FilterMode.BandPass, brightness, 0.7);
        var high = new StateVariableFilter(FilterMode.HighPass, 900, 0.7);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            // The tone fades faster than the hiss, which leaves noise as the tail.
            var tone = (Math.Sin(2 * Math.PI * toneHz * t) + 0.6 * Math.Sin(2 * Math.PI * toneHz * 1.47 * t)) * Math.Exp(-t / (decay * 0.35));
            var hiss = high.Process(filter.Process(noise.Bipolar())) * Math.Exp(-t / (decay * 0.6));
            output[i] = note.Velocity * (float)(tone * toneMix + hiss * 1.6);
        }
    }
}
