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
            AlignPhases(GameSample(Time.UnscaledTimeAsDouble));
            if (!Mixer.TryReuse(out var batch))
                batch = new MixBatch();
            batch.Fill(frame, commands);
            commands.Clear();
            Mixer.Submit(batch);
        }
        output.EndFrame(frame);
    }

    /// <summary>
    /// A phase-aligned play starts at the clip position the time since its moment has reached on the sample this
    /// frame lands on; a moment still ahead becomes a wait. Resolved here, where that sample is known.
    /// </summary>
    private static void AlignPhases(long now)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Kind != MixCommandKind.Play || !command.Flag)
                continue;
            var elapsed = now - command.Moment;
            commands[i] = command with { Flag = false, Position = Math.Max(0, elapsed) * (double)command.Value, Delay = Math.Max(0, -elapsed) };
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
