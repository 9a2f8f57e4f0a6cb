using Engine.Audio;
using Engine.Core;

namespace TestSupport;

/// <summary>
/// A sound device as the window has one, kept on the main thread so a test stays repeatable: at the end of every
/// frame it pulls blocks of irregular sizes up to where real time has got to, and each frame's changes land ahead of
/// that on a sample whose offset from game time slews by one sample every frame, up or down at random.
/// </summary>
public sealed class SlewingDeviceOutput(IAudioSink sink, int seed) : IAudioOutput
{
    private const int Lead = 1600;
    private const int MaxBlock = 1500;

    private readonly Random random = new(seed);
    private readonly float[] block = new float[MaxBlock * AudioSettings.OutputChannels];
    private Mixer? mixer;
    private long origin;
    private long slew;
    private long pulled;

    public void Start(Mixer target)
    {
        mixer = target;
        origin = target.Position - AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
        pulled = target.Position;
    }

    public long FrameSample(double unscaledTime)
    {
        slew = Math.Clamp(slew + (random.Next(2) * 2 - 1), -Lead / 2, Lead / 2);
        return origin + AudioEngine.GameSample(unscaledTime) + Lead + slew;
    }

    public void EndFrame(long frameSample)
    {
        // Counted by the device, not the mixer: a held mix hands out silence without moving its clock.
        var now = origin + AudioEngine.GameSample(Time.UnscaledTimeAsDouble);
        while (pulled < now)
        {
            var frames = (int)Math.Min(random.Next(1, MaxBlock + 1), now - pulled);
            var next = block.AsSpan(0, frames * AudioSettings.OutputChannels);
            mixer!.Render(next);
            sink.Write(next);
            pulled += frames;
        }
    }
}
