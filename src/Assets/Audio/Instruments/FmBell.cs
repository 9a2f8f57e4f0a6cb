using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>
/// Two-operator FM: a sine carrier whose phase is pushed by a modulator at <paramref name="ratio"/> times the pitch.
/// Whole ratios give bells, marimbas and electric pianos; odd ones (3.5, 1.41) give music boxes and gongs.
/// The modulation index falls with its own decay, so the attack is bright and the ring mellow.
/// </summary>
public sealed class FmBell(double ratio = 3.0, double index = 2.5, double decay = 0.9, double indexDecay = 0.25, double attack = 0.002) : IInstrument
{
    public double Duration(in Note note) => Math.Max(note.GateSeconds, decay * 2.2);

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var carrier = 0.0;
        var modulator = 0.0;
        // Exponential decays as per-sample factors: one multiply each instead of an exponential.
        var depth = index;
        var depthFactor = Math.Exp(-1.0 / (indexDecay * rate));
        var ring = 1.0;
        var ringFactor = Math.Exp(-1.0 / (decay * 0.6 * rate));
        var endFrames = rate * 0.01;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            modulator = Oscillator.Wrap(modulator + note.Frequency * ratio / rate);
            carrier = Oscillator.Wrap(carrier + note.Frequency / rate);
            var value = Oscillator.FastSin(2 * Math.PI * carrier + depth * Oscillator.FastSin(2 * Math.PI * modulator));
            var level = Math.Min(1.0, t / attack) * ring * Math.Min(1.0, (output.Length - i) / endFrames);
            output[i] = (float)(value * level) * note.Velocity;
            depth *= depthFactor;
            ring *= ringFactor;
        }
    }
}
