using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>Sine body whose pitch falls from <paramref name="startHz"/> to <paramref name="endHz"/>, a click on top and soft drive.</summary>
public sealed class KickDrum(double startHz = 160, double endHz = 48, double decay = 0.42, float click = 0.3f, float drive = 1.6f) : IInstrument
{
    /// <summary>Long enough for the body to fall 40 dB, so the note's release ends a tail that is already quiet.</summary>
    public double Duration(in Note note) => decay * 2.1;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var phase = 0.0;
        var clickFilter = new StateVariableFilter(FilterMode.BandPass, 3500, 0.8);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            var frequency = endHz + (startHz - endHz) * Math.Exp(-t * 28.0);
            phase = Oscillator.Wrap(phase + frequency / rate);
            var body = Oscillator.Sine(phase) * Math.Exp(-t / (decay * 0.45));
            var tick = clickFilter.Process(noise.Bipolar()) * click * (float)Math.Exp(-t * 300.0);
            output[i] = note.Velocity * MathF.Tanh(((float)body + tick) * drive) / MathF.Tanh(drive);
        }
    }
}
