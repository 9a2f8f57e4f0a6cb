namespace Engine.Audio;

/// <summary>Output format shared by every clip and the mixer.</summary>
public static class AudioSettings
{
    /// <summary>Frames per second of every clip and of the mixed stream; clips are never resampled to it.</summary>
    public const int SampleRate = 48000;

    /// <summary>The mixer always renders interleaved stereo.</summary>
    public const int OutputChannels = 2;
}
