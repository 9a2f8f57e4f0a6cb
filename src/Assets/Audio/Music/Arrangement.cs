using Assets.Audio.Synth;

namespace Assets.Audio.Music;

/// <summary>
/// Everything one character plays in one theme: its parts, whether it is rendered in stereo, and the echo (in steps)
/// and reverb that give it its space.
/// </summary>
public sealed record Arrangement(CharacterRole Role, params LoopPart[] Parts)
{
    public int Channels { get; init; } = 1;

    public int EchoSteps { get; init; }

    public float EchoFeedback { get; init; } = 0.4f;

    public float EchoWet { get; init; }

    public PeriodicReverb? Reverb { get; init; }
}
