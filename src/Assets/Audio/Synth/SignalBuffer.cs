
namespace Assets.Audio.Synth;

/// <summary>
/// Interleaved float samples being rendered. A looping buffer wraps writes past its end to its start, so a note
/// that rings over the loop's end is heard at its beginning, as it would be when the loop repeats.
/// </summary>
public sealed class SignalBuffer
{
    public SignalBuffer(int frames, int channels, bool loops)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "One or two channels.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Frames = frames;
        Channels = channels;
        Loops = loops;
        Samples = new float[frames * channels];
    }

    public int Frames { get; }

    public int Channels { get; }

    public bool Loops { get; }

    public float[] Samples { get; }

    /// <summary>Adds a mono signal starting at <paramref name="startFrame"/>, placed by an equal-power pan in [-1, 1].</summary>
    public void Add(ReadOnlySpan<float> signal, long startFrame, float gain, float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var left = gain * MathF.Cos(angle) * MathF.Sqrt(2f);
        var right = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
        var length = Loops ? Math.Min(signal.Length, Frames) : signal.Length;
        var frame = Loops ? (int)(((startFrame % Frames) + Frames) % Frames) : (int)startFrame;
        for (var i = 0; i < length; i++, frame++)
        {
            if (frame >= Frames)
            {
                if (!Loops)
                    return;
                frame = 0;
            }
            if (frame < 0)
                continue;
            if (Channels == 1)
            {
                Samples[frame] += signal[i] * gain;
            }
            else
            {
                Samples[frame * 2] += signal[i] * left;
                Samples[frame * 2 + 1] += signal[i] * right;
            }
        }
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
    }
}
