using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>
/// A tone whose pitch slides exponentially by <paramref name="semitones"/> (negative: a laser zap, positive: a rising
/// bubble) over <paramref name="sweepSeconds"/>, then rings out: from the note, or into it (<see cref="RisesToNote"/>).
/// </summary>
public sealed class PitchDrop(double semitones, double sweepSeconds, double decay, Waveform wave = Waveform.Square, double cutoff = 3000) : IInstrument
{
    /// <summary>Slides from <c>semitones</c> away into the note and rings on it, so a note of the key rings in the key.</summary>
    public bool RisesToNote { get; init; }

    public double Duration(in Note note) => Math.Max(note.GateSeconds, sweepSeconds) + decay;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var filter = new StateVariableFilter(FilterMode.LowPass, cutoff, 0.9);
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            var bend = semitones * (Math.Min(1.0, t / sweepSeconds) - (RisesToNote ? 1.0 : 0.0));
            var frequency = note.Frequency * Pitch.Ratio(bend);
            var increment = frequency / rate;
            phase = Oscillator.Wrap(phase + increment);
            var raw = wave switch
            {
                Waveform.Sine => Oscillator.Sine(phase),
                Waveform.Triangle => Oscillator.Triangle(phase),
                Waveform.Saw => Oscillator.Saw(phase, increment),
                _ => Oscillator.Square(phase, increment),
            };
            var level = Math.Min(1.0, t / 0.003) * Math.Exp(-t / decay);
            var end = Math.Min(1.0, (output.Length - i) / (rate * 0.005));
            output[i] = filter.Process(raw) * (float)(level * end) * note.Velocity;
        }
    }
}
