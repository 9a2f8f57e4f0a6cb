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

    public void EndFrame(long frameSample) => mixer?.RenderTo(frameSample, null);
}
