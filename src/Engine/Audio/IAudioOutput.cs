namespace Engine.Audio;

/// <summary>
/// Where the mixer's stream goes. It decides which output sample a frame's changes land on, and either
/// renders the frame itself (offline, null) or lets a device thread pull blocks from the mixer.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Called once when the output is installed, on the main thread.</summary>
    void Start(Mixer mixer);

    /// <summary>The output sample on which the changes of the frame that ends at this unscaled game time take effect.</summary>
    long FrameSample(double unscaledTime);

    /// <summary>Main thread, end of every frame, after that frame's changes were handed to the mixer.</summary>
    void EndFrame(long frameSample);
}
