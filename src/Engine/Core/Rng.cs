namespace Engine.Core;

/// <summary>The engine's random numbers. Game code draws from here so tests can seed it.</summary>
public static class Rng
{
    private static System.Random source = new();

    public static void Seed(int seed) => source = new System.Random(seed);

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => (float)source.NextDouble();

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform integer in [min, max) — the upper bound is exclusive; returns min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);
}
