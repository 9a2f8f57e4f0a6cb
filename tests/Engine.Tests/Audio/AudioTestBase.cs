/*
 * Gives audio tests an output that records the mix, along with helpers for making sources and
 * clips and searching the result. Tests start a source, run frames with Host.Step and then read
 * Recording by frame and channel.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>A fresh engine whose mix is rendered offline into <see cref="Recording"/>, frame by frame.</summary>
public abstract class AudioTestBase : EngineTestBase
{
    /// <summary>
    /// Property initializers run before the constructor body, so Recording already exists when it
    /// is handed to the output.
    /// </summary>
    protected AudioTestBase() => AudioEngine.Output = new OfflineAudioOutput(Recording);

    protected AudioRecording Recording { get; } = new();

    protected static AudioSource NewSource(string name, AudioClip clip, bool loop = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose every frame is (left, right).</summary>
    protected static AudioClip Constant(float left, float right, int frames)
    {
        // Samples are interleaved, left then right, so a frame takes two floats.
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
            (samples[i * 2], samples[i * 2 + 1]) = (left, right);
        return new AudioClip($"constant {left}/{right}", samples, 2);
    }

    /// <summary>
    /// The function receives the frame index, from 0 to frames - 1, and returns that frame's
    /// sample.
    /// </summary>
    protected static AudioClip Mono(string name, int frames, Func<int, float> sample) =>
        new(name, Enumerable.Range(0, frames).Select(sample).ToArray(), 1);

    protected int FirstFrameWhere(int channel, Func<float, bool> condition)
    {
        for (var i = 0; i < Recording.FrameCount; i++)
        {
            if (condition(Recording[i, channel]))
                return i;
        }
        // -1 means that no recorded frame met the condition, so callers must check it before using
        // it as an index.
        return -1;
    }
}
