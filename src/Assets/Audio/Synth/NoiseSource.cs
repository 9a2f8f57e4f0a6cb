namespace Assets.Audio.Synth;

/// <summary>
/// Seeded random numbers for synthesis (SplitMix64). Every clip owns its own source, so a clip renders the same
/// samples whichever thread renders it and whatever else renders at the same time.
/// </summary>
public sealed class NoiseSource
{
    private ulong state;

    public NoiseSource(int seed) => state = unchecked((ulong)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL);

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>White noise sample, uniform in [-1, 1).</summary>
    public float Bipolar() => (float)(NextDouble() * 2.0 - 1.0);

    public float Range(float min, float max) => min + (max - min) * (float)NextDouble();

    /// <summary>Uniform integer in [0, count).</summary>
    public int Next(int count) => (int)(NextDouble() * count);

    /// <summary>A seed for a child source, so one clip can hand independent streams to its parts.</summary>
    public int Fork() => unchecked((int)NextBits());

    private ulong NextBits()
    {
        unchecked
        {
            state += 0x9E3779B97F4A7C15UL;
            var z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
