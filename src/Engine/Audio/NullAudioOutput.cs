using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// No device: the mix is still rendered frame by frame and thrown away, so clips end, positions advance
/// and the game behaves as it would with sound.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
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
        mixer.RenderTo(frameSample, null);
        origin -= Math.Max(0, frameSample - mixer.Position);
    }
}
