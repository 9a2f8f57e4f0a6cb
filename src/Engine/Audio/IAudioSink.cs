namespace Engine.Audio;

/// <summary>Receives the mixed stream, interleaved stereo, block after block, in order.</summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<float> interleaved);
}
