using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Ties sources, mixer and output together. Changes made during a frame are collected in call order and handed
/// to the mixer as one batch at the end of the frame, stamped with the output sample the output gives that frame.
/// </summary>
public static class AudioEngine
{
    private static readonly List<MixCommand> commands = [];
    private static IAudioOutput output = new NullAudioOutput();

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
        }
    }

    /// <summary>Counts resets, so a source registered with an earlier mixer registers again.</summary>
    internal static int Epoch { get; private set; }

    /// <summary>The output sample that game time falls on, before any output's offset.</summary>
    public static long GameSample(double seconds) => (long)Math.Round(seconds * AudioSettings.SampleRate);

    internal static void Send(in MixCommand command) => commands.Add(command);

    /// <summary>Last step of the frame: hand this frame's changes to the mixer, then let the output render or carry on.</summary>
    internal static void EndFrame()
    {
        var frame = output.FrameSample(Time.UnscaledTimeAsDouble);
        if (commands.Count > 0)
        {
            PlaceScheduled(frame - GameSample(Time.UnscaledTimeAsDouble));
            if (!Mixer.TryReuse(out var batch))
                batch = new MixBatch();
            batch.Fill(frame, commands);
            commands.Clear();
            Mixer.Submit(batch);
        }
        output.EndFrame(frame);
    }

    /// <summary>
    /// A scheduled play's game sample becomes an output sample through the offset this frame's output gives game time,
    /// so every start scheduled in one frame keeps its exact distance from the others. Resolved here, where the offset is known.
    /// </summary>
    private static void PlaceScheduled(long offset)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Kind == MixCommandKind.Play && command.IsScheduled)
                commands[i] = command.PlacedAt(command.Moment + offset);
        }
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
    }
}
