using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Ties sources, mixer and output together. Changes made during a frame are collected in call order and handed
/// to the mixer as one batch at the end of the frame, stamped with the output sample the output gives that frame.
/// That sample, <see cref="FrameSample"/>, is the clock everything scheduled is placed on: a scheduled start names its
/// own output sample, so however the output moves a frame's sample to keep pictures in step, it never moves a sound.
/// </summary>
public static class AudioEngine
{
    private static readonly List<MixCommand> commands = [];
    private static IAudioOutput output = new NullAudioOutput();
    private static long frameSample;

    static AudioEngine() => output.Start(Mixer);

    public static Mixer Mixer { get; private set; } = new();

    /// <summary>Where the stream goes; the null output (render and discard) until a host installs another. The host owns it.</summary>
    public static IAudioOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            output = value;
            value.Start(Mixer);
            frameSample = value.FrameSample(Time.UnscaledTimeAsDouble);
        }
    }

    /// <summary>
    /// The audio clock: the output sample on which the changes of the current frame (or, between frames, of the last
    /// one) take effect. Taken once at the start of each frame.
    /// </summary>
    public static long FrameSample => frameSample;

    /// <summary>Counts resets, so a source registered with an earlier mixer registers again.</summary>
    internal static int Epoch { get; private set; }

    /// <summary>Seconds of game time as a whole number of output samples.</summary>
    public static long GameSample(double seconds) => (long)Math.Round(seconds * AudioSettings.SampleRate);

    internal static void Send(in MixCommand command) => commands.Add(command);

    /// <summary>First step of the frame, once game time has moved: the output says which sample this frame's changes land on.</summary>
    internal static void BeginFrame() => frameSample = output.FrameSample(Time.UnscaledTimeAsDouble);

    /// <summary>Last step of the frame: hand this frame's changes to the mixer, then let the output render or carry on.</summary>
    internal static void EndFrame()
    {
        if (commands.Count > 0)
        {
            if (!Mixer.TryReuse(out var batch))
                batch = new MixBatch();
            batch.Fill(frameSample, commands);
            commands.Clear();
            Mixer.Submit(batch);
        }
        output.EndFrame(frameSample);
    }

    internal static void Reset()
    {
        commands.Clear();
        Epoch++;
        AudioListener.Reset();
        AudioMixer.Default.Reset();
        Mixer = new Mixer();
        output = new NullAudioOutput();
        output.Start(Mixer);
        frameSample = output.FrameSample(Time.UnscaledTimeAsDouble);
    }
}
