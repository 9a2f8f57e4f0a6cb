using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>
/// Karplus-Strong string: a burst of seeded noise circulating in a delay line one period long, averaged each turn so
/// the high partials die first. <paramref name="damping"/> near 1 rings long; <paramref name="brightness"/> colours the pluck.
/// </summary>
public sealed class PluckedString(double ring = 1.2, double damping = 0.996, double brightness = 0.6) : IInstrument
{
    public double Duration(in Note note) => Math.Min(note.GateSeconds + 0.3, ring);

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        // The averaging adds half a sample of delay; a first-order all-pass supplies the fraction so strings stay in tune.
        var exact = rate / note.Frequency - 0.5;
        var length = Math.Max(2, (int)exact);
        var fraction = Math.Clamp(exact - length, 0.05, 0.95);
        var allPassCoefficient = (1.0 - fraction) / (1.0 + fraction);
        var line = new float[length];
        var colour = new StateVariableFilter(FilterMode.LowPass, 800 + brightness * 9000, 0.7);
        for (var i = 0; i < line.Length; i++)
            line[i] = colour.Process(noise.Bipolar());
        // The string's loop keeps any offset of the burst for the whole note; start it centred.
        var mean = line.Average();
        for (var i = 0; i < line.Length; i++)
            line[i] -= mean;
        var index = 0;
        var last = 0.0;
        var allPassIn = 0.0;
        var allPassOut = 0.0;
        var release = note.GateSeconds + 0.05;
        for (var i = 0; i < output.Length; i++)
        {
            var current = (double)line[index];
            var averaged = damping * 0.5 * (current + last);
            last = current;
            allPassOut = allPassCoefficient * averaged + allPassIn - allPassCoefficient * allPassOut;
            allPassIn = averaged;
            line[index] = (float)allPassOut;
            index = index + 1 == line.Length ? 0 : index + 1;
            var t = i / rate;
            var fade = t < release ? 1.0 : Math.Max(0.0, 1.0 - (t - release) / 0.25);
            var end = Math.Min(1.0, (output.Length - i) / (rate * 0.01));
            output[i] = (float)(current * fade * end) * note.Velocity;
        }
    }
}
