using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>A tuned drum (tom, conga, taiko): sine at the note's pitch with a short downward bend and a touch of skin noise.</summary>
public sealed class TomDrum(double decay = 0.3, double bend = 0.5, float skin = 0.15f) : IInstrument
{
    public double Duration(in Note note) => decay * 2.0;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var phase = 0.0;
        var filter = new StateVariableFilter(FilterMode.BandPass, note.Frequency * 3, 1.0);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            var frequency = note.Frequency * (1.0 + bend * Math.Exp(-t * 40.0));
            phase = Oscillator.Wrap(phase + frequency / rate);
            var body = Oscillator.Sine(phase) * Math.Exp(-t / (decay * 0.5));
            var hit = filter.Process(noise.Bipolar()) * skin * Math.Exp(-t * 90.0);
            output[i] = note.Velocity * (float)(body + hit);
        }
    }
}
