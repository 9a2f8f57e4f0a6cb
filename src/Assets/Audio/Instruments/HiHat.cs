/*
 * Mixes square waves with noise and sends the sum through a high-pass, then a band-pass centred
 * 1.4 times higher, before an exponential decay. Of the note only the velocity counts: pitch comes
 * from baseHz and length from decay.
 */
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>Six square partials at inharmonic ratios (the metallic part) plus noise, high-passed; long decay gives an open hat.</summary>
public sealed class HiHat(double decay = 0.05, double cutoff = 7000, double baseHz = 330) : IInstrument
{
    private static readonly double[] Ratios = [2.0, 3.0, 4.16, 5.43, 6.79, 8.21];

    /// <summary>
    /// Four time constants, by which the level has fallen to about 0.018.
    /// </summary>
    public double Duration(in Note note) => decay * 4.0;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var high = new StateVariableFilter(FilterMode.HighPass, cutoff, 0.9);
        var band = new StateVariableFilter(FilterMode.BandPass, cutoff * 1.4, 0.6);
        var phases = new double[Ratios.Length];
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            var metal = 0.0;
            for (var p = 0; p < phases.Length; p++)
            {
                phases[p] = Oscillator.Wrap(phases[p] + baseHz * Ratios[p] / rate);
                metal += phases[p] < 0.5 ? 1 : -1;
            }
            // Dividing by the number of partials keeps the metallic part within ±0.6, however
            // their signs line up.
            var source = (float)(metal / phases.Length) * 0.6f + noise.Bipolar() * 0.7f;
            var shaped = band.Process(high.Process(source));
            output[i] = note.Velocity * shaped * (float)Math.Exp(-t / decay) * 1.8f;
        }
    }
}
