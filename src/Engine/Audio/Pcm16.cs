namespace Engine.Audio;

/// <summary>16-bit PCM and float samples: full scale is 32767, values beyond it are clipped.</summary>
public static class Pcm16
{
    public const float Scale = 32767f;

    /// <summary>The float of one 16-bit step; a sample reads as its integer times this.</summary>
    public const float Step = 1f / Scale;

    public static short FromFloat(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * Scale, MidpointRounding.ToEven);

    public static float ToFloat(short sample) => sample * Step;

    /// <summary>The float a sample becomes once stored as 16-bit PCM.</summary>
    public static float Round(float sample) => ToFloat(FromFloat(sample));

    /// <summary>Every sample as 16-bit PCM.</summary>
    public static short[] FromFloats(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = FromFloat(samples[i]);
        return pcm;
    }
}
