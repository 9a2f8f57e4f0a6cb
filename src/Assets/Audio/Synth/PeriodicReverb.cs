using Engine.Audio;

namespace Assets.Audio.Synth;

/// <summary>
/// A small Schroeder reverb (parallel damped combs into series all-passes) run over a loop as if it had been playing
/// for ever: the loop is fed through twice and the second pass is kept, so the tail of its end rings into its start.
/// A one-shot buffer is simply fed once. Each comb runs over the whole channel in turn, which keeps its delay line
/// in cache.
/// </summary>
public sealed class PeriodicReverb(double roomSize, double damping, float wet)
{
    private static readonly int[] CombLengths = [1557, 1617, 1491, 1422, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441, 341];
    private const int StereoSpread = 23;
    private const float InputGain = 0.015f;

    public void Apply(SignalBuffer buffer)
    {
        if (wet <= 0)
            return;
        var passes = buffer.Loops ? 2 : 1;
        var frames = buffer.Frames;
        var input = SynthesisScratch.Rent(frames);
        var sum = SynthesisScratch.Rent(frames);
        for (var channel = 0; channel < buffer.Channels; channel++)
        {
            for (var f = 0; f < frames; f++)
                input[f] = buffer.Samples[f * buffer.Channels + channel] * InputGain;
            Array.Clear(sum, 0, frames);
            var scale = AudioSettings.SampleRate / 44100.0;
            var spread = channel * StereoSpread;
            foreach (var length in CombLengths)
                Comb(input.AsSpan(0, frames), sum.AsSpan(0, frames), (int)((length + spread) * scale), passes);
            foreach (var length in AllPassLengths)
                AllPass(sum.AsSpan(0, frames), (int)((length + spread) * scale), passes);
            for (var f = 0; f < frames; f++)
                buffer.Samples[f * buffer.Channels + channel] += sum[f] * wet;
        }
        SynthesisScratch.Return(input);
        SynthesisScratch.Return(sum);
    }

    /// <summary>Adds one damped feedback comb's output to <paramref name="sum"/>; only the last pass is kept.</summary>
    private void Comb(ReadOnlySpan<float> input, Span<float> sum, int length, int passes)
    {
        var line = new float[length];
        var index = 0;
        var filtered = 0f;
        var feedback = (float)roomSize;
        var damp = (float)damping;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            for (var f = 0; f < input.Length; f++)
            {
                var output = line[index];
                filtered = output * (1f - damp) + filtered * damp;
                line[index] = input[f] + filtered * feedback;
                if (++index == length)
                    index = 0;
                if (keep)
                    sum[f] += output;
            }
        }
    }

    /// <summary>
    /// An all-pass over the comb sum in place. On a loop its first pass primes the delay line with the signal's
    /// own end, so the kept pass starts in the steady state.
    /// </summary>
    private static void AllPass(Span<float> signal, int length, int passes)
    {
        var line = new float[length];
        var index = 0;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            for (var f = 0; f < signal.Length; f++)
            {
                var delayed = line[index];
                var input = signal[f];
                line[index] = input + delayed * 0.5f;
                if (++index == length)
                    index = 0;
                if (keep)
                    signal[f] = delayed - input;
            }
        }
    }
}
