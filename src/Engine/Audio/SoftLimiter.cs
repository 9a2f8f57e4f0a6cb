using System.Numerics;

namespace Engine.Audio;

/// <summary>
/// The master's limiter: samples up to the knee pass unchanged; above it a tanh curve bends them smoothly
/// toward the ceiling, which no input can reach, so any mix stays below full scale.
/// </summary>
internal static class SoftLimiter
{
    public const float Knee = 0.8f;
    public const float Ceiling = 0.98f;

    public static void Apply(Span<float> block)
    {
        if (!AnyAboveKnee(block))
            return;
        for (var i = 0; i < block.Length; i++)
        {
            var x = block[i];
            var magnitude = MathF.Abs(x);
            if (magnitude > Knee)
                block[i] = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((magnitude - Knee) / (Ceiling - Knee)), x);
        }
    }

    private static bool AnyAboveKnee(ReadOnlySpan<float> block)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var knee = new Vector<float>(Knee);
            for (; i <= block.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                if (Vector.GreaterThanAny(Vector.Abs(new Vector<float>(block[i..])), knee))
                    return true;
            }
        }
        for (; i < block.Length; i++)
        {
            if (MathF.Abs(block[i]) > Knee)
                return true;
        }
        return false;
    }
}
