using Engine.Audio;
using NAudio.Wave;

namespace Benchmarks;

/// <summary>Interleaved float samples as an NAudio sample provider, looping forever, read the cheapest way: straight copies.</summary>
internal sealed class LoopingClipProvider(float[] samples, int channels) : ISampleProvider
{
    private int position;

    public WaveFormat WaveFormat { get; } = WaveFormat.CreateIeeeFloatWaveFormat(AudioSettings.SampleRate, channels);

    public int Read(Span<float> buffer)
    {
        var written = 0;
        while (written < buffer.Length)
        {
            var n = Math.Min(buffer.Length - written, samples.Length - position);
            samples.AsSpan(position, n).CopyTo(buffer.Slice(written, n));
            written += n;
            position = (position + n) % samples.Length;
        }
        return buffer.Length;
    }
}
