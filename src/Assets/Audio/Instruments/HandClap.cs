/*
 * Shapes one stream of band-passed noise with an envelope worked out per sample, so bursts and
 * tail share a single filter and its state.
 */
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>A few quick noise bursts (several hands slightly apart) and a short room tail, band-passed around 1.2 kHz.</summary>
public sealed class HandClap(double tail = 0.16, double centerHz = 1200) : IInstrument
{
    private static readonly double[] Bursts = [0.0, 0.011, 0.023];

    /// <summary>
    /// Three tail time constants past the last burst, where the tail is down to about 0.02.
    /// </summary>
    public double Duration(in Note note) => Bursts[^1] + tail * 3.0;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var filter = new StateVariableFilter(FilterMode.BandPass, centerHz, 1.4);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            var level = 0.0;
            foreach (var start in Bursts)
            {
                // The loudest burst wins instead of a sum, so the level never passes 1.
                if (t >= start)
                    level = Math.Max(level, Math.Exp(-(t - start) / 0.006));
            }
            if (t >= Bursts[^1])
                level = Math.Max(level, 0.45 * Math.Exp(-(t - Bursts[^1]) / tail));
            output[i] = note.Velocity * filter.Process(noise.Bipolar()) * (float)level * 2.6f;
        }
    }
}
