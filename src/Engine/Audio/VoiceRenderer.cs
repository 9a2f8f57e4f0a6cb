using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Engine.Audio;

/// <summary>
/// Adds one voice into an interleaved stereo block, reading its clip as stored (floats or 16-bit PCM). Pitch 1 at a
/// whole frame is a vectorised run over the block; other pitches interpolate, with the checks for the clip's end
/// taken out of the run until it gets there.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>Largest gain change per sample: a full-scale change takes <see cref="Mixer.FadeFrames"/>, a power of two so ramps add up exactly.</summary>
    public const float RampStep = 1f / Mixer.FadeFrames;

    /// <summary>Mixes the voice into <paramref name="block"/>; true when it reached the end of a clip that does not loop.</summary>
    public static bool Render(ref Voice voice, Span<float> block, float target, float pitch, bool loop)
    {
        var clip = voice.Clip!;
        var stereo = clip.Channels == 2;
        return clip.IsPcm16
            ? Render(ref voice, clip.Pcm16Samples, stereo, block, target, pitch, loop)
            : Render(ref voice, clip.Floats, stereo, block, target, pitch, loop);
    }

    private static bool Render<T>(ref Voice voice, ReadOnlySpan<T> samples, bool stereo, Span<float> block, float target, float pitch, bool loop)
        where T : unmanaged
    {
        var count = stereo ? samples.Length / 2 : samples.Length;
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
                MixStraight(samples, stereo, start, block.Slice(at * 2, n * 2), ref voice.Gain, target);
                voice.Position = start + n;
                at += n;
            }
            else
            {
                at = MixPitched(ref voice, samples, stereo, count, block, at, target, pitch, loop);
            }
        }
        return voice.Position >= count && !loop;
    }

    private static void MixStraight<T>(ReadOnlySpan<T> samples, bool stereo, int start, Span<float> block, ref float gain, float target)
        where T : unmanaged
    {
        var frames = block.Length / 2;
        var i = 0;
        for (; i < frames && gain != target; i++)
        {
            gain = Toward(gain, target);
            var left = stereo ? Read(samples, (start + i) * 2) : Read(samples, start + i);
            var right = stereo ? Read(samples, (start + i) * 2 + 1) : left;
            block[i * 2] += left * gain;
            block[i * 2 + 1] += right * gain;
        }
        if (i == frames || gain == 0f)
            return;
        var rest = block[(i * 2)..];
        var run = stereo ? samples.Slice((start + i) * 2, (frames - i) * 2) : samples.Slice(start + i, frames - i);
        Prefetch(samples, stereo ? (start + frames) * 2 : start + frames, run.Length);
        if (typeof(T) == typeof(short))
        {
            var pcm = MemoryMarshal.Cast<T, short>(run);
            if (stereo)
                AddPcm16Scaled(pcm, rest, gain);
            else
                AddPcm16MonoScaled(pcm, rest, gain);
        }
        else
        {
            var floats = MemoryMarshal.Cast<T, float>(run);
            if (stereo)
                AddScaled(floats, rest, gain);
            else
                AddMonoScaled(floats, rest, gain);
        }
    }

    /// <summary>Linear interpolation between neighbouring frames; returns the block frame it stopped at.</summary>
    private static int MixPitched<T>(ref Voice voice, ReadOnlySpan<T> samples, bool stereo, int count, Span<float> block, int at, float target, float pitch, bool loop)
        where T : unmanaged
    {
        var frames = block.Length / 2;
        var position = voice.Position;
        var gain = voice.Gain;
        while (at < frames)
        {
            // Inside the clip both neighbours are there and the step does not reach its end.
            at = stereo
                ? PitchedStereoRun(samples, count, block, at, ref position, ref gain, target, pitch)
                : PitchedMonoRun(samples, count, block, at, ref position, ref gain, target, pitch);
            if (at == frames)
                break;
            var i = (int)position;
            var fraction = (float)(position - i);
            var next = i + 1 < count ? i + 1 : loop ? 0 : -1;
            float left, right;
            if (stereo)
            {
                var l0 = Read(samples, i * 2);
                var r0 = Read(samples, i * 2 + 1);
                left = l0 + fraction * ((next < 0 ? 0f : Read(samples, next * 2)) - l0);
                right = r0 + fraction * ((next < 0 ? 0f : Read(samples, next * 2 + 1)) - r0);
            }
            else
            {
                var m0 = Read(samples, i);
                left = right = m0 + fraction * ((next < 0 ? 0f : Read(samples, next)) - m0);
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

    private static int PitchedStereoRun<T>(ReadOnlySpan<T> samples, int count, Span<float> block, int at, ref double position, ref float gain, float target, float pitch)
        where T : unmanaged
    {
        var frames = block.Length / 2;
        var last = count - 1;
        for (; at < frames; at++)
        {
            var after = position + pitch;
            if (position >= last || after >= count)
                break;
            var i = (int)position;
            var fraction = (float)(position - i);
            var l0 = Read(samples, i * 2);
            var r0 = Read(samples, i * 2 + 1);
            var left = l0 + fraction * (Read(samples, i * 2 + 2) - l0);
            var right = r0 + fraction * (Read(samples, i * 2 + 3) - r0);
            gain = Toward(gain, target);
            block[at * 2] += left * gain;
            block[at * 2 + 1] += right * gain;
            position = after;
        }
        return at;
    }

    private static int PitchedMonoRun<T>(ReadOnlySpan<T> samples, int count, Span<float> block, int at, ref double position, ref float gain, float target, float pitch)
        where T : unmanaged
    {
        var frames = block.Length / 2;
        var last = count - 1;
        for (; at < frames; at++)
        {
            var after = position + pitch;
            if (position >= last || after >= count)
                break;
            var i = (int)position;
            var fraction = (float)(position - i);
            var m0 = Read(samples, i);
            var value = m0 + fraction * (Read(samples, i + 1) - m0);
            gain = Toward(gain, target);
            block[at * 2] += value * gain;
            block[at * 2 + 1] += value * gain;
            position = after;
        }
        return at;
    }

    /// <summary>One stored sample as a float; the storage test is resolved when the method is compiled for its type.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Read<T>(ReadOnlySpan<T> samples, int index)
        where T : unmanaged
    {
        var sample = samples[index];
        return typeof(T) == typeof(short) ? Pcm16.ToFloat(Unsafe.As<T, short>(ref sample)) : Unsafe.As<T, float>(ref sample);
    }

    /// <summary>
    /// Asks for the run the voice's next block reads while this one is mixed, so many voices' streams are on their way
    /// from memory together instead of each waiting its turn.
    /// </summary>
    private static unsafe void Prefetch<T>(ReadOnlySpan<T> samples, int from, int count)
        where T : unmanaged
    {
        if (!Sse.IsSupported)
            return;
        var bytes = (Math.Min(samples.Length, from + count) - from) * sizeof(T);
        if (bytes <= 0)
            return;
        var first = (byte*)Unsafe.AsPointer(ref Unsafe.AsRef(in samples[from]));
        for (var b = 0; b < bytes; b += 64)
            Sse.Prefetch0(first + b);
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
        if (Vector256.IsHardwareAccelerated)
        {
            var g = Vector256.Create(gain);
            for (; i <= n - 8; i += 8)
                AddDoubled(Vector256.LoadUnsafe(ref s, (nuint)i) * g, ref d, i * 2);
        }
        for (; i < n; i++)
        {
            var value = Unsafe.Add(ref s, i) * gain;
            Unsafe.Add(ref d, i * 2) += value;
            Unsafe.Add(ref d, i * 2 + 1) += value;
        }
    }

    /// <summary>block += source × gain for 16-bit samples, each read as <see cref="Pcm16.ToFloat"/> of it.</summary>
    private static void AddPcm16Scaled(ReadOnlySpan<short> source, Span<float> block, float gain)
    {
        var n = source.Length;
        ref var s = ref MemoryMarshal.GetReference(source);
        ref var d = ref MemoryMarshal.GetReference(block);
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var g = Vector256.Create(gain);
            var step = Vector256.Create(Pcm16.Step);
            for (; i <= n - 16; i += 16)
            {
                var (low, high) = Vector256.Widen(Vector256.LoadUnsafe(ref s, (nuint)i));
                var first = Vector256.LoadUnsafe(ref d, (nuint)i) + Vector256.ConvertToSingle(low) * step * g;
                var second = Vector256.LoadUnsafe(ref d, (nuint)(i + 8)) + Vector256.ConvertToSingle(high) * step * g;
                first.StoreUnsafe(ref d, (nuint)i);
                second.StoreUnsafe(ref d, (nuint)(i + 8));
            }
        }
        for (; i < n; i++)
            Unsafe.Add(ref d, i) += Pcm16.ToFloat(Unsafe.Add(ref s, i)) * gain;
    }

    /// <summary>Adds a 16-bit mono run to both channels of an interleaved stereo block.</summary>
    private static void AddPcm16MonoScaled(ReadOnlySpan<short> source, Span<float> block, float gain)
    {
        var n = source.Length;
        ref var s = ref MemoryMarshal.GetReference(source);
        ref var d = ref MemoryMarshal.GetReference(block);
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var g = Vector256.Create(gain);
            var step = Vector256.Create(Pcm16.Step);
            for (; i <= n - 16; i += 16)
            {
                var (low, high) = Vector256.Widen(Vector256.LoadUnsafe(ref s, (nuint)i));
                AddDoubled(Vector256.ConvertToSingle(low) * step * g, ref d, i * 2);
                AddDoubled(Vector256.ConvertToSingle(high) * step * g, ref d, i * 2 + 16);
            }
        }
        for (; i < n; i++)
        {
            var value = Pcm16.ToFloat(Unsafe.Add(ref s, i)) * gain;
            Unsafe.Add(ref d, i * 2) += value;
            Unsafe.Add(ref d, i * 2 + 1) += value;
        }
    }

    /// <summary>Adds eight mono values to the sixteen interleaved stereo floats from <paramref name="at"/>, each to both channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddDoubled(Vector256<float> mono, ref float block, int at)
    {
        var low = Vector256.Shuffle(mono, Vector256.Create(0, 0, 1, 1, 2, 2, 3, 3));
        var high = Vector256.Shuffle(mono, Vector256.Create(4, 4, 5, 5, 6, 6, 7, 7));
        (Vector256.LoadUnsafe(ref block, (nuint)at) + low).StoreUnsafe(ref block, (nuint)at);
        (Vector256.LoadUnsafe(ref block, (nuint)(at + 8)) + high).StoreUnsafe(ref block, (nuint)(at + 8));
    }
}
