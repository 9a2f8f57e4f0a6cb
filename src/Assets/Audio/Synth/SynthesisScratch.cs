using System.Buffers;

namespace Assets.Audio.Synth;

/// <summary>
/// Scratch buffers of synthesis (rendered notes, the echo's and the reverb's copies), reused from clip to clip while
/// clips render, and let go as a whole once the last render in progress ends, so none of them stays resident
/// between a library or a theme and the next. Rented buffers hold old samples: callers clear what they read.
/// </summary>
public static class SynthesisScratch
{
    /// <summary>Longest buffer kept for reuse: twelve seconds of stereo and more; longer ones are allocated each time.</summary>
    private const int MaxPooledLength = 1 << 21;

    private static ArrayPool<float> pool = NewPool();
    private static int rendering;

    public static float[] Rent(int length) => Volatile.Read(ref pool).Rent(length);

    public static void Return(float[] buffer) => Volatile.Read(ref pool).Return(buffer);

    /// <summary>Marks a render in progress; disposing it ends it, and the last to end lets every kept buffer go.</summary>
    public static IDisposable Render()
    {
        Interlocked.Increment(ref rendering);
        return new RenderScope();
    }

    private static ArrayPool<float> NewPool() => ArrayPool<float>.Create(MaxPooledLength, 4 * GameAudioLibrary.Workers);

    private sealed class RenderScope : IDisposable
    {
        private int ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0 && Interlocked.Decrement(ref rendering) == 0)
                Volatile.Write(ref pool, NewPool());
        }
    }
}
