using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Renders on the main thread at the end of every frame exactly the samples of that frame's duration, so a run
/// gives the same stream every time. Game time t lands on output sample t × sample rate.
/// </summary>
public sealed class OfflineAudioOutput(IAudioSink sink) : IAudioOutput
{
    private Mixer? mixer;
    private long origin;

    public void Start(Mixer target)
    {
        mixer = target;
        origin = target.Position - AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
    }

    public long FrameSample(double unscaledTime) => origin + AudioEngine.GameSample(unscaledTime);

    /// <summary>Renders up to the frame's sample; a held mix stops short, and game time goes on from where its clock stands.</summary>
    public void EndFrame(long frameSample)
    {
        if (mixer is null)
            return;
        mixer.RenderTo(frameSample, sink);
        origin -= Math.Max(0, frameSample - mixer.Position);
    }
}
