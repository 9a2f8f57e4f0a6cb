namespace Engine.Audio;

/// <summary>16-bit PCM and float samples: full scale is 32767, values beyond it are clipped.</summary>
public static class Pcm16
{
    public const float Scale = 32767f;

    public static short FromFloat(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * Scale, MidpointRounding.ToEven);

    public static float ToFloat(short sample) => sample / Scale;

    /// <summary>The float a sample becomes once stored as 16-bit PCM.</summary>
    public static float Round(float sample) => ToFloat(FromFloat(sample));
}
