using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Audio;

/// <summary>Adds one voice into an interleaved stereo block. Pitch 1 at a whole frame is a vectorised straight copy.</summary>
internal static class VoiceRenderer
{
    /// <summary>Largest gain change per sample: a full-scale change takes 256 samples (5.3 ms), a power of two so ramps add up exactly.</summary>
    public const float RampStep = 1f / 256f;

    /// <summary>Mixes the voice into <paramref name="block"/>; true when it reached the end of a clip that does not loop.</summary>
    public static bool Render(ref Voice voice, Span<float> block, float target, float pitch, bool loop)
    {
        var clip = voice.Clip!;
        var count = clip.FrameCount;
        if (count == 0)
            return true;
        var frames = block.Length / 2;
        var at = 0;
        if (pitch <= 0f)
        {
            // A stopped playhead makes no sound; the gain still settles so a later pitch change does not jump.
            voice.Gain = target;
            return false;
        }
        while (at < frames)
        {
            if (voice.Position >= count)
            {
                if (!loop)
                    return true;
                voice.Position %= count;
            }
            if (pitch == 1f && voice.Position == Math.Floor(voice.Position))
            {
                var start = (int)voice.Position;
                var n = Math.Min(frames - at, count - start);
                MixStraight(clip, start, block.Slice(at * 2, n * 2), ref voice.Gain, target);
                voice.Position = start + n;
                at += n;
            }
            else
            {
                at = MixPitched(ref voice, clip, block, at, target, pitch, loop);
            }
        }
        return voice.Position >= count && !loop;
    }

    private static void MixStraight(AudioClip clip, int start, Span<float> block, ref float gain, float target)
    {
        var frames = block.Length / 2;
        var samples = clip.Samples;
        var stereo = clip.Channels == 2;
        var i = 0;
        for (; i < frames && gain != target; i++)
        {
            gain = Toward(gain, target);
            var left = stereo ? samples[(start + i) * 2] : samples[start + i];
            var right = stereo ? samples[(start + i) * 2 + 1] : left;
            block[i * 2] += left * gain;
            block[i * 2 + 1] += right * gain;
        }
        if (i == frames || gain == 0f)
            return;
        if (stereo)
            AddScaled(samples.AsSpan((start + i) * 2, (frames - i) * 2), block[(i * 2)..], gain);
        else
            AddMonoScaled(samples.AsSpan(start + i, frames - i), block[(i * 2)..], gain);
    }

    /// <summary>Linear interpolation between neighbouring frames; returns the block frame it stopped at.</summary>
    private static int MixPitched(ref Voice voice, AudioClip clip, Span<float> block, int at, float target, float pitch, bool loop)
    {
        var frames = block.Length / 2;
        var samples = clip.Samples;
        var count = clip.FrameCount;
        var stereo = clip.Channels == 2;
        var position = voice.Position;
        var gain = voice.Gain;
        while (at < frames)
        {
            var i = (int)position;
            var fraction = (float)(position - i);
            var next = i + 1 < count ? i + 1 : loop ? 0 : -1;
            float left, right;
            if (stereo)
            {
                var l0 = samples[i * 2];
                var r0 = samples[i * 2 + 1];
                left = l0 + fraction * ((next < 0 ? 0f : samples[next * 2]) - l0);
                right = r0 + fraction * ((next < 0 ? 0f : samples[next * 2 + 1]) - r0);
            }
            else
            {
                var m0 = samples[i];
                left = right = m0 + fraction * ((next < 0 ? 0f : samples[next]) - m0);
            }
            gain = Toward(gain, target);
            block[at * 2] += left * gain;
            block[at * 2 + 1] += right * gain;
            at++;
            position += pitch;
            if (position >= count)
            {
                if (!loop)
                    break;
                position %= count;
            }
        }
        voice.Position = position;
        voice.Gain = gain;
        return position >= count ? frames : at;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Toward(float gain, float target) =>
        gain < target ? MathF.Min(gain + RampStep, target) : MathF.Max(gain - RampStep, target);

    /// <summary>block += source × gain, element by element.</summary>
    public static void AddScaled(ReadOnlySpan<float> source, Span<float> block, float gain)
    {
        var n = source.Length;
        ref var s = ref MemoryMarshal.GetReference(source);
        ref var d = ref MemoryMarshal.GetReference(block);
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; i <= n - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = Vector.LoadUnsafe(ref d, (nuint)i) + Vector.LoadUnsafe(ref s, (nuint)i) * g;
                sum.StoreUnsafe(ref d, (nuint)i);
            }
        }
        for (; i < n; i++)
            Unsafe.Add(ref d, i) += Unsafe.Add(ref s, i) * gain;
    }

    /// <summary>Adds a mono run to both channels of an interleaved stereo block.</summary>
    private static void AddMonoScaled(ReadOnlySpan<float> source, Span<float> block, float gain)
    {
        var n = source.Length;
        ref var s = ref MemoryMarshal.GetReference(source);
        ref var d = ref MemoryMarshal.GetReference(block);
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var g = Vector128.Create(gain);
            for (; i <= n - 4; i += 4)
            {
                var mono = Vector128.LoadUnsafe(ref s, (nuint)i) * g;
                var low = Vector128.Shuffle(mono, Vector128.Create(0, 0, 1, 1));
                var high = Vector128.Shuffle(mono, Vector128.Create(2, 2, 3, 3));
                (Vector128.LoadUnsafe(ref d, (nuint)(i * 2)) + low).StoreUnsafe(ref d, (nuint)(i * 2));
                (Vector128.LoadUnsafe(ref d, (nuint)(i * 2 + 4)) + high).StoreUnsafe(ref d, (nuint)(i * 2 + 4));
            }
        }
        for (; i < n; i++)
        {
            var value = Unsafe.Add(ref s, i) * gain;
            Unsafe.Add(ref d, i * 2) += value;
            Unsafe.Add(ref d, i * 2 + 1) += value;
        }
    }
}
