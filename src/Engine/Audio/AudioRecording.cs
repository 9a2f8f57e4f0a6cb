namespace Engine.Audio;

/// <summary>Keeps the mixed stream in memory: what tests read back after an offline render.</summary>
public sealed class AudioRecording : IAudioSink
{
    private readonly List<float> samples = [];

    /// <summary>Interleaved stereo samples, left first.</summary>
    public IReadOnlyList<float> Samples => samples;

    public int FrameCount => samples.Count / AudioSettings.OutputChannels;

    public float this[int frame, int channel] => samples[frame * AudioSettings.OutputChannels + channel];

    public void Write(ReadOnlySpan<float> interleaved)
    {
        foreach (var sample in interleaved)
            samples.Add(sample);
    }
}
