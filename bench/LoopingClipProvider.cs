using Engine.Audio;
using NAudio.Wave;

namespace Benchmarks;

/// <summary>A clip as an NAudio sample provider, looping forever, read the cheapest way: straight copies.</summary>
internal sealed class LoopingClipProvider(AudioClip clip) : ISampleProvider
{
    private int position;

    public WaveFormat WaveFormat { get; } = WaveFormat.CreateIeeeFloatWaveFormat(clip.Frequency, clip.Channels);

    public int Read(Span<float> buffer)
    {
        var written = 0;
        while (written < buffer.Length)
        {
            var n = Math.Min(buffer.Length - written, clip.Samples.Length - position);
            clip.Samples.AsSpan(position, n).CopyTo(buffer.Slice(written, n));
            written += n;
            position = (position + n) % clip.Samples.Length;
        }
        return buffer.Length;
    }
}
