using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>
/// Resonant filtered noise whose centre glides over the held note from <paramref name="fromHz"/> to <paramref name="toHz"/>
/// (up for a riser, down for a fall or a wind gust) while the level swells in the same direction.
/// </summary>
public sealed class NoiseSweep(double fromHz, double toHz, double resonance = 3.0, float tone = 0f) : IInstrument
{
    public double Duration(in Note note) => note.GateSeconds + 0.05;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var filter = new StateVariableFilter(FilterMode.BandPass, fromHz, resonance);
        var rising = toHz > fromHz;
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            var x = Math.Min(1.0, t / note.GateSeconds);
            var centre = fromHz * Math.Pow(toHz / fromHz, x);
            if ((i & 15) == 0)
                filter.Tune(centre, resonance);
            var swell = rising ? x * x : (1.0 - x) * (1.0 - x) * Math.Min(1.0, t / 0.02);
            phase = Oscillator.Wrap(phase + centre * 0.25 / rate);
            var sample = filter.Process(noise.Bipolar()) * 2.0 + tone * Oscillator.Sine(phase) * 0.5;
            var end = Math.Min(1.0, (output.Length - i) / (rate * 0.02));
            output[i] = (float)(sample * swell * end) * note.Velocity;
        }
    }
}
